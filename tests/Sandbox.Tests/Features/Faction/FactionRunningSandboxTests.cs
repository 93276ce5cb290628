/*
 * Runs a faction from its founder's seat: requests, built mostly by the client's own writers, go
 * over the road to the sandbox server, and the answers are read back from the client's hub. The
 * constructor founds the faction and seats one scripted member and one applicant, so the tests
 * start from the same two-person roster. Ask is the usual path: it sends a request and returns
 * once a notice with the expected code arrives, after which the hub holds the answer. Tests read
 * the hub before the next request of that kind, and turn to the server's store to set up states or
 * check outcomes directly.
 */
using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>Running a founded faction against the sandbox: roster, applicant, removal, posts, hand-over, impeachment, texts, buildings, dissolving.</summary>
public sealed class FactionRunningSandboxTests : IDisposable
{
    private const string Member = FactionPeople.Member, Applicant = FactionPeople.Applicant;
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));

    /// <summary>
    /// Order matters: Seat looks up the founder's faction, so creation must have succeeded first,
    /// which the assertion makes certain. UserInfo is reached through a shared Instance, so the
    /// name is set here rather than left to whatever an earlier test put there.
    /// </summary>
    public FactionRunningSandboxTests()
    {
        _road.Send(() => Count(DialogFactionsDataType.CreateResult) == 1, CreateFactionSend.Instance.Writer("青云"));
        Assert.Equal(CreateFactionResult.C_creatSucceed, Hub.CreatState);
        FactionPeople.Seat(_road);
        UserInfo.Instance.strName = FeatureRoad.RoleName;
    }

    public void Dispose() => _road.Dispose();

    private static DialogFactionData Hub => ZRDataSubjectManager.Instance.GetData<DialogFactionData>();

    /// <summary>
    /// Codes are compared as plain integers, so the notice type is checked too, to keep another
    /// subject's equal code from being counted.
    /// </summary>
    private int Count(DialogFactionsDataType code) => _road.Notices.Count(n => n.Type == ZRDataType.FACTIONS && n.Code == (int)code);

    /// <summary>
    /// The count is taken before sending, so an earlier notice of the same code cannot end the
    /// wait. It suits only requests that are answered; one the server drops raises no notice and is
    /// sent with SendMsg instead.
    /// </summary>
    private void Ask(DialogFactionsDataType code, Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        int before = Count(code);
        _road.Send(() => Count(code) > before, request);
    }

    /// <summary>
    /// Asks for a new roster on each call and returns the reader the hub then holds, so its rows
    /// and its counts belong to the same answer.
    /// </summary>
    private FactionMemberListReader Roster(FactionMemberSort sort = FactionMemberSort.OnLine)
    {
        Ask(DialogFactionsDataType.MemberList, FactionMemberListSend.Instance.Writer(sort));
        return Hub.factionMemberListRead!;
    }

    /// <summary>
    /// The expected figures are those Seat wrote: 120 for the week, 2400 in all, last seen three
    /// days back. The applicant is not on the roster and is not counted in the 2 of 20.
    /// </summary>
    [Fact]
    public void A_member_away_for_days_is_offline_since_then_and_each_sort_orders_the_roster()
    {
        var roster = Roster();
        Assert.Equal([FeatureRoad.RoleName, Member], roster.memberListDataDic.Keys);
        var member = roster.memberListDataDic[Member];
        Assert.False(member.isOnline);
        Assert.Equal(_road.Clock.Now.UtcDateTime - TimeSpan.FromDays(3), member.ListOfflineTime);
        Assert.Equal((120u, 2400u, 1000u), (member.weekContribution, member.sumContribution, member.postId));
        Assert.Equal((2u, 20u), (roster.factionCurNum, roster.factionSumNum));
        // The member's 2400 against the founder's 200 puts the member first; by post the founder's
        // 1003 comes before 1000.
        Assert.Equal([Member, FeatureRoad.RoleName], Roster(FactionMemberSort.Contribute).memberListDataDic.Keys);
        Assert.Equal([FeatureRoad.RoleName, Member], Roster(FactionMemberSort.Post).memberListDataDic.Keys);
        Ask(DialogFactionsDataType.ApplyforList, GetApplyforJoinListSend.Instance.Writer());
        Assert.Equal([Applicant], Hub.applyListRead!.ApplyforListDataDic.Keys);
    }

    [Fact]
    public void A_member_never_seen_is_offline_since_joining_and_ties_are_broken_by_the_week_and_by_the_last_time_seen()
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        var applicant = store.ApplicantsOf(faction).Single();
        Assert.True(store.Join(applicant, faction, 1000, (_road.Clock.Now - TimeSpan.FromDays(1)).UtcTicks));
        // A last-seen time of 0 stands for never seen, so the roster reports the joining time, one
        // day back. That is later than the member's three days, which puts the applicant ahead of
        // the member in the online order.
        store.SetMemberFigures(applicant.RoleId, 200, 2400, 0);

        var roster = Roster();
        Assert.Equal([FeatureRoad.RoleName, Applicant, Member], roster.memberListDataDic.Keys);
        var joiner = roster.memberListDataDic[Applicant];
        Assert.Equal((false, _road.Clock.Now.UtcDateTime - TimeSpan.FromDays(1)), (joiner.isOnline, joiner.ListOfflineTime));
        Assert.True(roster.memberListDataDic[FeatureRoad.RoleName].isOnline);
        // the applicant and the member both hold 2400 in all; her 200 this week come before his 120
        Assert.Equal([Applicant, Member, FeatureRoad.RoleName], Roster(FactionMemberSort.Contribute).memberListDataDic.Keys);

        // once seen, she is offline since she was last seen
        store.SetMemberFigures(applicant.RoleId, 200, 2400, (_road.Clock.Now - TimeSpan.FromHours(12)).UtcTicks);
        // The stored time, no longer 0, replaces the joining time of 24 hours ago.
        Assert.Equal(_road.Clock.Now.UtcDateTime - TimeSpan.FromHours(12), Roster().memberListDataDic[Applicant].ListOfflineTime);
    }

    /// <summary>
    /// The same two kinds of edit are sent before and after the hand-over, so what decides between
    /// success and refusal is the sender's post.
    /// </summary>
    [Fact]
    public void Only_a_post_with_the_right_edits_the_purpose_and_the_notice()
    {
        Ask(DialogFactionsDataType.AmendPurpose, AmendFactionPurposeSend.Instance.Writer("同心"));
        Ask(DialogFactionsDataType.AmendNotice, AmendFactionNoticeSend.Instance.Writer("议事"));
        Assert.Equal((Em_AmendResult.Succeed, Em_AmendResult.Succeed), (Hub.em_AmendPurResult, Hub.em_AmendNotResult));
        Ask(DialogFactionsDataType.MakeOverResult, MakeOverLeaderMessageSend.Instance.Writer(Member));
        Ask(DialogFactionsDataType.AmendPurpose, AmendFactionPurposeSend.Instance.Writer("散心"));
        Ask(DialogFactionsDataType.AmendNotice, AmendFactionNoticeSend.Instance.Writer("散会"));
        Assert.Equal((Em_AmendResult.NoPower, Em_AmendResult.NoPower), (Hub.em_AmendPurResult, Hub.em_AmendNotResult));
        Ask(DialogFactionsDataType.FactionNoticeData, GetFactionNoticeDataSend.Instance.Writer());
        // Reads the texts back to show that the refused edits did not overwrite the first ones.
        Assert.Equal(("同心", "议事"), (Hub.factionNoticeData!.p_purpose, Hub.factionNoticeData.p_notice));
    }

    [Fact]
    public void A_disposal_of_neither_one_nor_several_is_answered_with_nothing_done()
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        // Kind 2 is neither Single nor More. Unlike an unknown consent value, which the server
        // drops, an unknown kind is answered: it comes back as sent with result 0, while the
        // applicant stays on the list and the faction stays at two.
        Ask(DialogFactionsDataType.DisposeApplyforResult, MessageBody.Frame(new DisposeApplicationMessage.Request(2, new ValueList<string>([Applicant]), 1)));
        Assert.Equal(((ApplyListMessageType)2, 0), (Hub.disposeResultReader!.messageType, (int)Hub.disposeResultReader.allDisposeResult));
        Assert.Equal([Applicant], store.ApplicantsOf(faction).Select(a => a.Name));
        Assert.Equal(2, store.MembersOf(faction).Count);
    }

    [Fact]
    public void Consenting_adds_the_applicant_and_removing_takes_only_an_ordinary_member()
    {
        Ask(DialogFactionsDataType.DisposeApplyforResult, ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.Single, DisposeType.Consent, [Applicant]));
        // The tuple is evaluated from left to right, so Roster() refreshes the hub before the
        // second part reads its count.
        Assert.Equal((3, 3u), (Roster().memberListDataDic.Count, Hub.factionMemberListRead!.factionCurNum));
        // The leader, who holds a post, cannot be removed, and a request whose asker is not the
        // sender's own name is refused. The last row repeats the one before it and finds the
        // applicant already gone, so the order of the rows matters.
        foreach (var (name, asker, result) in new[]
                 {
                     (FeatureRoad.RoleName, FeatureRoad.RoleName, Em_KickOutFactionResult.PostBeenChanged),
                     (Applicant, "别人", Em_KickOutFactionResult.NoAppointPower),
                     (Applicant, FeatureRoad.RoleName, Em_KickOutFactionResult.KickOutSucceed),
                     (Applicant, FeatureRoad.RoleName, Em_KickOutFactionResult.UserAbsentFaction),
                 })
        {
            Ask(DialogFactionsDataType.IsKickOutFaction, KickOutFactionSend.Instance.Writer(asker, name));
            Assert.Equal(result, Hub.kickOutResult);
        }
        Assert.Equal((2, 2u), (Roster().memberListDataDic.Count, Hub.factionMemberListRead!.factionCurNum));
    }

    [Fact]
    public void Slots_run_to_each_posts_number_and_appointing_vacating_and_stale_requests_answer_as_the_server_sees_them()
    {
        Ask(DialogFactionsDataType.FactionPosList, GetFactionPositionListSend.Instance.Writer());
        var slots = Hub.m_FactionPosListDic.Values.ToList();
        Assert.Equal(7, slots.Select(s => s.tagKeyId).Distinct().Count());
        // One leader slot, two for vice leaders and four for elders make seven, listed from the
        // highest post down; empty slots are listed too.
        Assert.Equal([1003u, 1002, 1002, 1001, 1001, 1001, 1001], slots.Select(s => s.postId));
        Assert.Equal(FeatureRoad.RoleName, slots.Single(s => s.postId == 1003).userName);
        uint elder = slots.Last().tagKeyId;
        // The request names the slot's holder and the appointee's post as the client last saw
        // them, and the server refuses it if either is out of date. Row one gives 1001 for a
        // member who is still 1000, row two names a holder for an empty slot, and row three
        // matches both.
        foreach (var (holder, post, result) in new[] { ("", 1001u, Em_AppointResult.PostBeenChanged), (Member, 1000u, Em_AppointResult.PostBeenChanged), ("", 1000u, Em_AppointResult.Succeed) })
        {
            Ask(DialogFactionsDataType.AppointPostResult, AppointActionMessageSend.Instance.Writer(elder, holder, Member, post));
            Assert.Equal(result, Hub.em_AppointResult);
        }
        // Uses a different slot from the one just filled, so the unknown name is what gets
        // refused.
        Ask(DialogFactionsDataType.AppointPostResult, AppointActionMessageSend.Instance.Writer(elder - 1, "", "无人", 1000));
        Assert.Equal(Em_AppointResult.UserIsNoFaction, Hub.em_AppointResult);
        Assert.Equal(1001u, Roster().memberListDataDic[Member].postId);
        // The holder named has to be the one in the slot: the founder's name is refused, while the
        // member's vacates it and returns the member to 1000.
        Ask(DialogFactionsDataType.EmptyPostResult, EmptyPostMessageSend.Instance.Writer(elder, FeatureRoad.RoleName));
        Assert.Equal(Em_AppointResult.PostBeenChanged, Hub.em_EmptyPostResult);
        Ask(DialogFactionsDataType.EmptyPostResult, EmptyPostMessageSend.Instance.Writer(elder, Member));
        Assert.Equal(Em_AppointResult.Succeed, Hub.em_EmptyPostResult);
        Assert.Equal(1000u, Roster().memberListDataDic[Member].postId);
    }

    private IEnumerable<string> Candidates(uint post, CanAppointMemListType type)
    {
        Ask(DialogFactionsDataType.CanAppointMemberList, GetCanAppointMemberListSend.Instance.Writer(post, type));
        return Hub.m_CanAppointMemberList.Keys;
    }

    [Fact]
    public void Appointing_over_a_holder_demotes_her_each_post_is_logged_by_its_kind_and_candidates_exclude_the_post_and_the_leader()
    {
        Ask(DialogFactionsDataType.DisposeApplyforResult, ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.Single, DisposeType.Consent, [Applicant]));
        var store = _road.Features.Get<SandboxFaction>().Store;
        uint PostOf(string name) => store.MembersOf(store.MemberOf(_road.RoleId)!.FactionId).Single(m => m.Name == name).Post;
        // the slot, its holder, the one appointed, the answer, and the scripted member's post after it
        foreach (var (key, holder, name, result, member) in new[]
                 {
                     (10031u, FeatureRoad.RoleName, Member, Em_AppointResult.NoPower, 1000u), // the leader's own slot is nobody's to fill
                     (10011u, "", Member, Em_AppointResult.Succeed, 1001u),
                     (10011u, Member, Applicant, Em_AppointResult.Succeed, 1000u),
                     (10021u, "", Member, Em_AppointResult.Succeed, 1002u),
                     (99999u, "", Applicant, Em_AppointResult.PostBeenChanged, 1002u),
                 })
        {
            // The post sent is read from the store just before, so no row is refused for a stale
            // post. The member enters slot 10011, is pushed back to 1000 when the applicant takes
            // it, then enters vice leader slot 10021. Key 99999 belongs to no slot and is answered
            // like a stale request, leaving the posts as they were.
            Ask(DialogFactionsDataType.AppointPostResult, AppointActionMessageSend.Instance.Writer(key, holder, name, PostOf(name)));
            Assert.True(result == Hub.em_AppointResult, $"{name} into {key}: {Hub.em_AppointResult}");
            Assert.Equal(member, PostOf(Member));
        }
        Ask(DialogFactionsDataType.EmptyPostResult, EmptyPostMessageSend.Instance.Writer(10031, FeatureRoad.RoleName));
        Assert.Equal(Em_AppointResult.NoPower, Hub.em_EmptyPostResult);
        Assert.Equal((1001u, 1002u, 1003u), (PostOf(Applicant), PostOf(Member), PostOf(FeatureRoad.RoleName)));
        // The applicant now holds 1001 and the member 1002, so asking for 1002 leaves the
        // applicant and asking for 1001 the member; the leader is in neither list.
        Assert.Equal([Applicant], Candidates(1002, CanAppointMemListType.AllCanAppoint));
        Assert.Equal([Member], Candidates(1001, CanAppointMemListType.AllCanAppoint));
        // Both sides are sorted, so the order of the hand-over candidates is not tested.
        Assert.Equal(new[] { Member, Applicant }.Order(StringComparer.Ordinal), Candidates(1003, CanAppointMemListType.MaskOverLeader).Order(StringComparer.Ordinal));

        // Skip(1) passes over the applicant's joining. What remains is one line for each
        // appointment that succeeded: the refused ones left none, nor did the member's demotion.
        Ask(DialogFactionsDataType.EventList, FactionEventListSend.Instance.Writer());
        Assert.Equal(
            [(EmFactionEventSmallType.C_AppointElder, Member, 1001u), (EmFactionEventSmallType.C_AppointElder, Applicant, 1001u), (EmFactionEventSmallType.C_AppointViceHead, Member, 1002u)],
            Hub.m_EventListDataDic.Skip(1).Select(e => (e.EmFactionEventSmallType, e.eventPlayerTwoName, e.upDatePostType)));

        // the leader hands over neither to herself nor to one outside the faction; an elder appoints no elder
        foreach (string name in new[] { FeatureRoad.RoleName, "无人" })
        {
            Ask(DialogFactionsDataType.MakeOverResult, MakeOverLeaderMessageSend.Instance.Writer(name));
            Assert.Equal(Em_AppointResult.UserIsNoFaction, Hub.em_MaskOverPostResult);
        }
        Assert.Equal((1003u, 1001u, 1002u), (PostOf(FeatureRoad.RoleName), PostOf(Applicant), PostOf(Member)));
        // Puts the founder straight into an elder slot. Slot 10013 is empty and 1002 is the
        // member's true post, so the sender's own rank is the ground left for refusal.
        store.SetPost(_road.RoleId, 1001, 10012);
        Ask(DialogFactionsDataType.AppointPostResult, AppointActionMessageSend.Instance.Writer(10013, "", Member, 1002));
        Assert.Equal(Em_AppointResult.NoPower, Hub.em_AppointResult);
    }

    [Fact]
    public void Leadership_candidates_asked_by_a_vice_leader_leave_out_both_the_asker_and_the_leader()
    {
        Ask(DialogFactionsDataType.DisposeApplyforResult, ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.Single, DisposeType.Consent, [Applicant]));
        var store = _road.Features.Get<SandboxFaction>().Store;
        var member = store.MembersOf(store.MemberOf(_road.RoleId)!.FactionId).Single(m => m.Name == Member);
        // Changes the posts in the store: the scripted member becomes leader and the founder vice
        // leader. With the asker and the leader both left out, only the applicant remains of the
        // three.
        store.SetPost(member.RoleId, 1003, 10031);
        store.SetPost(_road.RoleId, 1002, 10021);
        Assert.Equal([Applicant], Candidates(1003, CanAppointMemListType.MaskOverLeader));
    }

    [Fact]
    public void After_a_hand_over_the_player_is_an_ordinary_member_without_rights_who_may_impeach_the_absent_leader()
    {
        Ask(DialogFactionsDataType.CanAppointMemberList, GetCanAppointMemberListSend.Instance.Writer(1003, CanAppointMemListType.MaskOverLeader));
        Assert.Equal([Member], Hub.m_CanAppointMemberList.Keys);
        Ask(DialogFactionsDataType.FactionAccuse, FactionAccuseMessageSend.Instance.Writer(AccuseMessageType.SponsorAccuse));
        Assert.Equal(AccuseResultType.SponsorAreLeader, Hub.accuseMesRead!.accuseResultMessageType);
        Ask(DialogFactionsDataType.MakeOverResult, MakeOverLeaderMessageSend.Instance.Writer(Member));
        Assert.Equal((Em_AppointResult.Succeed, 1000u), (Hub.em_MaskOverPostResult, UserInfo.Instance.PostId));
        Ask(DialogFactionsDataType.FactionsList, GetFactionListSend.Instance.Writer());
        Assert.Equal(Member, Hub.m_factionListDataDic.Values.Single(f => f.factionName == "青云").factionLeaderName);
        // From here the sender is an ordinary member. The hand-over, the notice and the building
        // upgrade are each refused, the building through its own PowerLack value.
        Ask(DialogFactionsDataType.MakeOverResult, MakeOverLeaderMessageSend.Instance.Writer(Member));
        Assert.Equal(Em_AppointResult.NoPower, Hub.em_MaskOverPostResult);
        Ask(DialogFactionsDataType.AmendNotice, AmendFactionNoticeSend.Instance.Writer("新公告"));
        Assert.Equal(Em_AmendResult.NoPower, Hub.em_AmendNotResult);
        Ask(DialogFactionsDataType.BuildUpGrade, FactionBuildUpGradeSend.Instance.Writer(1));
        Assert.Equal(BuildUpGradMessageType.PowerLack, Hub.buildMessageType);

        Ask(DialogFactionsDataType.FactionAccuse, FactionAccuseMessageSend.Instance.Writer(AccuseMessageType.GetFactionAccuseState));
        Assert.Equal(AccuseResultType.Accuse_Dns, Hub.accuseMesRead!.accuseResultMessageType);
        // The new leader was last seen three days ago. The sponsor counts as the first approval,
        // so the number starts at 1.
        Ask(DialogFactionsDataType.FactionAccuse, FactionAccuseMessageSend.Instance.Writer(AccuseMessageType.SponsorAccuse));
        var started = Hub.accuseMesRead!;
        Assert.Equal((AccuseResultType.AccuseSucceed, FeatureRoad.RoleName, 1), (started.accuseResultMessageType, started.sponsorName, started.takeAccuseNum));
        // The deadline is 24 hours on. It is compared after BinaryTicks, because the raw value
        // carries more than ticks, as the next assertion shows.
        Assert.Equal((_road.Clock.Now + TimeSpan.FromHours(24)).UtcTicks, FactionTicks.BinaryTicks(started.accuseDownEndTime));
        // The ticks of any DateTime stay below 2 to the power 62, so a plain count would give 0
        // here. A value in the top two bits fits the form of DateTime.ToBinary, which keeps the
        // kind there.
        Assert.NotEqual(0, started.accuseDownEndTime >> 62);
        // The sponsor asks about the impeachment, then tries to approve it and to start it again.
        // The last two change nothing, since sponsoring already counted as an approval and an
        // impeachment is under way.
        foreach (var (ask, answer) in new[] { (AccuseMessageType.GetFactionAccuseState, AccuseResultType.Accuse_Begin_Sponsor), (AccuseMessageType.ResponseAccuse, AccuseResultType.ResponseDone), (AccuseMessageType.SponsorAccuse, AccuseResultType.MemberSponsorAccuse) })
        {
            Ask(DialogFactionsDataType.FactionAccuse, FactionAccuseMessageSend.Instance.Writer(ask));
            Assert.Equal(answer, Hub.accuseMesRead!.accuseResultMessageType);
        }
    }

    [Fact]
    public void An_upgrade_is_priced_at_the_buildings_level_carries_the_notice_and_raises_the_level_the_faction_reports()
    {
        // Seat filled the pool with 2400, so 1400 left means a price of 1000 at level 1.
        Ask(DialogFactionsDataType.BuildUpGrade, FactionBuildUpGradeSend.Instance.Writer(1));
        Assert.Equal((BuildUpGradMessageType.UpGradeSuccess, 1400u, 2u), (Hub.buildMessageType, Hub.factionNoticeData!.p_FactionContribution, Hub.factionNoticeData.p_FactionGrade));
        // Repeating the request at level 2 is refused, and the notice data still shows 1400, so
        // nothing was charged.
        Ask(DialogFactionsDataType.BuildUpGrade, FactionBuildUpGradeSend.Instance.Writer(1));
        Assert.Equal((BuildUpGradMessageType.ConditionLack, 1400u), (Hub.buildMessageType, Hub.factionNoticeData!.p_FactionContribution));
        Ask(DialogFactionsDataType.FactionMainSceneData, GetFactionDataSend.Instance.Writer());
        Assert.Equal([2u, 1, 1, 1], Hub.factionData!.p_FactionBuildList.Select(b => b.buildGrade));
        // Level 2 also widens the roster from 20 places to 25.
        Assert.Equal(25u, Roster().factionSumNum);
    }

    // the building, its level and the pooled contribution before, the answer, and the level and contribution after
    public static TheoryData<uint, uint, uint, BuildUpGradMessageType, uint, uint> Upgrades => new()
    {
        { 3, 1, 1200, BuildUpGradMessageType.UpGradeSuccess, 2, 0 },
        { 3, 1, 1199, BuildUpGradMessageType.ConditionLack, 1, 1199 },
        { 4, 2, 1600, BuildUpGradMessageType.UpGradeSuccess, 3, 0 },
        { 2, 4, 3600, BuildUpGradMessageType.UpGradeSuccess, 5, 0 },
        { 2, 5, 9999, BuildUpGradMessageType.BuildlvMax, 5, 9999 },
    };

    /// <summary>
    /// Building 3 at level 1 costs 1200: a pool of 1200 is emptied, while 1199 is refused and kept.
    /// The row at level 5 has 9999 in the pool and answers BuildlvMax, so it is the top level and
    /// not the price that stops it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Upgrades))]
    public void An_upgrade_takes_exactly_its_price_and_stops_at_the_top_level(uint building, uint level, uint pool, BuildUpGradMessageType result, uint levelAfter, uint poolAfter)
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        // Level and pool are written straight to the store, replacing the 2400 that Seat put
        // there, so each row starts from its own figures.
        store.SetBuildingLevel(faction, building, level);
        store.SetContribution(faction, pool);
        Ask(DialogFactionsDataType.BuildUpGrade, FactionBuildUpGradeSend.Instance.Writer(building));
        Assert.Equal((result, poolAfter), (Hub.buildMessageType, Hub.factionNoticeData!.p_FactionContribution));
        Assert.Equal((levelAfter, poolAfter), (store.BuildingsOf(faction).Single(b => b.Type == building).Level, store.FactionById(faction)!.Contribution));
    }

    [Fact]
    public void Requests_out_of_their_bounds_are_dropped_and_change_nothing()
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        long faction = store.MemberOf(_road.RoleId)!.FactionId;
        var requests = new (string Why, Wq.Engine.Net.AbstractBinaryMsgWriter Request)[]
        {
            ("a roster sort past 2", MessageBody.Frame(new FactionMemberListMessage.Request(3))),
            ("a disposal neither consent nor refusal", MessageBody.Frame(new DisposeApplicationMessage.Request(DisposeApplicationMessage.Single, new ValueList<string>([Applicant]), 3))),
            ("a disposal of kind 0", MessageBody.Frame(new DisposeApplicationMessage.Request(DisposeApplicationMessage.More, new ValueList<string>([Applicant]), 0))),
            ("an operation past leaving", MessageBody.Frame(new ExitOrDissolveMessage.Request(3))),
            ("building 0", MessageBody.Frame(new BuildUpgradeMessage.Request(0))),
            ("building 5", MessageBody.Frame(new BuildUpgradeMessage.Request(5))),
            ("an impeachment kind past approving", MessageBody.Frame(new FactionAccuseMessage.Request(3))),
            ("a shop kind past buying", MessageBody.Frame(new FactionShopMessage.Request(2, 200001, 1))),
            ("a candidates list past the hand-over's", MessageBody.Frame(new AppointCandidatesMessage.Request(1001, 2))),
            ("a removal of no role name", MessageBody.Frame(new KickOutMemberMessage.Request(FeatureRoad.RoleName, ""))),
            ("an appointment of no role name", MessageBody.Frame(new AppointPostMessage.Request(10014, "", "", 1000))),
            ("an appointment over a holder of no role name", MessageBody.Frame(new AppointPostMessage.Request(10014, "Gu", Member, 1000))),
            ("a hand-over to no role name", MessageBody.Frame(new MakeOverLeaderMessage.Request(""))),
            ("incense 0", MessageBody.Frame(new ToFactionPrayMessage.Request(0))),
            ("a purpose of 121 characters", MessageBody.Frame(new AmendPurposeMessage.Request(new string('字', 121)))),
        };
        foreach (var (why, request) in requests)
        {
            // A dropped request gives no answer to wait for. The valid notice request sent after
            // it does, and its answer shows that the server has got past the first. The ignored
            // count must then have grown by exactly one.
            int ignored = _road.IgnoredCount;
            _road.Player.SendMsg(request);
            Ask(DialogFactionsDataType.FactionNoticeData, GetFactionNoticeDataSend.Instance.Writer());
            Assert.True(_road.IgnoredCount == ignored + 1, why);
        }
        // The applicant still waits, no dissolution is running (its end is 0), two members remain,
        // the buildings stay at level 1 and both posts are unchanged.
        Assert.Equal([Applicant], store.ApplicantsOf(faction).Select(a => a.Name));
        Assert.Equal((0L, 2), (store.FactionById(faction)!.DissolveEnd, store.MembersOf(faction).Count));
        Assert.Equal([1u, 1, 1, 1], store.BuildingsOf(faction).Select(b => b.Level));
        Assert.Equal((1003u, 1000u), (store.MemberOf(_road.RoleId)!.Post, store.MembersOf(faction).Single(m => m.Name == Member).Post));

        // the longest purpose and notice are kept
        Ask(DialogFactionsDataType.AmendPurpose, AmendFactionPurposeSend.Instance.Writer(new string('宗', 120)));
        // At 120 characters the text is taken and at 121 dropped, so the limit includes 120.
        Ask(DialogFactionsDataType.AmendNotice, AmendFactionNoticeSend.Instance.Writer(new string('告', 120)));
        Assert.Equal((new string('宗', 120), new string('告', 120)), (store.FactionById(faction)!.Purpose, store.FactionById(faction)!.Notice));
    }

    [Fact]
    public void Notice_edits_are_kept_and_reported_and_a_taboo_or_long_text_is_dropped()
    {
        Ask(DialogFactionsDataType.AmendNotice, AmendFactionNoticeSend.Instance.Writer("今日议事"));
        // An empty purpose is a valid edit and is stored as empty.
        Ask(DialogFactionsDataType.AmendPurpose, AmendFactionPurposeSend.Instance.Writer(""));
        Assert.Equal((Em_AmendResult.Succeed, Em_AmendResult.Succeed), (Hub.em_AmendNotResult, Hub.em_AmendPurResult));
        _road.Player.SendMsg(AmendFactionNoticeSend.Instance.Writer(new string('字', 121)));
        // This answered request follows the dropped one, so the kept notice and the ignored count
        // are read after the server has dealt with both.
        Ask(DialogFactionsDataType.FactionNoticeData, GetFactionNoticeDataSend.Instance.Writer());
        Assert.Equal(("今日议事", "", FeatureRoad.RoleName, 2u), (Hub.factionNoticeData!.p_notice, Hub.factionNoticeData.p_purpose, Hub.factionNoticeData.p_FeudallordName, Hub.factionNoticeData.p_FactionCurNum));
        Assert.Equal(("今日议事", ""), (UserInfo.Instance.FactionNot, UserInfo.Instance.FactionPur));
        Assert.Equal(1, _road.IgnoredCount);
    }

    [Fact]
    public void Dissolving_counts_down_can_be_cancelled_and_at_its_end_removes_the_faction()
    {
        Ask(DialogFactionsDataType.OperateResult, ExitOrDissolveOrCancelSend.Instance.Writer(FactionMessageType.Exit_Fac));
        Assert.False(Hub.OperateResultReader!.isOperateResult);
        Ask(DialogFactionsDataType.OperateResult, ExitOrDissolveOrCancelSend.Instance.Writer(FactionMessageType.Dissolve_Fac));
        var roster = Roster();
        // Unlike the impeachment deadline, this one arrives as plain UTC ticks and is compared
        // without decoding.
        Assert.Equal((DissolveState.DissolveUnderWay, (_road.Clock.Now + TimeSpan.FromHours(24)).UtcTicks), (roster.dissolveState, roster.countDownEndTime));
        Ask(DialogFactionsDataType.OperateResult, ExitOrDissolveOrCancelSend.Instance.Writer(FactionMessageType.CancelDissolve));
        Assert.True(Hub.OperateResultReader!.isOperateResult);
        Assert.Equal(DissolveState.DissolveDns, Roster().dissolveState);
        Ask(DialogFactionsDataType.OperateResult, ExitOrDissolveOrCancelSend.Instance.Writer(FactionMessageType.Dissolve_Fac));
        // The clock goes an hour past the 24-hour countdown. The next question finds no faction,
        // and the client learns the reason through the kick type.
        _road.Clock.Advance(TimeSpan.FromHours(25));
        Ask(DialogFactionsDataType.IsHaveFaction, GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
        Assert.False(Hub.ishvaeFaction);
        Assert.Equal(Em_KickType.DissolveFaction, Hub.isBeKickOutFactionReader!.em_KickType);
    }

    [Fact]
    public void The_shop_lists_shown_goods_once_per_item_and_a_purchase_is_bounded_by_what_is_left_and_the_own_contribution()
    {
        Ask(DialogFactionsDataType.FactonShopData, FactionShopMessageSend.Instance.Writer(FacShopMesageType.GetShopData));
        Assert.Equal([(100003u, 10u), (200001u, 5u), (100005u, 3u)], Hub.factionShopData!.f_shopList.Select(g => (g.goodsId, g.goodsNum)));
        Assert.Equal(200u, Hub.factionShopData.helpGong);
        ulong held = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(200001);
        // Zero units, more than the 5 left, and an item not on offer are all GoodsLack. Three
        // units take 150 of the 200, so a unit costs 50; the last row asks for the 2 left, at 100,
        // and fails on the 50 remaining. It therefore depends on the purchase before it.
        foreach (var (item, units, result, gong) in new[]
                 {
                     (200001u, 0u, FacBuyResult.GoodsLack, 200u),
                     (200001u, 6u, FacBuyResult.GoodsLack, 200u),
                     (100004u, 1u, FacBuyResult.GoodsLack, 200u),
                     (200001u, 3u, FacBuyResult.Succeed, 50u),
                     (200001u, 2u, FacBuyResult.HelpGongLack, 50u),
                 })
        {
            Ask(DialogFactionsDataType.FactonShopData, FactionShopMessageSend.Instance.Writer(FacShopMesageType.BuyGoods, item, units));
            Assert.Equal((FacShopMesageType.BuyGoods, result, gong), (Hub.factionShopData!.messageType, Hub.factionShopData.facBuyResult, Hub.factionShopData.helpGong));
        }
        Assert.Equal(held + 3, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(200001));
        Ask(DialogFactionsDataType.FactonShopData, FactionShopMessageSend.Instance.Writer(FacShopMesageType.GetShopData));
        Assert.Equal(2u, Hub.factionShopData!.f_shopList.Single(g => g.goodsId == 200001).goodsNum);
    }

    [Fact]
    public void A_unit_of_goods_holds_its_stack_and_costs_its_price_in_the_members_contribution()
    {
        ulong held = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(100003);
        Ask(DialogFactionsDataType.FactonShopData, FactionShopMessageSend.Instance.Writer(FacShopMesageType.BuyGoods, 100003, 2));
        // rouge: five to a unit at 20 each, out of the 200 the founder holds
        Assert.Equal((FacBuyResult.Succeed, 160u), (Hub.factionShopData!.facBuyResult, Hub.factionShopData.helpGong));
        Assert.Equal(held + 10, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(100003));
        Ask(DialogFactionsDataType.FactonShopData, FactionShopMessageSend.Instance.Writer(FacShopMesageType.GetShopData));
        // Stock is counted in units, not items: 10 less 2 is 8, although 10 items went into the
        // bag.
        Assert.Equal(8u, Hub.factionShopData!.f_shopList.Single(g => g.goodsId == 100003).goodsNum);
    }

    [Fact]
    public void The_event_log_keeps_joins_removals_appointments_and_the_hand_over_in_order()
    {
        Ask(DialogFactionsDataType.DisposeApplyforResult, ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.Single, DisposeType.Consent, [Applicant]));
        Ask(DialogFactionsDataType.IsKickOutFaction, KickOutFactionSend.Instance.Writer(FeatureRoad.RoleName, Applicant));
        Ask(DialogFactionsDataType.AppointPostResult, AppointActionMessageSend.Instance.Writer(10011, "", Member, 1000));
        Ask(DialogFactionsDataType.MakeOverResult, MakeOverLeaderMessageSend.Instance.Writer(Member));
        Ask(DialogFactionsDataType.EventList, FactionEventListSend.Instance.Writer());
        // The whole log is compared, with nothing skipped, so the founding and the member seated
        // through the store have left no line. The last column is the post concerned: 1000 for
        // joining and removal, 1001 for an elder, 1003 for the leader.
        Assert.Equal(
            [
                (EmFactionEventSmallType.C_JoinFaction, Applicant, "", 1000u),
                (EmFactionEventSmallType.C_KickOutFaction, FeatureRoad.RoleName, Applicant, 1000u),
                (EmFactionEventSmallType.C_AppointElder, FeatureRoad.RoleName, Member, 1001u),
                (EmFactionEventSmallType.C_AppointHead, FeatureRoad.RoleName, Member, 1003u),
            ],
            Hub.m_EventListDataDic.Select(e => (e.EmFactionEventSmallType, e.eventPlayerOneName, e.eventPlayerTwoName, e.upDatePostType)));
        // Date and time come as two texts taken from the road's clock, which this test never
        // moves.
        Assert.All(Hub.m_EventListDataDic, e => Assert.Equal((EmFactionEventType.EVENT_CHANGEOFPERSONNEL, "2026/03/10", "09:00"), (e.emFactionEventType, e.eventyears, e.eventTimer)));
    }
}
