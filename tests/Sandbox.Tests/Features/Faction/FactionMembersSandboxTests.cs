/*
 * Plays the comings and goings of a founded faction between the road's own player, who founds it,
 * and a second logged-in player who applies, joins, leaves or votes. The constructor registers the
 * probes, logs both in, founds the faction and seats an applicant and a member; tests build on
 * that with OtherApplies, OtherJoins and MemberLeads. Ask drives the first player and leaves the
 * answer in Hub, while OtherAsks drives the second and leaves her messages in the probe lists.
 * Time passes by moving the road's clock, so deadlines are tested to the tick.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// Who comes and goes in a founded faction, with a second player as the applicant and member: disposing of one or
/// several applicants, leaving, and dissolving, each with who is told.
/// </summary>
public sealed class FactionMembersSandboxTests : IDisposable
{
    private const string Seated = FactionPeople.Applicant, Member = FactionPeople.Member, Other = FeatureRoad.OtherName;

    /// <summary>
    /// Created by its initializer, before the constructor body, so the broadcast counter can be
    /// registered in it before the road is built with it.
    /// </summary>
    private readonly CommandsSet _ownCommands = new();
    private readonly BroadcastKinds _broadcasts;
    private readonly FeatureRoad _road;
    private readonly IPlayerService _other;
    /// <summary>
    /// The probe lists hold what the second player's connection took in, oldest first, and grow
    /// while it is polled; Last() is therefore her newest answer.
    /// </summary>
    private readonly List<NotifyApplicantMessage.Push> _otherNotified;
    private readonly List<ExitOrDissolveMessage.Response> _otherOperations;
    private readonly List<KickedOutOfFactionMessage.Push> _otherRemovals;
    private readonly List<IsHaveFactionMessage.Response> _otherHas;
    private readonly List<FactionAccuseMessage.Response> _otherAccuses;
    private readonly List<DisposeApplicationMessage.Response> _otherDisposals;
    private readonly long _factionId;

    /// <summary>
    /// The order matters: probes go into a command set before the login that uses it, people are
    /// seated once the faction exists, and the id is read last through the founder's own
    /// membership.
    /// </summary>
    public FactionMembersSandboxTests()
    {
        _broadcasts = _ownCommands.Register<BroadcastKinds>();
        _road = new FeatureRoad(commands: _ownCommands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));
        var commands = new CommandsSet();
        _otherNotified = commands.Register<AnswerProbe<NotifyApplicantMessage.Push>>().Got;
        _otherOperations = commands.Register<AnswerProbe<ExitOrDissolveMessage.Response>>().Got;
        _otherRemovals = commands.Register<AnswerProbe<KickedOutOfFactionMessage.Push>>().Got;
        _otherHas = commands.Register<AnswerProbe<IsHaveFactionMessage.Response>>().Got;
        _otherAccuses = commands.Register<AnswerProbe<FactionAccuseMessage.Response>>().Got;
        _otherDisposals = commands.Register<AnswerProbe<DisposeApplicationMessage.Response>>().Got;
        _other = _road.LogInOther(commands);
        _road.Send(() => Count(DialogFactionsDataType.CreateResult) == 1, CreateFactionSend.Instance.Writer("青云"));
        Assert.Equal(CreateFactionResult.C_creatSucceed, Hub.CreatState);
        FactionPeople.Seat(_road);
        _factionId = Store.MemberOf(_road.RoleId)!.FactionId;
    }

    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private static DialogFactionData Hub => ZRDataSubjectManager.Instance.GetData<DialogFactionData>();

    // the broadcasts that ask a shown roster to refresh
    private int Refreshes => _broadcasts.Count(43);

    private IFactionStore Store => _road.Features.Get<SandboxFaction>().Store;

    /// <summary>
    /// Looked up by uid in the founder's district; Single fails the test if the second player had
    /// no role there, or more than one.
    /// </summary>
    private long OtherId => _road.Server.Roles.RolesOf(FeatureRoad.OtherUid, _road.ServerSide.Role!.District).Single().Id;

    private int Count(DialogFactionsDataType code) => _road.Notices.Count(n => n.Type == ZRDataType.FACTIONS && n.Code == (int)code);

    /// <summary>
    /// Waits for one notice more than there were before the send, so an answer to an earlier
    /// request with the same code cannot end the wait. Hub then holds the answer to this request.
    /// </summary>
    private void Ask(DialogFactionsDataType code, AbstractBinaryMsgWriter request)
    {
        int before = Count(code);
        _road.Send(() => Count(code) > before, request);
    }

    /// <summary>
    /// Read from the server's store and sorted by ordinal, so that comparisons with Sorted do not
    /// depend on the order in which members joined.
    /// </summary>
    private IEnumerable<string> Members => Store.MembersOf(_factionId).Select(m => m.Name).Order(StringComparer.Ordinal);

    private static IEnumerable<string> Sorted(params string[] names) => names.Order(StringComparer.Ordinal);

    /// <summary>
    /// Left in the store's order, so the tests also check that order: the seated applicant comes
    /// before the second player, who applies later.
    /// </summary>
    private IEnumerable<string> Applicants => Store.ApplicantsOf(_factionId).Select(a => a.Name);

    // the other player sends a request and takes in what the server sent it until the answer that follows it
    private void OtherAsks<T>(T request) where T : IMessageBody<T> => OtherSends(MessageBody.Frame(request));

    /// <summary>
    /// Some requests bring no answer to their sender, so a membership question is sent behind each
    /// one. Once its answer is in, what the server sent her earlier has been taken in too, and the
    /// probe lists can be checked even for something that must be absent.
    /// </summary>
    private void OtherSends(AbstractBinaryMsgWriter request)
    {
        int before = _otherHas.Count;
        _other.SendMsg(request);
        _other.SendMsg(MessageBody.Frame(new IsHaveFactionMessage.Request(0)));
        Wait.Until(() => _otherHas.Count > before, _other.PollMsg, what: "the other player's answers");
    }

    /// <summary>
    /// Expects the seated applicant to be waiting already and the second player to be in no
    /// faction; afterwards both are listed.
    /// </summary>
    private void OtherApplies()
    {
        OtherAsks(new ApplyJoinFactionMessage.Request((ulong)_factionId));
        Assert.Equal([Seated, Other], Applicants);
    }

    /// <summary>
    /// Goes through the real application and consent, so the founder must still hold the right to
    /// dispose: call it before any demotion of the road's player. The seated applicant goes on
    /// waiting, and the joining itself leaves a log entry and a roster refresh that later checks
    /// have to allow for.
    /// </summary>
    private void OtherJoins()
    {
        OtherApplies();
        Ask(DialogFactionsDataType.DisposeApplyforResult, ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.Single, DisposeType.Consent, [Other]));
        Assert.Contains(Other, Members);
    }

    /// <summary>An applicant is listed with her level and line-up power, the figures the member list shows of her once she joined.</summary>
    [Fact]
    public void An_applicant_is_listed_with_the_level_and_power_the_member_list_gives_her()
    {
        var other = _road.Server.Roles.RolesOf(FeatureRoad.OtherUid, _road.ServerSide.Role!.District).Single();
        // Raised before she applies, so that the 40 expected in the applicant list is a level of
        // her own and not the one a new role starts with.
        _road.Server.RoleInfo.RaiseLevel(other, 40);
        OtherApplies();
        Ask(DialogFactionsDataType.ApplyforList, GetApplyforJoinListSend.Instance.Writer());
        // Kept before the consent, which takes her off the applicant list; the member list is then
        // compared with these figures.
        var applied = Hub.applyListRead!.ApplyforListDataDic[Other];

        Ask(DialogFactionsDataType.DisposeApplyforResult, ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.Single, DisposeType.Consent, [Other]));
        Ask(DialogFactionsDataType.MemberList, FactionMemberListSend.Instance.Writer(FactionMemberSort.OnLine));
        var member = Hub.factionMemberListRead!.memberListDataDic[Other];
        Assert.Equal(40u, applied.p_PlayerGrade);
        Assert.Equal((member.playerGrade, member.playerTremble, member.playerHeandIconId), (applied.p_PlayerGrade, applied.p_CombatPower, applied.p_PlayerHeadIconId));
    }

    [Fact]
    public void A_member_whose_name_no_role_holds_any_more_is_still_listed_with_the_figures_kept_of_her()
    {
        var member = _road.Server.Roles.RolesOf("faction-member-uid", _road.ServerSide.Role!.District).Single();
        _road.Server.RoleInfo.RaiseLevel(member, 30);
        // The rename changes the role but not the faction's member row, so a lookup of the old
        // name finds no role. She is still listed under the old name, with the level 30 she had
        // reached before it.
        Assert.True(_road.Server.Roles.Rename(member.Id, member.District, "新名字"));
        Ask(DialogFactionsDataType.MemberList, FactionMemberListSend.Instance.Writer(FactionMemberSort.OnLine));
        var listed = Hub.factionMemberListRead!.memberListDataDic[Member];
        Assert.Equal(30u, listed.playerGrade);
    }

    // the case, the request, what is done before it, the answer, who joined and who still applies
    public static TheoryData<string, ApplyListMessageType, DisposeType, string[], string, int, string[], string[]> Disposals => new()
    {
        { "all consented", ApplyListMessageType.More, DisposeType.Consent, [Seated, Other], "", 0, [Seated, Other], [] },
        { "all refused", ApplyListMessageType.More, DisposeType.Refuse, [Seated, Other], "", 1, [], [] },
        { "one of several consented", ApplyListMessageType.More, DisposeType.Consent, [Other], "", 0, [Other], [Seated] },
        { "a listed name that applies no more beside one that does", ApplyListMessageType.More, DisposeType.Consent, [Other, "无人"], "", 0, [Other], [Seated] },
        { "a refusal beside a name that applies no more", ApplyListMessageType.More, DisposeType.Refuse, ["无人", Other], "", 1, [], [Seated] },
        { "only names that apply no more", ApplyListMessageType.More, DisposeType.Consent, ["无人"], "", 2, [], [Seated, Other] },
        { "an empty list", ApplyListMessageType.More, DisposeType.Refuse, [], "", 2, [], [Seated, Other] },
        { "the last place taken by the first of two", ApplyListMessageType.More, DisposeType.Consent, [Other, Seated], "one place left", 4, [Other], [Seated] },
        { "several by a member without the right", ApplyListMessageType.More, DisposeType.Consent, [Seated, Other], "no right", 3, [], [Seated, Other] },
        { "one consented", ApplyListMessageType.Single, DisposeType.Consent, [Other], "", 4, [Other], [Seated] },
        { "one refused", ApplyListMessageType.Single, DisposeType.Refuse, [Other], "", 5, [], [Seated] },
        { "one that applies no more", ApplyListMessageType.Single, DisposeType.Consent, ["无人"], "", 2, [], [Seated, Other] },
        { "one into the last place", ApplyListMessageType.Single, DisposeType.Consent, [Other], "one place left", 4, [Other], [Seated] },
        { "one into a full faction", ApplyListMessageType.Single, DisposeType.Consent, [Other], "full", 1, [], [Seated, Other] },
        { "one by a member without the right", ApplyListMessageType.Single, DisposeType.Refuse, [Other], "no right", 3, [], [Seated, Other] },
    };

    [Theory]
    [MemberData(nameof(Disposals))]
    public void Disposing_of_applicants_answers_for_each_case_and_tells_those_it_concerns(string why, ApplyListMessageType type, DisposeType dispose, string[] names,
        string before, int result, string[] joined, string[] stillApplying)
    {
        OtherApplies();
        // level 1 holds 20: the founder and the seated member are two
        if (before == "one place left") Store.SetBots(_factionId, 17);
        // With the two people, 18 bots make 20 and leave no place, while the 17 above make 19 and
        // leave one for the first applicant consented to.
        if (before == "full") Store.SetBots(_factionId, 18);
        // The demotion comes after the application and before the disposal, so the request reaches
        // the server from an ordinary member.
        if (before == "no right") Store.SetPost(_road.RoleId, SandboxFaction.MemberPost, 0);
        // Taken after the setup, so that the difference counts refreshes caused by the disposal
        // alone.
        int refreshes = Refreshes;

        Ask(DialogFactionsDataType.DisposeApplyforResult, ApplyForJoinDisposeSend.Instance.Writer(type, dispose, names));
        var answer = Hub.disposeResultReader!;
        Assert.Equal(type, answer.messageType);
        // The answer has a separate field for each type, and the same number differs in meaning
        // between them: 4 is a list cut short by a full faction for More, but a successful consent
        // for Single; 1 is a completed refusal for More, but a full faction for Single.
        Assert.Equal(result, type == ApplyListMessageType.More ? (int)answer.allDisposeResult : (int)answer.ConsentApplyFor);
        Assert.Equal(Sorted([FeatureRoad.RoleName, Member, .. joined]), Members);
        // Names left over stay in the list: with one place and the names Other then Seated, the
        // first joins and the second goes on applying.
        Assert.Equal(stillApplying, Applicants);
        Assert.Equal(joined.Contains(Other), Store.MemberOf(OtherId) != null);

        // the one taken in is told, and the faction's online members are told of each one taken in
        OtherSends(GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
        // She is told once when taken in and not at all otherwise; a refusal sends her no such
        // push.
        Assert.True(joined.Contains(Other) == (_otherNotified.Count == 1), why);
        // One refresh goes out for each person taken in: two for "all consented", none for a
        // refusal, and one where the last place is filled.
        Assert.True(refreshes + joined.Length == Refreshes, $"{why}: {Refreshes - refreshes} roster refreshes");
    }

    [Fact]
    public void A_role_in_no_faction_disposes_of_nobody()
    {
        // The request names an applicant who does exist, so the refusal rests on the sender having
        // no faction and not on the name.
        foreach (byte type in new[] { DisposeApplicationMessage.Single, DisposeApplicationMessage.More })
            OtherAsks(new DisposeApplicationMessage.Request(type, new ValueList<string>([Seated]), 1));
        // Both kinds are refused with 3, the code a member without the right gets, in the order
        // they were asked.
        Assert.Equal([new DisposeApplicationMessage.Response(DisposeApplicationMessage.Single, 3), new DisposeApplicationMessage.Response(DisposeApplicationMessage.More, 3)],
            _otherDisposals);
        Assert.Equal([Seated], Applicants);
    }

    [Fact]
    public void A_faction_founded_later_holds_its_founder_alone_and_the_earlier_keeps_its_people()
    {
        // The second player founds her own faction with a direct request, which puts two factions
        // made by players side by side in one store.
        OtherAsks(new CreateFactionMessage.Request("白露"));
        long later = Store.MemberOf(OtherId)!.FactionId;
        Assert.NotEqual(_factionId, later);
        Assert.Equal([Other], Store.MembersOf(later).Select(m => m.Name));
        // The new faction starts with no applicants and an empty pool; people seated in the
        // earlier one must not show up under the later id.
        Assert.Empty(Store.ApplicantsOf(later));
        Assert.Equal(0u, Store.FactionById(later)!.Contribution);
        Assert.Equal(Sorted(FeatureRoad.RoleName, Member), Members);
        Assert.Equal([Seated], Applicants);
    }

    [Fact]
    public void A_member_leaves_with_an_entry_in_the_log_the_others_told_and_a_role_in_no_faction_cannot_leave()
    {
        OtherJoins();
        // The leader tries first and is refused: leaving is open to ordinary members, while the
        // leader has dissolving for that.
        Ask(DialogFactionsDataType.OperateResult, ExitOrDissolveOrCancelSend.Instance.Writer(FactionMessageType.Exit_Fac));
        Assert.False(Hub.OperateResultReader!.isOperateResult);
        // Counted after the joining, whose own refresh would otherwise pass for the one caused by
        // her leaving.
        int refreshes = Refreshes;
        OtherAsks(new ExitOrDissolveMessage.Request(ExitOrDissolveMessage.ExitFac));
        Assert.Equal(new ExitOrDissolveMessage.Response(ExitOrDissolveMessage.ExitFac, true), _otherOperations.Last());
        Assert.Null(Store.MemberOf(OtherId));
        Assert.False(_otherHas.Last().HasFaction);
        // The refresh reaches the founder as a push and not as an answer, so her connection is
        // polled until it is in.
        Wait.Until(() => Refreshes > refreshes, _road.Player.PollMsg, what: "the roster refresh");

        Ask(DialogFactionsDataType.EventList, FactionEventListSend.Instance.Writer());
        // the leader's refused leaving is in no entry
        Assert.Equal([(EmFactionEventSmallType.C_JoinFaction, Other, "", 1000u), (EmFactionEventSmallType.C_leaveFaction, Other, "", 1000u)],
            Hub.m_EventListDataDic.Select(e => (e.EmFactionEventSmallType, e.eventPlayerOneName, e.eventPlayerTwoName, e.upDatePostType)));

        // Asked again from outside the faction, the same operation answers false and leaves the
        // members as they are.
        OtherAsks(new ExitOrDissolveMessage.Request(ExitOrDissolveMessage.ExitFac));
        Assert.Equal(new ExitOrDissolveMessage.Response(ExitOrDissolveMessage.ExitFac, false), _otherOperations.Last());
        Assert.Equal(Sorted(FeatureRoad.RoleName, Member), Members);
    }

    [Fact]
    public void Only_the_leader_dissolves_once_at_a_time_and_only_a_running_countdown_is_cancelled()
    {
        OtherJoins();
        // An ordinary member is refused both operations, and the end time of 0 below shows that no
        // countdown was started by the attempt.
        foreach (byte operation in new[] { ExitOrDissolveMessage.DissolveFac, ExitOrDissolveMessage.CancelDissolve })
        {
            OtherAsks(new ExitOrDissolveMessage.Request(operation));
            Assert.Equal(new ExitOrDissolveMessage.Response(operation, false), _otherOperations.Last());
        }
        Assert.Equal(0, Store.FactionById(_factionId)!.DissolveEnd);

        // the leader: nothing to cancel yet, then a countdown that a second dissolving leaves as it was
        foreach (var (operation, ok) in new[] { (FactionMessageType.CancelDissolve, false), (FactionMessageType.Dissolve_Fac, true), (FactionMessageType.Dissolve_Fac, false) })
        {
            // An hour passes before the second dissolving, so a restarted countdown would end at
            // 10:00 and not at the 09:00 expected below.
            if (operation == FactionMessageType.Dissolve_Fac && ok == false) _road.Clock.Advance(TimeSpan.FromHours(1));
            Ask(DialogFactionsDataType.OperateResult, ExitOrDissolveOrCancelSend.Instance.Writer(operation));
            Assert.True(ok == Hub.OperateResultReader!.isOperateResult, operation.ToString());
        }
        // The end is kept in UTC ticks, a day after the first accepted dissolving; the refused
        // second one has not moved it.
        Assert.Equal(new DateTimeOffset(2026, 3, 11, 9, 0, 0, TimeSpan.Zero).UtcTicks, Store.FactionById(_factionId)!.DissolveEnd);
    }

    [Fact]
    public void A_countdown_ends_at_exactly_a_day_and_every_member_online_is_told_the_faction_is_dissolved()
    {
        OtherJoins();
        Ask(DialogFactionsDataType.OperateResult, ExitOrDissolveOrCancelSend.Instance.Writer(FactionMessageType.Dissolve_Fac));
        Assert.True(Hub.OperateResultReader!.isOperateResult);

        // One tick short of 24 hours the faction must still stand, both in the founder's answer
        // and in the store.
        _road.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromTicks(1));
        Ask(DialogFactionsDataType.IsHaveFaction, GetIsHaveFactionSend.Instance.Writer(JmupFactionType.MAININTERFACE));
        Assert.True(Hub.ishvaeFaction);
        Assert.NotNull(Store.FactionById(_factionId));

        // Emptied so that the wait at the end of the test can tell the new removal from an older
        // one left in the shared hub.
        Hub.isBeKickOutFactionReader = null;
        _road.Clock.Advance(TimeSpan.FromTicks(1));
        // With the last tick the countdown has run out, and her next question already finds her in
        // no faction. Her removal is in the list as well, since it was sent ahead of the answer.
        OtherAsks(new IsHaveFactionMessage.Request(0));
        Assert.False(_otherHas.Last().HasFaction);
        Assert.Equal([new KickedOutOfFactionMessage.Push(true, KickedOutOfFactionMessage.DissolveFaction)], _otherRemovals);
        Assert.Null(Store.FactionById(_factionId));
        Assert.Empty(Store.MembersOf(_factionId));
        // The founder has asked for nothing since the end, so the news comes to her as a push that
        // has to be polled for.
        Wait.Until(() => Hub.isBeKickOutFactionReader != null, _road.Player.PollMsg, what: "the founder's removal");
        Assert.Equal((true, Em_KickType.DissolveFaction), (Hub.isBeKickOutFactionReader!.isBeKickOutFaction, Hub.isBeKickOutFactionReader.em_KickType));
    }

    [Fact]
    public void A_removed_member_is_told_and_the_others_online_are_asked_to_refresh_the_roster()
    {
        OtherJoins();
        // Read after OtherJoins, which causes a refresh itself; the kick must then add exactly
        // one.
        int refreshes = Refreshes;
        Ask(DialogFactionsDataType.IsKickOutFaction, KickOutFactionSend.Instance.Writer(FeatureRoad.RoleName, Other));
        Assert.Equal(Em_KickOutFactionResult.KickOutSucceed, Hub.kickOutResult);
        Wait.Until(() => Refreshes == refreshes + 1, _road.Player.PollMsg, what: "the roster refresh");
        OtherAsks(new IsHaveFactionMessage.Request(0));
        // The single removal carries the kick's reason, which sets it apart from the dissolving
        // that uses the same push.
        Assert.Equal([new KickedOutOfFactionMessage.Push(true, KickedOutOfFactionMessage.KickFaction)], _otherRemovals);
        Assert.False(_otherHas.Last().HasFaction);
    }

    [Fact]
    public void A_seeded_faction_takes_an_applicant_at_once_tells_her_and_logs_her_joining()
    {
        // This faction is already in the district's store and is led by nobody logged in here. The
        // application is therefore taken at once: she is notified, holds the ordinary post and has
        // a joining entry in the log without a consent.
        var seeded = Store.ListOf(_road.ServerSide.Role!.District).First(f => f.Name == "青鸾阁");
        OtherAsks(new ApplyJoinFactionMessage.Request((ulong)seeded.Id));
        Assert.Single(_otherNotified);
        Assert.True(_otherHas.Last().HasFaction);
        Assert.Equal((seeded.Id, SandboxFaction.MemberPost), (Store.MemberOf(OtherId)!.FactionId, Store.MemberOf(OtherId)!.Post));
        Assert.Equal([(FactionEventListMessage.JoinFaction, Other, "", 1000u)], Store.EventsOf(seeded.Id).Select(e => (e.SmallType, e.One, e.Two, e.Post)));
        // an application from a member of a faction is refused
        OtherAsks(new ApplyJoinFactionMessage.Request((ulong)_factionId));
        Assert.Equal([Seated], Applicants);
    }

    /// <summary>
    /// Finds the seated member by the name in the faction's rows, so it works while she is in the
    /// faction and throws once she is gone.
    /// </summary>
    private long MemberId => Store.MembersOf(_factionId).Single(m => m.Name == Member).RoleId;

    private uint PostOf(string name) => Store.MembersOf(_factionId).Single(m => m.Name == name).Post;

    // the seated member, away three days, leads; the player is an ordinary member
    private void MemberLeads()
    {
        // Both posts have to change: raising the member alone would leave the founder leading
        // beside her, and the tests need a sponsor who is an ordinary member.
        Store.SetPost(MemberId, SandboxFaction.LeaderPost, 10031);
        Store.SetPost(_road.RoleId, SandboxFaction.MemberPost, 0);
    }

    /// <summary>
    /// Waits for the answer and returns what it left in the hub, so a later call or a read of
    /// Hub.accuseMesRead sees the newest answer.
    /// </summary>
    private FactionAccuseMessageRead Accuse(AccuseMessageType type)
    {
        Ask(DialogFactionsDataType.FactionAccuse, FactionAccuseMessageSend.Instance.Writer(type));
        return Hub.accuseMesRead!;
    }

    [Fact]
    public void The_tenth_approval_deposes_the_leader_and_makes_the_sponsor_lead()
    {
        OtherJoins();
        MemberLeads();
        // Tuple elements are evaluated from left to right, so Accuse has filled the hub before the
        // second element reads the count. The count is 1 because starting the vote counts as the
        // sponsor's own approval.
        Assert.Equal((AccuseResultType.AccuseSucceed, 1), (Accuse(AccuseMessageType.SponsorAccuse).accuseResultMessageType, Hub.accuseMesRead!.takeAccuseNum));
        OtherAsks(new FactionAccuseMessage.Request(FactionAccuseMessage.GetFactionAccuseState));
        Assert.Equal((FactionAccuseMessage.BeginNoSponsor, FeatureRoad.RoleName, 1), (_otherAccuses.Last().Type, _otherAccuses.Last().SponsorName, _otherAccuses.Last().TakeAccuseNum));
        // Eight votes go straight into the store for ids that need no logged-in player: 1 from the
        // sponsor and 8 here make 9, so the next approval is the tenth.
        for (long voter = 9001; voter <= 9008; voter++) Assert.True(Store.Vote(_factionId, voter));

        OtherAsks(new FactionAccuseMessage.Request(FactionAccuseMessage.ResponseAccuse));
        Assert.Equal((FactionAccuseMessage.ResponseSucceed, 10), (_otherAccuses.Last().Type, _otherAccuses.Last().TakeAccuseNum));
        // The sponsor now holds 1003, the leader's post, and the deposed leader drops to 1000, the
        // ordinary one; the second player's vote changes nothing for her.
        Assert.Equal((1003u, 1000u, 1000u), (PostOf(FeatureRoad.RoleName), PostOf(Member), PostOf(Other)));
        Assert.Null(Store.AccuseOf(_factionId));
        Ask(DialogFactionsDataType.EventList, FactionEventListSend.Instance.Writer());
        // Only the last entry is compared, since the joining in the setup has already put one in
        // the log.
        Assert.Equal((EmFactionEventSmallType.C_AccuseBecomeHead, FeatureRoad.RoleName, "", 1003u),
            Hub.m_EventListDataDic.Select(e => (e.EmFactionEventSmallType, e.eventPlayerOneName, e.eventPlayerTwoName, e.upDatePostType)).Last());
    }

    [Fact]
    public void Nine_approvals_depose_nobody_and_the_vote_ends_at_exactly_a_day()
    {
        OtherJoins();
        MemberLeads();
        Accuse(AccuseMessageType.SponsorAccuse);
        // Seven votes and the sponsor's make 8, so the second player's approval is the ninth, one
        // short of deposing the leader.
        for (long voter = 9001; voter <= 9007; voter++) Assert.True(Store.Vote(_factionId, voter));
        OtherAsks(new FactionAccuseMessage.Request(FactionAccuseMessage.ResponseAccuse));
        Assert.Equal((FactionAccuseMessage.ResponseSucceed, 9), (_otherAccuses.Last().Type, _otherAccuses.Last().TakeAccuseNum));
        Assert.Equal((1000u, 1003u), (PostOf(FeatureRoad.RoleName), PostOf(Member)));

        _road.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromTicks(1));
        // A tick before the day is over the vote still runs with its nine approvals, and the
        // player is answered as its sponsor, unlike the second player in the test above.
        Assert.Equal((AccuseResultType.Accuse_Begin_Sponsor, 9), (Accuse(AccuseMessageType.GetFactionAccuseState).accuseResultMessageType, Hub.accuseMesRead!.takeAccuseNum));
        _road.Clock.Advance(TimeSpan.FromTicks(1));
        // At exactly 24 hours the state answers that none is running and the record is gone from
        // the store. The posts stay as they were, because nine approvals count for nothing once
        // the time is up.
        Assert.Equal(AccuseResultType.Accuse_Dns, Accuse(AccuseMessageType.GetFactionAccuseState).accuseResultMessageType);
        Assert.Null(Store.AccuseOf(_factionId));
        Assert.Equal((1000u, 1003u), (PostOf(FeatureRoad.RoleName), PostOf(Member)));
        // a new impeachment starts from its sponsor's approval alone
        Assert.Equal((AccuseResultType.AccuseSucceed, 1), (Accuse(AccuseMessageType.SponsorAccuse).accuseResultMessageType, Hub.accuseMesRead!.takeAccuseNum));
    }

    [Fact]
    public void A_member_below_the_level_needed_is_refused_a_start_and_an_approval_each_with_its_own_code_and_an_approval_of_none_is_told_it_is_over()
    {
        OtherJoins();
        MemberLeads();
        // level 1 is needed: only a record at level 0 lacks it
        _road.Server.RoleInfo.Store.Update(OtherId, SandboxRoleInfo.Start, s => s with { Level = 0 });
        OtherAsks(new FactionAccuseMessage.Request(FactionAccuseMessage.SponsorAccuse));
        // 6 is the answer to a start refused for the level; no vote may be left in the store by
        // it.
        Assert.Equal(6, _otherAccuses.Last().Type);
        Assert.Null(Store.AccuseOf(_factionId));
        // with none running an approval is told it is over
        OtherAsks(new FactionAccuseMessage.Request(FactionAccuseMessage.ResponseAccuse));
        // She is still at level 0 here but gets 15 and not the level's code 12, so whether a vote
        // is running is settled before her level is.
        Assert.Equal(15, _otherAccuses.Last().Type);

        Assert.Equal(AccuseResultType.AccuseSucceed, Accuse(AccuseMessageType.SponsorAccuse).accuseResultMessageType);
        OtherAsks(new FactionAccuseMessage.Request(FactionAccuseMessage.ResponseAccuse));
        Assert.Equal(12, _otherAccuses.Last().Type);
        // The one voter is the sponsor: an approval refused for the level must not be counted.
        Assert.Single(Store.AccuseOf(_factionId)!.Voters);
        // at level 1 she approves
        _road.Server.RoleInfo.Store.Update(OtherId, SandboxRoleInfo.Start, s => s with { Level = 1 });
        OtherAsks(new FactionAccuseMessage.Request(FactionAccuseMessage.ResponseAccuse));
        // 16 is the accepted approval, and 2 counts the sponsor and her; the refused attempts
        // before it have not used up her vote.
        Assert.Equal((16, 2), (_otherAccuses.Last().Type, _otherAccuses.Last().TakeAccuseNum));
    }

    // who leads, and how long she has been away, against whether the player may start an impeachment
    public static TheoryData<string, AccuseResultType> Sponsorships => new()
    {
        { "offline exactly two days", AccuseResultType.AccuseSucceed },
        { "offline exactly two days, the sponsor with no contribution", AccuseResultType.AccuseSucceed },
        { "offline a tick under two days", AccuseResultType.Leader_0ffline_TimeLack },
        { "never seen, joined two days ago", AccuseResultType.AccuseSucceed },
        { "never seen, joined a day ago", AccuseResultType.Leader_0ffline_TimeLack },
        { "online", AccuseResultType.Leader_IsOnline },
    };

    [Theory]
    [MemberData(nameof(Sponsorships))]
    public void An_impeachment_starts_only_against_a_leader_away_two_days(string leader, AccuseResultType result)
    {
        // Both are in ticks, the unit the store keeps its times in, which lets a case miss the
        // limit by a single tick.
        long now = _road.Clock.Now.UtcTicks, day = TimeSpan.FromDays(1).Ticks;
        // The joining must come before the demotion on the next line, because it needs the
        // player's consent as leader.
        if (leader == "online") OtherJoins();
        Store.SetPost(_road.RoleId, SandboxFaction.MemberPost, 0);
        switch (leader)
        {
            case "offline exactly two days" or "offline a tick under two days" or "offline exactly two days, the sponsor with no contribution":
                Store.SetPost(MemberId, SandboxFaction.LeaderPost, 10031);
                // The time last seen is two days back; the "tick" case adds 1, which makes it
                // later and the absence one tick too short. Exactly two days is enough.
                Store.SetMemberFigures(MemberId, 120, 2400, now - 2 * day + (leader.Contains("tick") ? 1 : 0));
                // Clears the sponsor's own figures, to show that an impeachment can be started
                // without any contribution.
                if (leader.Contains("no contribution")) Store.SetMemberFigures(_road.RoleId, 0, 0, 0);
                break;
            case "online":
                // The second player is logged in throughout, so as leader she counts as online and
                // the start is refused whatever the times say.
                Store.SetPost(OtherId, SandboxFaction.LeaderPost, 10031);
                break;
            default:
                // The seated applicant joins straight as leader and has never been seen, so her
                // joining time stands in for the time last seen: two days back allows a start, one
                // day back does not. Single holds because the second player has not applied in
                // these cases.
                Assert.True(Store.Join(Store.ApplicantsOf(_factionId).Single(), _factionId, SandboxFaction.LeaderPost, now - (leader.Contains("two") ? 2 : 1) * day));
                break;
        }
        Assert.Equal(result, Accuse(AccuseMessageType.SponsorAccuse).accuseResultMessageType);
        // A refused start must leave no vote behind, while a successful one must be in the store.
        Assert.Equal(result == AccuseResultType.AccuseSucceed, Store.AccuseOf(_factionId) != null);
    }
}
