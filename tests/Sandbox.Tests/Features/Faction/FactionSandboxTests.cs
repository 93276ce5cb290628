/*
 * Drives the client's faction messages through a running sandbox and checks both ends: what the
 * client stored after reading the answers, and what the server's faction store, bag, log and
 * broadcasts hold. A test sends a message with a Writer, waits for the notice its answer raises,
 * then reads the client's singletons through Hub and UserInfo. Notices pile up during a test, so a
 * repeatable request is awaited by comparing the count with the one taken before sending. Messages
 * that may get no answer go out through SendMsg and are followed by an answered request or a wait
 * on the store.
 */
using Client;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The faction door against the sandbox: membership, the list and its apply states, search, founding, applications and removal.</summary>
public sealed class FactionSandboxTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the road's notices, log and ignored count
    /// belong to one test; that is why several waits can look for a count of exactly 1.
    /// </summary>
    private readonly FeatureRoad _road;
    private readonly BroadcastKinds _broadcasts;

    /// <summary>
    /// The broadcast kinds are registered before the command set is handed to the road, and the
    /// returned instance is kept so that a test can count broadcasts.
    /// </summary>
    public FactionSandboxTests()
    {
        var commands = new CommandsSet();
        _broadcasts = commands.Register<BroadcastKinds>();
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
        // the list's reader asks for the apply states itself
        RecordingSender.Install(_road.Player.SendMsg);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Looked up afresh on each use from the client's singleton manager, so the assertions see
    /// whatever the message readers wrote last.
    /// </summary>
    private static DialogFactionData Hub => ZRDataSubjectManager.Instance.GetData<DialogFactionData>();

    /// <summary>
    /// Filters on the type as well as the code, because the code is a plain int that another notice
    /// type could also use.
    /// </summary>
    private int Count(DialogFactionsDataType code) => _road.Notices.Count(n => n.Type == ZRDataType.FACTIONS && n.Code == (int)code);

    /// <summary>
    /// Requests the list but waits for the apply states, which the list's reader requests in turn.
    /// When this returns, both m_factionListDataDic and m_factionListApplyState are filled. It also
    /// serves as a barrier after messages that get no answer.
    /// </summary>
    private void ListFactions()
    {
        int states = Count(DialogFactionsDataType.FactionListApplyState);
        _road.Send(() => Count(DialogFactionsDataType.FactionListApplyState) > states, GetFactionListSend.Instance.Writer());
    }

    /// <summary>
    /// Returns on any founding result, success or refusal, so the caller has to check
    /// Hub.CreatState. A name that the server drops gives no result and must not be sent this way.
    /// </summary>
    private void Found(string name)
    {
        int results = Count(DialogFactionsDataType.CreateResult);
        _road.Send(() => Count(DialogFactionsDataType.CreateResult) > results, CreateFactionSend.Instance.Writer(name));
    }

    [Fact]
    public void A_role_without_a_faction_is_told_so_and_gets_no_own_faction()
    {
        // Two requests go out but only the second one's answer is awaited. The faction data
        // request is sent first, so the null check below covers a request made before the awaited
        // one.
        _road.Send(() => Count(DialogFactionsDataType.IsHaveFaction) == 1, GetFactionDataSend.Instance.Writer(), GetIsHaveFactionSend.Instance.Writer(JmupFactionType.SHOP));
        Assert.Equal((false, JmupFactionType.SHOP), (Hub.ishvaeFaction, Hub.JumpFactionType));
        Assert.Null(Hub.factionData);
        Assert.False(UserInfo.Instance.IsJoinFaction);
    }

    [Fact]
    public void The_list_keeps_founding_order_and_the_apply_states_name_every_listed_faction()
    {
        ListFactions();
        Assert.Equal(
            [("青鸾阁", "苏婉清", "姐妹同心，共赏春华。", 2u), ("紫薇殿", "林月华", "谨言慎行，步步为营。", 1u), ("凤仪宫", "顾清秋", "以德服人，以才立身。", 1u)],
            Hub.m_factionListDataDic.Values.Select(f => (f.factionName, f.factionLeaderName, f.factionPurpose, f.factionGrade)));
        // Compares the keys in sequence, so the states must come in the list's order as well as
        // cover the same factions.
        Assert.Equal(Hub.m_factionListDataDic.Keys, Hub.m_factionListApplyState.Keys);
        Assert.All(Hub.m_factionListApplyState.Values, Assert.False);
        // This faction stands at 20 of 20 members, which the application test relies on for its
        // refusal.
        var full = Hub.m_factionListDataDic.Values.Single(f => f.factionName == "紫薇殿");
        Assert.Equal((20u, 20u), (full.factionCurNum, full.factionSumNum));
    }

    // a faction led by another role, who reads its applications herself
    private long FoundByAnother()
    {
        // The leader is created in the player's own district, so that her faction shows up in the
        // player's list. Call this once per test: creating the role must succeed, and Single
        // expects one role under that uid.
        int district = _road.ServerSide.Role!.District;
        Assert.Equal(Wq.Engine.Net.RoleException.None, _road.Server.Roles.Create(new RoleRecord("leader-uid", district, "谢知意", 2, 1, _road.Clock.GetUtcNow()), 1));
        var leader = _road.Server.Roles.RolesOf("leader-uid", district).Single();
        return _road.Features.Get<SandboxFaction>().Store.Found(district, "听雨轩", leader, SandboxFaction.LeaderPost, 0)!.Value;
    }

    [Fact]
    public void Applications_show_only_in_the_next_apply_states_and_a_full_faction_refuses_silently()
    {
        long led = FoundByAnother();
        ListFactions();
        ulong full = Hub.m_factionListDataDic.Values.Single(f => f.factionName == "紫薇殿").factionOnlyId;
        // The same faction is applied to twice and the full one once, with no wait after any of
        // them. The list request that follows is sent last, so its states show the outcome of all
        // three.
        foreach (var id in new[] { (ulong)led, (ulong)led, full }) _road.Player.SendMsg(CmdApplyforJoinFactionSend.Instance.Writer(id));
        ListFactions();
        Assert.Equal([(ulong)led], Hub.m_factionListApplyState.Where(a => a.Value).Select(a => a.Key));
        // Three seeded factions and the one just founded make 4 entries, of which a single one is
        // marked as applied for.
        Assert.Equal(4, Hub.m_factionListApplyState.Count);
        Assert.Null(_road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId));
        // The repeated application and the one to the full faction are handled quietly; neither
        // counts as an ignored message.
        Assert.Equal(0, _road.IgnoredCount);
    }

    [Fact]
    public void Joining_or_founding_a_faction_withdraws_the_roles_other_applications()
    {
        long led = FoundByAnother();
        var store = _road.Features.Get<SandboxFaction>().Store;
        var seeded = store.ListOf(_road.ServerSide.Role!.District).Single(f => f.Name == "青鸾阁");
        _road.Player.SendMsg(CmdApplyforJoinFactionSend.Instance.Writer((ulong)led));
        // Without this wait the empty check after founding would prove nothing, since it would
        // also pass if the application had never been recorded.
        Wait.Until(() => store.AppliedBy(_road.RoleId).Contains(led), what: "the application");
        Found("青云");
        Assert.Equal(CreateFactionResult.C_creatSucceed, Hub.CreatState);
        Assert.Empty(store.AppliedBy(_road.RoleId));

        // a role of the district applies to two factions; the one that takes her in withdraws the other application
        var other = _road.Server.Roles.RolesOf("leader-uid", _road.ServerSide.Role!.District).Single();
        // She leaves the faction she leads before applying, so she belongs to none. That faction
        // still exists afterwards and takes her application on the next line.
        store.Leave(other.Id);
        Assert.True(store.Apply(other, seeded.Id) && store.Apply(other, led));
        Assert.True(store.Join(new FactionApplicantRow(other.Id, other.Name, other.Uid), seeded.Id, SandboxFaction.MemberPost, 0));
        Assert.Empty(store.AppliedBy(other.Id));
        // The withdrawal is checked from both sides: nothing is left under the applicant, and
        // nothing under the faction that did not take her in.
        Assert.Empty(store.ApplicantsOf(led));
    }

    [Fact]
    public void A_seeded_faction_led_by_no_role_takes_an_application_at_once_and_says_so()
    {
        ListFactions();
        var seeded = Hub.m_factionListDataDic.Values.First(f => f.factionName == "青鸾阁");
        _road.Player.SendMsg(CmdApplyforJoinFactionSend.Instance.Writer(seeded.factionOnlyId));
        Wait.Until(() => _road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId) != null, what: "the membership");
        Assert.Equal(SandboxFaction.MemberPost, _road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId)!.Post);
        _road.Send(() => Count(DialogFactionsDataType.IsHaveFaction) == 1, GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
        Assert.True(Hub.ishvaeFaction);
        Assert.Contains(_road.Log, l => l.Contains("accepted by its leader 苏婉清", StringComparison.Ordinal));
        // the members' shown rosters, hers among them, are asked to refresh
        Assert.Equal(1, _broadcasts.Count(43));
    }

    [Fact]
    public void A_seeded_faction_joined_lists_as_many_people_as_it_counts_with_its_leader_in_the_leaders_post()
    {
        ListFactions();
        var seeded = Hub.m_factionListDataDic.Values.First(f => f.factionName == "青鸾阁");
        Assert.Equal(12u, seeded.factionCurNum);
        _road.Player.SendMsg(CmdApplyforJoinFactionSend.Instance.Writer(seeded.factionOnlyId));
        // Watches the server's store rather than a notice, so no polling of the client is passed
        // in.
        Wait.Until(() => _road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId) != null, what: "the membership");

        int rosters = Count(DialogFactionsDataType.MemberList);
        _road.Send(() => Count(DialogFactionsDataType.MemberList) > rosters, FactionMemberListSend.Instance.Writer(FactionMemberSort.OnLine));
        var roster = Hub.factionMemberListRead!;
        // The 12 people counted before plus the player make 13. The rows, the roster's own count
        // and the refreshed list further down must all agree on it.
        Assert.Equal(13u, roster.factionCurNum);
        // dated a while before the first member's look, not at the start of the calendar
        Assert.Equal((_road.Clock.Now - SandboxFaction.SeededAge).UtcTicks, _road.Features.Get<SandboxFaction>().Store.FactionById((long)seeded.factionOnlyId)!.CreatedTicks);
        Assert.Equal(13, roster.memberListDataDic.Count);
        var leader = roster.memberListDataDic["苏婉清"];
        Assert.Equal((1003u, false), (leader.postId, leader.isOnline));
        Assert.All(roster.memberListDataDic.Values.Where(m => m.playerName != FeatureRoad.RoleName), m => Assert.NotEqual("", m.playerId));
        var viewer = _road.ServerSide.Role!;
        // A missing card turns into a pair of nulls, so the comparison fails with a readable
        // difference instead of a null reference.
        Assert.Equal(("苏婉清", "青鸾阁"), _road.Features.Get<SandboxPersonInfo>().CardOf(viewer, leader.playerId) is { } card ? (card.NickName, card.Faction) : default);
        Assert.Equal("青鸾阁", _road.Features.Get<SandboxPersonInfo>().CardOf(viewer, viewer.Uid)!.Faction);

        int slots = Count(DialogFactionsDataType.FactionPosList);
        _road.Send(() => Count(DialogFactionsDataType.FactionPosList) > slots, GetFactionPositionListSend.Instance.Writer());
        Assert.Equal("苏婉清", Hub.m_FactionPosListDic.Values.Single(s => s.postId == 1003).userName);
        ListFactions();
        Assert.Equal(13u, Hub.m_factionListDataDic.Values.First(f => f.factionName == "青鸾阁").factionCurNum);

        // the own record tells the membership too: a record pushed after joining keeps the player in the faction
        (UserInfo.Instance.IsJoinFaction, UserInfo.Instance.FactionName) = (false, "");
        // The two fields were blanked just before, so the wait ends only when the pushed record
        // sets them again; otherwise it would be satisfied before any answer came.
        _road.Send(() => UserInfo.Instance.IsJoinFaction, AskRefreshRoleInfoStats.Instance.Input(FeatureRoad.RoleName));
        Assert.Equal("青鸾阁", UserInfo.Instance.FactionName);
        // dated as the record's dates are, today
        Assert.Equal(_road.Clock.Now.UtcDateTime.Date, CommonFunc.TicksToDateTime(UserInfo.Instance.JoinFactionDateTicks).Date);
    }

    [Fact]
    public void A_seeded_factions_people_are_seated_with_their_names_levels_contributions_and_hours_away()
    {
        var store = _road.Features.Get<SandboxFaction>().Store;
        var seeded = store.ListOf(_road.ServerSide.Role!.District).Single(f => f.Name == "凤仪宫");
        // the third faction made: its people take the first names of the range
        Assert.Equal(0, seeded.Id % 3);
        _road.Player.SendMsg(CmdApplyforJoinFactionSend.Instance.Writer((ulong)seeded.Id));
        Wait.Until(() => store.MemberOf(_road.RoleId) != null, what: "the membership");
        int rosters = Count(DialogFactionsDataType.MemberList);
        _road.Send(() => Count(DialogFactionsDataType.MemberList) > rosters, FactionMemberListSend.Instance.Writer(FactionMemberSort.OnLine));

        // the leader and each one after her: the level, this week's and all contributions, and five hours more away than the one before
        var now = _road.Clock.Now.UtcDateTime;
        // From one row to the next the week's contribution grows by 13 and the total by 211, so
        // the third row has 40 + 26 = 66 and 600 + 422 = 1022. Levels drop by 7 but wrap upwards
        // after 16, to 26. The player's own row is left out.
        Assert.Equal(
            [
                ("顾清秋", 30u, 40u, 600u, now.AddHours(-5)), ("沈若兰", 23u, 53u, 811u, now.AddHours(-10)), ("沈知微", 16u, 66u, 1022u, now.AddHours(-15)),
                ("沈雪瑶", 26u, 79u, 1233u, now.AddHours(-20)), ("沈静姝", 19u, 92u, 1444u, now.AddHours(-25)),
            ],
            Hub.factionMemberListRead!.memberListDataDic.Values.Where(m => m.playerName != FeatureRoad.RoleName)
                .Select(m => (m.playerName, m.playerGrade, m.weekContribution, m.sumContribution, m.ListOfflineTime)));
        Assert.Equal(1003u, Hub.factionMemberListRead.memberListDataDic["顾清秋"].postId);
        Assert.Equal(0, store.FactionById(seeded.Id)!.Bots);
    }

    /// <summary>
    /// The name that misses is still well formed, three common ideographs, so it is answered with
    /// "not found" rather than dropped.
    /// </summary>
    public static TheoryData<string, bool> Searches => new()
    {
        { "青鸾阁", true },
        { "无名派", false },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void A_search_says_whether_the_name_exists_and_a_hit_comes_as_a_list_of_it(string name, bool found)
    {
        int lists = Count(DialogFactionsDataType.FactionsList);
        _road.Send(() => Count(DialogFactionsDataType.FindFactionResult) == 1, FindFactionNameGetFactionSend.Instance.Writer(name));
        // The list of matches is a separate message after the result, so it needs its own wait;
        // PollMsg keeps the client reading meanwhile.
        if (found) Wait.Until(() => Count(DialogFactionsDataType.FactionsList) > lists, _road.Player.PollMsg, what: "the match");
        Assert.Equal(found, Hub.isFindFaction);
        if (found) Assert.Equal([name], Hub.m_factionListDataDic.Values.Select(f => f.factionName));
    }

    // a name at each bound of the length and of the common ideographs, and one just past it
    public static TheoryData<string, bool> Names => new()
    {
        { "青云青云青云青", true },
        { "青云青云青云青云", false },
        { "\u4E00", true },
        { "\u9FA5", true },
        { "\u4DFF", false },
        { "\u9FA6", false },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_searched_name_is_one_to_seven_common_ideographs_or_the_search_is_dropped(string name, bool searched)
    {
        // A dropped search has no answer to wait for, so the list request behind it marks the
        // point where it has been dealt with. Each case then shows either one result and no
        // ignored message, or the reverse.
        _road.Player.SendMsg(FindFactionNameGetFactionSend.Instance.Writer(name));
        ListFactions();
        Assert.Equal(searched ? 1 : 0, Count(DialogFactionsDataType.FindFactionResult));
        Assert.Equal(searched ? 0 : 1, _road.IgnoredCount);
    }

    [Fact]
    public void Founding_checks_the_name_again_charges_the_ingots_and_makes_the_founder_leader_of_four_buildings()
    {
        ulong gold = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem);
        // None of these names reaches a founding result: one has eight characters, one Latin
        // letters, one a space. The ignored count of 4 is read only after the next founding has
        // been answered.
        foreach (string bad in new[] { "", "青云青云青云青云", "Qing云", "青 云" }) _road.Player.SendMsg(CreateFactionSend.Instance.Writer(bad));
        Found("青鸾阁");
        Assert.Equal(CreateFactionResult.C_nameRepetition, Hub.CreatState);
        Assert.Equal(4, _road.IgnoredCount);
        Found("青云");
        Assert.Equal(CreateFactionResult.C_creatSucceed, Hub.CreatState);
        // Read after one refused and one successful founding, so a drop of exactly 500 also shows
        // that the taken name cost nothing.
        Assert.Equal(gold - 500, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.GoldItem));
        // The name is well formed and free, which leaves the membership as the ground for refusal.
        Found("白露");
        Assert.Equal(CreateFactionResult.C_haveJoinInFaction, Hub.CreatState);

        _road.Send(() => Count(DialogFactionsDataType.FactionMainSceneData) == 1, GetFactionDataSend.Instance.Writer());
        Assert.Equal(("青云", 1003u), (Hub.factionData!.p_FactionName, Hub.factionData.p_PostId));
        Assert.Equal([(1u, 1u), (2u, 1u), (3u, 1u), (4u, 1u)], Hub.factionData.p_FactionBuildList.Select(b => (b.buildTypeId, b.buildGrade)));
        Assert.Equal((true, 1u, 1003u), (UserInfo.Instance.IsJoinFaction, UserInfo.Instance.FactionGrade, UserInfo.Instance.PostId));
    }

    [Fact]
    public void Founding_without_the_ingots_is_refused_and_changes_nothing()
    {
        var bag = _road.Features.Get<SandboxBag>();
        // Pays away all but one ingot: a holding of 1000 would pay 999. The closing check finds
        // that same single ingot, so the refused founding took nothing.
        bag.TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)bag.BagOf(_road.RoleId).Held(SandboxBag.GoldItem) - 1)], out _);
        Found("青云");
        Assert.Equal(CreateFactionResult.C_insufficient, Hub.CreatState);
        Assert.Null(_road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId));
        Assert.Equal(1UL, bag.BagOf(_road.RoleId).Held(SandboxBag.GoldItem));
    }

    [Fact]
    public void A_gm_kick_removes_the_member_and_pushes_the_removal_and_clearing_an_unknown_post_is_refused()
    {
        Found("青云");
        _road.Send(() => _road.Notices.Any(n => n.Type == ZRDataType.FACTIONS && n.Code == (int)DialogFactionsDataType.EmptyPostResult), EmptyPostMessageSend.Instance.Writer(3, "苏清歌"));
        Assert.Equal(Em_AppointResult.PostBeenChanged, Hub.em_EmptyPostResult);
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        _road.Send(() => Count(DialogFactionsDataType.IsBeKickOutFaction) == 1, CmdGMCommandMessageDataRequest.Instance.Writer("faction kick"));
        Assert.Equal((true, Em_KickType.KickFaction), (Hub.isBeKickOutFactionReader!.isBeKickOutFaction, Hub.isBeKickOutFactionReader.em_KickType));
        // The removal is checked in the server's store too, not just in the notice the client
        // received.
        Assert.Null(_road.Features.Get<SandboxFaction>().Store.MemberOf(_road.RoleId));
    }
}
