using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The official career against the sandbox: the pushes after entry, the edict, the sign-up check, the power road and the relays.</summary>
public sealed class OfficialSandboxTests : IDisposable, ZRUIObserver
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    private readonly List<(int Code, object? Payload)> _notices = new();

    public OfficialSandboxTests()
    {
        RecordingSender.Install(_road.Player.SendMsg); // the relays go back through it
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        _road.Features.Get<SandboxOfficial>().Promotions = SandboxOfficialPromotions.FromFolder(ShippedAssets.CsvData);
        Wait.Until(() => UserInfo.Instance.OfficialGrade == 1, _road.Player.PollMsg, what: "the post after entry");
        _notices.Clear();
    }

    // the reward answer is one reused object: kept as its (result, post) at arrival
    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _notices.Add((type, obj is CmdReceiveRewardResultFromLs r ? (r.result, r.rewardOfficialId) : obj));

    public void Dispose() => _road.Dispose();

    private static DialogOfficialRankData Rank => ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();

    private int Count(DialogOfficialDataType code) => _notices.Count(n => n.Code == (int)code);

    private void Gm(string command)
    {
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        int before = _road.Features.Get<SandboxGm>().Commands.Count;
        _road.Send(() => _road.Features.Get<SandboxGm>().Commands.Count > before, CmdGMCommandMessageDataRequest.Instance.Writer(command));
        Assert.True(_road.Features.Get<SandboxGm>().Commands[^1].Ok, command);
    }

    [Theory]
    [InlineData(1001u, 0u)]
    [InlineData(1011u, 0u)]
    [InlineData(1012u, 1013u)]
    [InlineData(1017u, 1018u)]
    [InlineData(1018u, 1019u)]
    [InlineData(1019u, 0u)]
    public void The_sign_up_offers_the_upper_post_that_follows_the_own_one(uint post, uint offered)
    {
        Assert.Equal((1u, "从九品"), (UserInfo.Instance.OfficialGrade, UserInfo.Instance.OfficialPosition));
        Gm("official post " + post);
        Wait.Until(() => Count(DialogOfficialDataType.BackVerifyApplyTimeResult) == 1, _road.Player.PollMsg, what: "the sign-up after the post");
        _road.Send(() => Count(DialogOfficialDataType.BackVerifyApplyTimeResult) == 2, CmdSendVerifyOfficialApplyTimeToLs.Instance.Writer());
        var answer = (CmdGetVerifyOfficialApplyTimeFromLs)_notices.Last(n => n.Code == (int)DialogOfficialDataType.BackVerifyApplyTimeResult).Payload!;
        var expected = offered == 0 ? (ResultType.FAILURE, 0u) : (ResultType.SUCCEED, offered);
        Assert.Equal(expected, (answer.result, answer.targetSignOfficialId));
        Assert.Equal(offered != 0, Rank.isNeedShowApplyBtn);
    }

    [Fact]
    public void With_no_sign_up_open_the_check_answers_failure_and_the_notice_goes()
    {
        Gm("official post 1012");
        Wait.Until(() => Rank.isNeedShowApplyBtn, _road.Player.PollMsg, what: "the sign-up notice");
        _road.Features.Get<SandboxOfficial>().SignUpOpen = false;
        _notices.Clear();
        _road.Send(() => Count(DialogOfficialDataType.BackVerifyApplyTimeResult) == 1, CmdSendVerifyOfficialApplyTimeToLs.Instance.Writer());
        Assert.False(Rank.isNeedShowApplyBtn);
    }

    [Fact]
    public void A_promotion_leaves_the_edict_waiting_until_the_client_says_it_was_shown()
    {
        Gm("official promote");
        Wait.Until(() => Count(DialogOfficialDataType.officialImperialEdictShow) == 1, _road.Player.PollMsg, what: "the edict");
        Assert.Equal((1001u, 1002u), (Rank.oldOfficialId, Rank.newOfficialId));
        _road.Send(() => Count(DialogOfficialDataType.officialImperialEdictShow) == 2, CmdSendIsNeedShowHonorToLs.Instance.CreateNewWriter());
        _road.Player.SendMsg(CmdSendHonorHaveShowToLs.Instance.Writer());
        Gm("official settle 1013");
        _road.Send(() => _road.Features.Get<SandboxOfficial>().Relays.Count == 1, CmdSendIsNeedShowHonorToLs.Instance.CreateNewWriter());
        Assert.Equal(2, Count(DialogOfficialDataType.officialImperialEdictShow));
        Assert.Equal(2u, UserInfo.Instance.OfficialGrade);
    }

    [Fact]
    public void The_guide_promotion_is_refused_to_a_role_that_holds_a_post()
    {
        _road.Send(() => _road.Log.Any(l => l.Contains("guide's promotion refused", StringComparison.Ordinal)),
            MessageBody.Frame(new PromoteOfficialForSkipGuideMessage.Request()));
        Assert.Equal(1001u, _road.Features.Get<SandboxOfficial>().Store.Get(_road.RoleId).Post);
    }

    [Fact]
    public void The_road_lists_every_post_and_grants_a_reached_reward_once()
    {
        Gm("official promote");
        _road.Send(() => Count(DialogOfficialDataType.UpdateOfficialRoad) == 1, CmdSendVertifyPlayerActualOfficialToLs.Instance.Writer(1002));
        Assert.Equal(1002u, Rank.actualOfficialId);
        Assert.Equal(19, Rank.officialRoadRewards.Count);
        Assert.Equal([ButtonReceiveStatus.CANBERECEIVED, ButtonReceiveStatus.CANBERECEIVED, ButtonReceiveStatus.NOTMATCH],
            new uint[] { 1001, 1002, 1003 }.Select(p => Rank.officialRoadRewards[p]));
        ulong silver = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.SilverItem);
        foreach (uint post in new uint[] { 1002, 1002, 1003 })
        {
            int before = Count(DialogOfficialDataType.ReceiveOfficialReward);
            _road.Send(() => Count(DialogOfficialDataType.ReceiveOfficialReward) > before, CmdSendGetRewardReceiveToLs.Instance.Writer(post));
        }
        var answers = _notices.Where(n => n.Code == (int)DialogOfficialDataType.ReceiveOfficialReward).Select(n => n.Payload).ToList();
        Assert.Equal([(ResultType.SUCCEED, 1002u), (ResultType.FAILURE, 1002u), (ResultType.FAILURE, 1003u)], answers.Cast<(ResultType, uint)>());
        Assert.Equal(silver + 2000, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.SilverItem));
    }

    [Fact]
    public void Settle_points_come_back_unchanged_and_change_nothing()
    {
        Gm("official settle 1018");
        Wait.Until(() => _road.Features.Get<SandboxOfficial>().Relays.Count == 1, _road.Player.PollMsg, what: "the relay");
        Assert.Equal((4, 1018u, 1), _road.Features.Get<SandboxOfficial>().Relays[0]);
        Assert.Equal(1001u, _road.Features.Get<SandboxOfficial>().Store.Get(_road.RoleId).Post);
    }
}
