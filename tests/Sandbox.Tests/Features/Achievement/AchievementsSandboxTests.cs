/*
 * Sends achievement requests as a client and checks both ends: the client's data model and
 * notices, and the role's state and bag on the server. The road is built with the fixture, the
 * notices are collected from the constructor on, and messages reach the client only while a wait
 * polls the player. Tests therefore wait for the pushed list before they act. Ask ties one request
 * to the notice it should raise, while Receive and Claim only send.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features.Achievement;

/// <summary>The sandbox's achievements against the client's data model: the pushed list, verdicts, points and point rewards, decided by the server.</summary>
public sealed class AchievementsSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), achievementTables: SandboxAchievementTables.FromFolder(ShippedAssets.CsvData));
    private readonly DataNotices _notices;

    public AchievementsSandboxTests()
    {
        // The client reads titles from its own static table, apart from the one given to the
        // server; loading both from the same folder keeps their rows in step.
        AchievementTitleTableManager.Instance.Load("achievement_chenghao_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "achievement_chenghao_data.csv")));
        _notices = new DataNotices(ZRDataType.ACHIEVEMENT);
    }

    public void Dispose()
    {
        _notices.Dispose();
        _road.Dispose();
    }

    private static DialogAchievementData Data => ZRDataSubjectManager.Instance.GetData<DialogAchievementData>();

    /// <summary>
    /// Clears the notices before sending, so that one left from an earlier request cannot end the
    /// wait. A notice of another code does not end it either: an unexpected success where a defeat
    /// is awaited fails as a timeout named after the code.
    /// </summary>
    private object? Ask(AchievementDataType code, Action send)
    {
        _notices.Clear();
        send();
        Wait.Until(() => _notices.Any(n => n.Code == (int)code), _road.Player.PollMsg, what: code.ToString());
        return _notices.First(n => n.Code == (int)code).Payload;
    }

    /// <summary>
    /// Kind 1 receives the achievement named by the id; kind 2 is sent with id 0 and takes what is
    /// completed and not yet received.
    /// </summary>
    private void Receive(byte type, uint id) =>
        _road.Player.SendMsg(FeatureRoad.Raw(25, 6, w => new Protocol.Messages.ReceiveAchievementPointMessage.Request(type, id).Write(w)));

    private void Claim(uint titleRow) =>
        _road.Player.SendMsg(FeatureRoad.Raw(25, 5, w => new Protocol.Messages.AchievementRewardMessage.Request(3, 0, titleRow).Write(w)));

    /// <summary>
    /// Read afresh from the server's bag at each use, so a value kept in a local is a snapshot to
    /// compare later reads with.
    /// </summary>
    private ulong Silver => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(500001);

    [Fact]
    public void The_entry_brings_every_achievement_one_completed_and_the_point_rewards()
    {
        Wait.Until(() => Data.DicAchievement.Count == 6 && Data.ListGetAchievementRewardRecord.Count == 3, _road.Player.PollMsg, what: "the pushed list and records");
        Assert.Equal([40001u], Data.ListCompletedAchievement.Select(a => a.Id));
        Assert.True(Data.DicAchievement[40001].IsPopUp);
        Assert.False(Data.DicAchievement[40001].IsReceivePoint);
    }

    [Theory]
    [InlineData((byte)0)]
    [InlineData((byte)3)]
    public void A_receipt_of_an_unknown_kind_is_ignored_and_gives_no_points(byte kind)
    {
        Wait.Until(() => Data.DicAchievement.Count == 6, _road.Player.PollMsg, what: "the list");
        int ignored = _road.IgnoredCount;
        Receive(kind, 40001);
        Wait.Until(() => _road.IgnoredCount == ignored + 1, _road.Player.PollMsg, what: "the refusal");
        // Both ends are checked: the client's total stays at 0, and the server has not marked
        // 40001 as received, though it is completed and a valid kind would have paid it.
        Assert.Equal(0u, UserInfo.Instance.AchievementPoint);
        Assert.False(_road.Features.Get<SandboxAchievements>().StateOf(_road.ServerSide.Role!).Achievements[40001].PointReceived);
    }

    [Fact]
    public void Points_and_the_rows_reward_come_only_from_completed_achievements_once_and_a_point_reward_needs_them()
    {
        Wait.Until(() => Data.DicAchievement.Count == 6, _road.Player.PollMsg, what: "the list");
        ulong start = Silver;
        // 40002 is not completed yet, so its receipt is refused with 2; 40001, completed from the
        // start, is then accepted.
        Assert.Equal((ReceiveAchievementPointReturnCode)2, Ask(AchievementDataType.ReceiveAchievementPointDefeat, () => Receive(1, 40002)));
        Ask(AchievementDataType.ReceiveAchievementPointSuccess, () => Receive(1, 40001));
        // the row's 1000 silver come with its points, on the server and in the client's purse
        Wait.Until(() => UserInfo.Instance.AchievementPoint == 10 && Data.DicAchievement[40001].IsReceivePoint && UserInfo.Instance.dwUserSilver == start + 1000,
            _road.Player.PollMsg, what: "the points, the list and the silver");
        Assert.Equal(start + 1000, Silver);
        // With 40001 already received, asking for it again and asking for all of them both find
        // nothing left and are refused with 5; the silver must not move.
        Assert.Equal((ReceiveAchievementPointReturnCode)5, Ask(AchievementDataType.ReceiveAchievementPointDefeat, () => Receive(1, 40001)));
        Assert.Equal((ReceiveAchievementPointReturnCode)5, Ask(AchievementDataType.ReceiveAchievementPointDefeat, () => Receive(2, 0)));
        Assert.Equal(start + 1000, Silver);

        var refused = (CmdGetAchievementRewardResponseData)Ask(AchievementDataType.GetAchievementReward, () => Claim(2))!;
        Assert.Equal((GetAchievementRewardReturnCode)9, refused.ReturnCode);   // 10 of 60 points
        ulong silver = Silver;
        var given = (CmdGetAchievementRewardResponseData)Ask(AchievementDataType.GetAchievementReward, () => Claim(1))!;
        Assert.Equal((GetAchievementRewardReturnCode)1, given.ReturnCode);
        Assert.Equal(new Dictionary<uint, uint> { [500001] = 2000 }, given.DicReward);
        Wait.Until(() => Silver == silver + 2000 && Data.ListGetAchievementRewardRecord.Single(r => r.Id == 1).IsReceive, _road.Player.PollMsg, what: "the silver and the record");
        // The first row has been claimed, so a second claim is answered with 3 and pays nothing
        // more.
        var again = (CmdGetAchievementRewardResponseData)Ask(AchievementDataType.GetAchievementReward, () => Claim(1))!;
        Assert.Equal((GetAchievementRewardReturnCode)3, again.ReturnCode);
        Assert.Equal(silver + 2000, Silver);

        // Completing 40002 gives the receipt of all something to take. It pays only that row,
        // since 40001 was received before: 10 points more make 20, and the silver rises by 1000,
        // not 2000.
        Assert.True(_road.Features.Get<SandboxMainNotices>().CompleteAchievement(_road.ServerSide.Role!, 40002));
        silver = Silver;
        Ask(AchievementDataType.ReceiveAchievementPointSuccess, () => Receive(2, 0));
        Wait.Until(() => UserInfo.Instance.AchievementPoint == 20 && Silver == silver + 1000, _road.Player.PollMsg, what: "20 points and the second row's silver");
    }
}
