/*
 * Feeds arena and ranking replies through their real handlers and checks what the data objects
 * hold and whom they notify. A test builds a message body, `Receive` turns it into bytes and back
 * and runs the reply's logic, and the two recording observers keep the codes and payloads of the
 * resulting notifications. Errors are read from the captured log. No screen is opened, and the
 * requests are checked from their written bytes.
 */
using Protocol.Messages;
using Wq.Engine.Net;

using Client.Tests.State;

namespace Client.Tests.Arena;

/// <summary>The arena data and the ranking data as the arena's replies fill them.</summary>
public sealed class ArenaDataTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly RecordingObserver _arena, _rank;

    public ArenaDataTests()
    {
        // Creating a host runs the registered static resets, so it comes before the log capture
        // and the observers that the tests rely on.
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        _arena = new RecordingObserver();
        _rank = new RecordingObserver();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ARENA, _arena);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.RANK, _rank);
    }

    public void Dispose() => _log.Dispose();

    private static DialogArenaData Arena => ZRDataSubjectManager.Instance.GetData<DialogArenaData>();
    private static DialogRankData Rank => ZRDataSubjectManager.Instance.GetData<DialogRankData>();

    /// <summary>
    /// The body is framed and read back instead of being handed over as an object, so a test also
    /// covers the message's byte format. The replies used here run without their first argument,
    /// hence the null.
    /// </summary>
    private static void Receive<T>(Wq.ClientLib.ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>
    /// The name is derived from the uid, so "c" is called "Nc" and a look-up by uid can be checked
    /// without a further table.
    /// </summary>
    private static ArenaRoleMessage.Role Role(int ranking, string uid) => new(ranking, uid, 300000, "N" + uid, 100, 10, 2);

    [Fact]
    public void OpponentsSkipAbsentEntriesAndComeHighestRankingFirst()
    {
        var reply = new CmdUpdateArenaRoleResponseData(); // one registered reply reads every answer
        Receive(reply, new ArenaRoleMessage.Response(new ValueList<ArenaRoleMessage.Role?>(
            [Role(12, "a"), null, Role(40, "b"), Role(25, "c")])));
        // Sent as 12, absent, 40, 25: the absent entry is dropped and the rest sorted downwards by
        // ranking.
        Assert.Equal([40, 25, 12], Rank.ListArenaEnemy.Select(e => e.Ranking));
        Assert.Equal(emJobType.HANLIN_JOB, Rank.ListArenaEnemy[0].RoleOccupation);
        Assert.Equal("Nc", Rank.GetArenaRoleName("c"));
        Assert.Equal("", Rank.GetArenaRoleName("z"));
        Assert.Equal((int)RankCmdType.UPDATEARENAROLELIST, Assert.Single(_rank.Calls).Code);

        // The same reply object reads a second answer. The list must then hold "d" alone, so
        // neither the reply nor the data may keep entries of the first answer.
        Receive(reply, new ArenaRoleMessage.Response(ValueList.Of<ArenaRoleMessage.Role?>(Role(3, "d"))));
        Assert.Equal(["d"], Rank.ListArenaEnemy.Select(e => e.RoleUid));
    }

    [Fact]
    public void ChecksPassTheReplyItselfUnderCodesSixAndSeven()
    {
        var holder = new ResponseCheckArenaChallenge();
        Receive(holder, new CheckArenaChallengeMessage.Response(true, "v", "Other"));
        var busy = new ResponseCheckArenaIsChallenge();
        Receive(busy, new CheckArenaIsChallengeMessage.Response(true));
        // Both checks arrive at the ranking observer. The payload is the reply object itself, so a
        // listener reads the uid, the name or the flag directly from it.
        Assert.Equal([(6, (object?)holder), (7, busy)], _rank.Calls.Select(c => (c.Code, c.Payload)));
        Assert.Equal(("v", "Other", true), (holder.OtherUid, holder.OtherName, busy.IsChallenge));
    }

    /// <summary>
    /// The columns are the reply's type, the end time it carries and the end time expected in the
    /// data afterwards.
    /// </summary>
    public static TheoryData<byte, long, long> Coolings => new()
    {
        { 2, 638000000000000000, 638000000000000000 },
        { 3, 0, 0 },
        { 4, 0, 0 },
        { 4, 638000000000000000, 638000000000000000 }, // every type stores the time it carries
        { 5, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Coolings))]
    public void CoolingRecordStoresItsEndAndNotifiesItsType(byte type, long sent, long stored)
    {
        // A value no case sends, so a stored 0 proves that the reply wrote it and was not ignored.
        Arena.ArenaCoolingEndTime = 42;
        Receive(new CmdArenaCoolingEndTimeRefreshMessageData(), new ArenaCoolingMessage.Response(type, true, sent));
        Assert.Equal(stored, Arena.ArenaCoolingEndTime);
        var call = Assert.Single(_arena.Calls);
        Assert.Equal(type, call.Code);
        var record = Assert.IsType<DialogArenaData.ArenaCoolingTimerInfoData>(call.Payload);
        Assert.Equal(((DialogArenaData.ArenaDataType)type, sent), (record.CurrentArenaDataType, record.ArenaCoolingEndTime));
    }

    [Theory]
    [InlineData(3, false, "Error,please check your logic：REFRESHARENACOOLINGENDTIME")]
    [InlineData(1, true, "Error,please check your client Data")]
    public void RefusedOrUnknownCoolingRepliesAreLoggedAndChangeNothing(byte type, bool operable, string error)
    {
        // Set beforehand to show that neither refusal overwrites it: type 3 is known but marked as
        // not operable, while type 1 is operable but not accepted as a cooling type.
        Arena.ArenaCoolingEndTime = 42;
        Receive(new CmdArenaCoolingEndTimeRefreshMessageData(), new ArenaCoolingMessage.Response(type, operable));
        Assert.Equal(42, Arena.ArenaCoolingEndTime);
        Assert.Empty(_arena.Calls);
        Assert.Contains(error, _log.Errors);
        // The same refusal one layer further in: handed directly to the data object, a record
        // whose first value is false is logged and not stored.
        Arena.ArenaCoolingEvent(new DialogArenaData.ArenaCoolingTimerInfoData(false, DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_START, 7));
        Assert.Equal(42, Arena.ArenaCoolingEndTime);
        Assert.Contains("Error,please check your data", _log.Errors);
    }

    [Fact]
    public void CountsNotifyCodeZeroAndClearKeepsPurchasesAndTheCoolingEnd()
    {
        // The reply's second number becomes `m_remainPlusTime`; the 2 is still expected after
        // `ClearData`, while `m_remainTime` falls from 4 to 0.
        Receive(new CmdArenaFrequencyRefreshMessageData(), new ArenaFrequencyRefreshMessage.Response(0, 2));
        Assert.Equal((0, null), (_arena.Calls.Single().Code, _arena.Calls.Single().Payload));
        Arena.m_remainTime = 4;
        Arena.ArenaCoolingEndTime = 9;
        Arena.ClearData();
        Assert.Equal((0, 2, 9L), (Arena.m_remainTime, Arena.m_remainPlusTime, Arena.ArenaCoolingEndTime));
    }

    [Fact]
    public void CoolingRequestsCarryMoneyOnlyForTheSpeedUp()
    {
        var request = CmdArenaCoolingEndTimieRefreshMessageDataRequest.Instance;
        // Money and type must agree: a speed-up without money and a cool-down end with money both
        // give null and log the same text, hence the count of 2.
        Assert.Null(request.RefreshArenaCoolingEventWriter(DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING));
        Assert.Null(request.RefreshArenaCoolingEventWriter(DialogArenaData.ArenaDataType.TAKE_ARENACOOLING_END, 500000, 3));
        Assert.Equal(2, _log.Errors.Count(e => e == CmdArenaCoolingEndTimieRefreshMessageDataRequest.BadTypeLog));
        var paid = request.RefreshArenaCoolingEventWriter(DialogArenaData.ArenaDataType.SPEEDUP_ARENACOOLING, 500000, 3)!;
        Assert.Equal(new ArenaCoolingMessage.Request(5, 500000, 3), ArenaCoolingMessage.Request.Read(BinaryMsgReader.FromFrame(paid.Data.ToArray())));
    }

    [Fact]
    public void OwnArenaPlaceInTheTopTenRecordsBothActionsOncePerRun()
    {
        var sent = RecordingSender.Install();
        // Place 7 on list 1008 triggers the two records. The second reply repeats that place and
        // must not send them again.
        Receive(new CmdGetOwnRankResponseData(), new OwnRankMessage.Response(ValueList.Of(new OwnRankMessage.Rank(1008, 7), new OwnRankMessage.Rank(1000, 57))));
        Receive(new CmdGetOwnRankResponseData(), new OwnRankMessage.Response(ValueList.Of(new OwnRankMessage.Rank(1008, 7))));
        // Reading moves a reader forward, so the leading byte has to be consumed before the
        // string.
        Assert.Equal(["0+128", "0+129"], sent.Readers.Where(r => (r.BigId, r.SmallId) == (0, 100)).Select(r => { r.ReadUint8(); return r.ReadString(); }));
        Assert.True(Rank.TryGetOwnRankData(1008, out var own));
        Assert.Equal(7, own!.Ranking);
        // The second reply named 1008 alone, so 1000 is no longer found: a reply replaces the
        // earlier places instead of adding to them.
        Assert.False(Rank.TryGetOwnRankData(1000, out _));
    }
}
