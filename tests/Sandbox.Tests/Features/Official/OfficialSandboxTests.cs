/*
 * Drives one logged-in client against the sandbox server and checks both ends of the official
 * career. A test moves the post with a GM command, a direct store write or a client request, and
 * then polls the client until the matching OFFICIALRANK notice arrives. The class is itself the
 * observer of those notices: it appends each one to a list, and the tests count that list by code
 * to tell a new answer from an earlier one. Client state is read through singletons, server state
 * through the SandboxOfficial and SandboxBag features. Where a test must show that something was
 * not sent, it sends a later request and waits for that answer instead.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The official career against the sandbox: the pushes after entry, the edict, the sign-up check, the power road and the relays.</summary>
public sealed class OfficialSandboxTests : IDisposable, ZRUIObserver
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
    /// <summary>
    /// Holds the notices in arrival order. The order matters, since tests take the last one of a
    /// code or compare a whole sequence of answers.
    /// </summary>
    private readonly List<(int Code, object? Payload)> _notices = new();

    /// <summary>
    /// The observer is added before the wait, so notices of the entry land in the list too.
    /// Clearing it once grade 1 has arrived lets each test count from zero.
    /// </summary>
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

    /// <summary>
    /// Looked up in a singleton that outlives this class, so a test that waits for a field to
    /// change resets that field first.
    /// </summary>
    private static DialogOfficialRankData Rank => ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();

    private int Count(DialogOfficialDataType code) => _notices.Count(n => n.Code == (int)code);

    private void Gm(string command) => Assert.True(TryGm(command), command);

    private bool TryGm(string command) => _road.Gm(command);

    /// <summary>
    /// The post as the server stores it. The client's copy is UserInfo.OfficialGrade, which a
    /// direct store write in a test leaves as it was.
    /// </summary>
    private uint Post => _road.Features.Get<SandboxOfficial>().Store.Get(_road.RoleId).Post;

    [Theory]
    [InlineData(1001u, "official post 1019", true, 1019u)]
    [InlineData(1001u, "official post 1020", false, 1001u)]
    [InlineData(1001u, "official post 1000", false, 1001u)]
    [InlineData(0u, "official promote", true, 1001u)]
    [InlineData(1018u, "official promote", true, 1019u)]
    [InlineData(1019u, "official promote", false, 1019u)]
    [InlineData(1001u, "add OfficialGrade 2", true, 1003u)]
    [InlineData(1001u, "add OfficialGrade 18", true, 1019u)]
    [InlineData(1001u, "add OfficialGrade 19", false, 1001u)]
    public void The_gm_post_commands_stay_within_posts_1001_to_1019(uint held, string command, bool ok, uint after)
    {
        // The held post is written straight to the store, so cases such as 0 can be set up without
        // the commands under test. In the assertion below, the tuple is evaluated left to right,
        // so Post is read only after the command has run. Example: 1001 plus 18 gives 1019 and
        // passes, while 1001 plus 19 would give 1020 and leaves 1001 standing.
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, s => s.Post = held);
        Assert.Equal((ok, after), (TryGm(command), Post));
    }

    /// <summary>
    /// Posts 1012, 1017 and 1018 are offered the post one above. 1001 and 1011 are offered none
    /// although higher posts exist, and 1019 is the last post.
    /// </summary>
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
        // The first sign-up result comes unasked after the post changes, the second answers the
        // explicit check. Waiting for the first keeps the two apart, so the last notice in the
        // list is the answer to the request.
        Wait.Until(() => Count(DialogOfficialDataType.BackVerifyApplyTimeResult) == 1, _road.Player.PollMsg, what: "the sign-up after the post");
        _road.Send(() => Count(DialogOfficialDataType.BackVerifyApplyTimeResult) == 2, CmdSendVerifyOfficialApplyTimeToLs.Instance.Writer());
        var answer = (CmdGetVerifyOfficialApplyTimeFromLs)_notices.Last(n => n.Code == (int)DialogOfficialDataType.BackVerifyApplyTimeResult).Payload!;
        // With nothing to offer, the answer is a failure that carries post 0, and the client's
        // apply button stays off.
        var expected = offered == 0 ? (ResultType.FAILURE, 0u) : (ResultType.SUCCEED, offered);
        Assert.Equal(expected, (answer.result, answer.targetSignOfficialId));
        Assert.Equal(offered != 0, Rank.isNeedShowApplyBtn);
    }

    [Fact]
    public void With_no_sign_up_open_the_check_answers_failure_and_the_notice_goes()
    {
        Gm("official post 1012");
        Wait.Until(() => Rank.isNeedShowApplyBtn, _road.Player.PollMsg, what: "the sign-up notice");
        // The notice is already showing when the sign-up closes, so the flag can only drop through
        // the answer to the next check. Clearing the list makes that answer number one.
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
        // Asking again brings the same edict a second time, because the client has not yet
        // reported it as shown. The report that follows has no answer to wait for.
        _road.Send(() => Count(DialogOfficialDataType.officialImperialEdictShow) == 2, CmdSendIsNeedShowHonorToLs.Instance.CreateNewWriter());
        _road.Player.SendMsg(CmdSendHonorHaveShowToLs.Instance.Writer());
        // the sign-up check answers after the edict ask, so an edict still waiting would have come first
        int checks = Count(DialogOfficialDataType.BackVerifyApplyTimeResult);
        // Both requests go out in this order, and the wait ends on the second one's answer. The
        // edict count must then still be 2.
        _road.Send(() => Count(DialogOfficialDataType.BackVerifyApplyTimeResult) > checks,
            CmdSendIsNeedShowHonorToLs.Instance.CreateNewWriter(), CmdSendVerifyOfficialApplyTimeToLs.Instance.Writer());
        Assert.Equal(2, Count(DialogOfficialDataType.officialImperialEdictShow));
        Assert.Equal(2u, UserInfo.Instance.OfficialGrade);
    }

    [Fact]
    public void The_guide_promotion_gives_a_role_without_a_post_the_first_one_once()
    {
        // The store write tells the client nothing, so its grade is set to 0 by hand. The wait for
        // grade 1 can then be met only by what the server sends after the promotion.
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, static s => s.Post = 0);
        UserInfo.Instance.OfficialGrade = 0;
        _road.Send(() => UserInfo.Instance.OfficialGrade == 1, MessageBody.Frame(new PromoteOfficialForSkipGuideMessage.Request()));
        Assert.Equal((1001u, "从九品"), (Post, UserInfo.Instance.OfficialPosition));
        // taken once: a role put back without a post is not promoted a second time
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, static s => s.Post = 0);
        _road.Send(() => _road.Log.Any(l => l.Contains("guide's promotion refused", StringComparison.Ordinal)),
            MessageBody.Frame(new PromoteOfficialForSkipGuideMessage.Request()));
        Assert.Equal(0u, Post);
    }

    [Fact]
    public void The_guide_promotion_is_refused_to_a_role_that_holds_a_post_and_tells_it_no_post()
    {
        Gm("official post 1005");
        Wait.Until(() => Count(DialogOfficialDataType.BackVerifyApplyTimeResult) == 1, _road.Player.PollMsg, what: "the sign-up after the post");
        // Post notices counted before the refused request. The same number afterwards shows that
        // the refusal sent no post record, which an unchanged grade alone would not show.
        int posts = Count(DialogOfficialDataType.GetOfficialData);
        // the sign-up check answers after the promotion ask, so a post told on the refusal would have come first
        int checks = Count(DialogOfficialDataType.BackVerifyApplyTimeResult);
        _road.Send(() => Count(DialogOfficialDataType.BackVerifyApplyTimeResult) > checks,
            MessageBody.Frame(new PromoteOfficialForSkipGuideMessage.Request()), CmdSendVerifyOfficialApplyTimeToLs.Instance.Writer());
        Assert.Contains(_road.Log, static l => l.Contains("guide's promotion refused", StringComparison.Ordinal));
        Assert.Equal((1005u, 5u, posts), (Post, UserInfo.Instance.OfficialGrade, Count(DialogOfficialDataType.GetOfficialData)));
    }

    [Fact]
    public void A_post_set_reaches_the_client_with_its_rank_and_title()
    {
        Rank.officialdata = null;
        Gm("official post 1005");
        Wait.Until(() => Rank.officialdata?.currentOfficialGrade == 5, _road.Player.PollMsg, what: "the post's record");
        var data = Rank.officialdata!;
        Assert.Equal((5u, "从七品", "选侍"), (data.currentOfficialGrade, data.currentOfficialRank, data.officialAppellationTitle));
    }

    [Fact]
    public void The_road_lists_every_post_and_grants_a_reached_reward_once()
    {
        Gm("official promote");
        // The argument is the post the client believes it holds. It matches the stored 1002 here,
        // so the road comes back as a success, with 1001 and 1002 ready to take and 1003 not
        // reached.
        _road.Send(() => Count(DialogOfficialDataType.UpdateOfficialRoad) == 1, CmdSendVertifyPlayerActualOfficialToLs.Instance.Writer(1002));
        Assert.Equal(1002u, Rank.actualOfficialId);
        Assert.Equal(19, Rank.officialRoadRewards.Count);
        Assert.Equal([ButtonReceiveStatus.CANBERECEIVED, ButtonReceiveStatus.CANBERECEIVED, ButtonReceiveStatus.NOTMATCH],
            new uint[] { 1001, 1002, 1003 }.Select(p => Rank.officialRoadRewards[p]));
        ulong silver = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.SilverItem);
        // Three asks in a row: 1002 is granted, 1002 again fails as already taken, and 1003 fails
        // as not reached. Each waits for its own answer, so the answers line up with the requests,
        // and the silver rises by 2000 once only.
        foreach (uint post in new uint[] { 1002, 1002, 1003 })
        {
            int before = Count(DialogOfficialDataType.ReceiveOfficialReward);
            _road.Send(() => Count(DialogOfficialDataType.ReceiveOfficialReward) > before, CmdSendGetRewardReceiveToLs.Instance.Writer(post));
        }
        var answers = _notices.Where(n => n.Code == (int)DialogOfficialDataType.ReceiveOfficialReward).Select(n => n.Payload).ToList();
        Assert.Equal([(ResultType.SUCCEED, 1002u), (ResultType.FAILURE, 1002u), (ResultType.FAILURE, 1003u)], answers.Cast<(ResultType, uint)>());
        Assert.Equal(silver + 2000, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.SilverItem));

        // asked again from a stale post: a failure, and the road shows the taken reward as taken
        _road.Send(() => Count(DialogOfficialDataType.UpdateOfficialRoad) == 2, CmdSendVertifyPlayerActualOfficialToLs.Instance.Writer(1001));
        Assert.Equal([ResultType.SUCCEED, ResultType.FAILURE],
            _notices.Where(n => n.Code == (int)DialogOfficialDataType.UpdateOfficialRoad).Select(n => (ResultType)n.Payload!));
        Assert.Equal([ButtonReceiveStatus.CANBERECEIVED, ButtonReceiveStatus.HAVEBEENRECEIVED, ButtonReceiveStatus.NOTMATCH],
            new uint[] { 1001, 1002, 1003 }.Select(p => Rank.officialRoadRewards[p]));
    }

    /// <summary>
    /// The command number falls as the post rises, and the two always add up to 1022 in these rows:
    /// 1019 goes with 3, 1013 with 9.
    /// </summary>
    [Theory]
    [InlineData(1019u, 3)]
    [InlineData(1018u, 4)]
    [InlineData(1017u, 5)]
    [InlineData(1016u, 6)]
    [InlineData(1015u, 7)]
    [InlineData(1014u, 8)]
    [InlineData(1013u, 9)]
    public void Settle_points_come_back_unchanged_and_change_nothing(uint post, int command)
    {
        using var handled = new HandledRequests(_road.Server);
        Gm("official settle " + post);
        var relay = new MessageId(115, (ushort)command);
        // The settle message goes to the client, whose own code sends the relay back through the
        // sender installed in the constructor. The server having handled that message id once
        // proves the full round trip.
        Wait.Until(() => handled.Of(relay) == 1, _road.Player.PollMsg, what: "the relay");
        Assert.Contains(_road.Log, l => l.Contains($"settle points of post {post} relayed (1 players)", StringComparison.Ordinal));
        Assert.Equal(1001u, _road.Features.Get<SandboxOfficial>().Store.Get(_road.RoleId).Post);
    }
}
