using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Official;

/// <summary>What the server's own-post, sign-up and battle-result messages leave in the official data and which changes they raise.</summary>
public sealed class OfficialPushTests : ZRUIObserver
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<int> _seen = new();

    public OfficialPushTests()
    {
        Data.isHaveApplyInOfficial = false;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);
    }

    private static DialogOfficialRankData Data => ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _seen.Add(type);

    private static void Feed<T>(ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)] // applied and admitted: not counted as a standing application
    [InlineData(2, true)]
    public void A_sign_up_state_of_failure_marks_the_player_as_applied(byte state, bool applied)
    {
        Feed(new OfficialEntryJoinListReader(), new OfficialEntryJoinListMessage.Response(3, 10, 2, 1, 5,
            ValueList<OfficialEntryJoinListMessage.Applicant>.Empty, "2026-12-31 20:00:00", "not a time", state));
        Assert.Equal(applied, Data.isHaveApplyInOfficial);
        Assert.Equal([3], _seen);
        var entry = Data.officialApplyData!;
        Assert.Empty(entry.applicantUserLists);
        Assert.Equal((EnterOfficialApplyResult)state, entry.enterOfficialApplyResult);
        Assert.Equal(new DateTime(2026, 12, 31, 20, 0, 0), entry.startEntryTime.DateTime);
        Assert.Equal(DateTimeOffset.MinValue, entry.endEntryTime);
    }

    [Fact]
    public void Grade_zero_clears_the_players_grade_and_still_notifies()
    {
        UserInfo.Instance.OfficialGrade = 7;
        Feed(new GetCurrentOfficialDataReader(), new CurrentOfficialMessage.Push(0, "", "", 0));
        Assert.Equal(0u, UserInfo.Instance.OfficialGrade);
        Assert.Equal([1], _seen);
    }

    [Fact]
    public void A_battle_result_is_kept_without_a_change_until_the_return_to_the_city()
    {
        Feed(new GetOfficialBattleResultToLsReader(), new OfficialBattleResultMessage.Push((byte)em_promoteResult.SUCCEED));
        Assert.Equal(em_promoteResult.SUCCEED, Data.promoteResult);
        Assert.Empty(_seen);
    }
}
