/*
 * Drives the sandbox's marriage feature from a game client and checks both ends: proposals and
 * their answers, divorce, love value, training, seek notices and the hall. The constructor hooks
 * the client's notices into _seen, which tests read through marks, Ask and Codes; Bonds gives the
 * server's state and Data the client's. A usual test bonds the role with Propose and an accept,
 * sends a request, then compares notice order, state and bag. Where silence is expected, a
 * harmless request follows, and its answer shows that the earlier one has been dealt with. Time is
 * the road's clock, which the tests move by hand.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The bonds against the sandbox: bots' proposals, the answers and their order, withdrawal, partners, other players' data and the day's refresh.</summary>
public sealed partial class MarriageSandboxTests : IDisposable, ZRUIObserver
{
    // an empty taboo word holds back no text
    private readonly FeatureRoad _road = new(taskTables: SandboxTaskTables.FromFolder(ShippedAssets.CsvData), marriageTables: Missions(), tabooWords: ["", "负心", PlayerTextCases.Taboo]);
    /// <summary>
    /// Notices in the order the client raised them. State is the client's bond state at that
    /// moment, not at the end, so a test can tell whether the own data had arrived before an
    /// answer. Entries are only appended, which keeps an index taken earlier from _seen.Count valid
    /// as a mark.
    /// </summary>
    private readonly List<(int Code, KechienStateType State, object? Payload)> _seen = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with its own road and an
    /// empty log. The two notices awaited here stay in the log, which is why later checks count
    /// from a mark and not from the start.
    /// </summary>
    public MarriageSandboxTests()
    {
        // Registered before the first request, or the notices that request brings would be missed.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
        Ask(CmdUpdateKechienTrainDataRequest.Instance.CreateNewWriter(), 17); // the first message after entry brings the own bond data first
        Assert.Equal("0 17", Codes(0));
    }

    /// <summary>
    /// Has a bond bot propose to the player's role for 30 minutes and waits until the client has
    /// been told with notice 7. Waiting here keeps that notice from turning up late, after a test
    /// has taken its mark, where it would spoil the codes compared.
    /// </summary>
    private void Propose(int bot)
    {
        // Counted before the proposal is made, so the wait can't be met by notices that were
        // already in the log.
        int told = _seen.Count(n => n.Code == 7);
        Assert.True(Bonds.Propose(Role, Bot(bot), TimeSpan.FromMinutes(30)));
        Wait.Until(() => _seen.Count(n => n.Code == 7) > told, _road.Player.PollMsg, what: "the proposal's notice");
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Copies the client's bond state along with the code, because a later message may change it.
    /// </summary>
    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _seen.Add((type, Data.KechienState, obj));

    /// <summary>
    /// Builds a small table set anew for each test, so tests may change constants and rows without
    /// touching one another. Constants not set here, such as the prices of an agreement, a purchase
    /// or a seek notice, cost nothing until a test sets them.
    /// </summary>
    private static SandboxMarriageTables Missions()
    {
        var t = new SandboxMarriageTables();
        // A mission's number and the quest behind it: mission 1 is quest 10101. The client lists
        // missions by the first number, while the quest store knows the second.
        t.Missions.Add((1, 10101));
        t.Missions.Add((2, 10102));
        // Only mission 1 has a reward here: 10 love value and 100 silver.
        t.MissionRewards[1] = [(SandboxMarriage.LoveValueItem, 10), (500001, 100)];
        t.Consts[SandboxMarriage.ForceCostConst] = 999_999_999; // beyond any purse
        // The friend bot Online100 stands exactly at this threshold, so it also proves that
        // reaching 100 is enough.
        t.Consts[SandboxMarriage.ProposeFavourabilityConst] = 100;
        t.Consts[SandboxMarriage.ProposeItemConst] = 500101;
        // One purchase a day, and one exchange below, so that a second try on the same day already
        // meets the limit.
        t.Consts[SandboxMarriage.BuyLimitConst] = 1;
        t.Consts[SandboxMarriage.BuyGainConst] = 20;
        t.Consts[SandboxMarriage.ExchangeLimitConst] = 1;
        // An exchange turns 25 favourability with the partner into 5 love value, while a purchase
        // gives 20.
        t.Consts[SandboxMarriage.ExchangeCostConst] = 25;
        t.Consts[SandboxMarriage.ExchangeGainConst] = 5;
        // A row holds its id, order, level, the role level it asks for, the next row's id, and the
        // item and count it costs. The rows form a chain, 1001 to 1002 to 2001, and a next id of 0
        // ends it. The price stands on the row being reached: going from 1001 to 1002 takes the
        // two items of row 1002. A step within an order is a promotion, a step into the next order
        // an advance.
        t.Trains.Add((1001, 1, 0, 0, 1002, 0, 0));
        t.Trains.Add((1002, 1, 1, 0, 2001, 500103, 2));
        t.Trains.Add((2001, 2, 0, 0, 0, 500103, 1));
        // A bond level, the love value it needs and what the daily chest pays at that level: level
        // 2 starts at 20 love value and its chest gives 150 silver instead of 100.
        t.Levels.Add((1, 0, [(500001, 100)]));
        t.Levels.Add((2, 20, [(500001, 150)]));
        return t;
    }

    /// <summary>
    /// The client's view of the bond, filled from the server's messages. Comparing it with Bonds
    /// shows whether a change has reached the client.
    /// </summary>
    private static DialogKechienData Data => ZRDataSubjectManager.Instance.GetData<DialogKechienData>();

    /// <summary>
    /// The server's side of the bonds. In Propose the first role is the one asked and the second
    /// the one asking, so Propose(Role, Bot(0)) lands in the player's list, while Propose(Bot(0),
    /// Role) leaves the player waiting.
    /// </summary>
    private SandboxMarriage Bonds => _road.Features.Get<SandboxMarriage>();

    private RoleRecord Role => _road.ServerSide.Role!;

    /// <summary>
    /// Counts from 0 while the accounts count from 1: Bot(0) is sandbox_bond_bot_1. Asking for a
    /// bot also brings its role into being.
    /// </summary>
    private RoleRecord Bot(int i) => Bonds.Bot(Role, i)!;

    /// <summary>
    /// Sends a request and polls until one more notice of the given code has come than before.
    /// Other notices may arrive on the way and stay in the log, so a test that cares about them
    /// compares Codes from a mark. The last entry is the awaited notice only if nothing follows it.
    /// </summary>
    private void Ask(AbstractBinaryMsgWriter request, int code)
    {
        int before = _seen.Count(n => n.Code == code);
        _road.Send(() => _seen.Count(n => n.Code == code) > before, request);
    }

    /// <summary>
    /// Joins the codes from a mark on, which checks order and completeness in one comparison: "0 5
    /// 16 8" fails both when a notice is missing and when a further one slips in.
    /// </summary>
    private string Codes(int from) => string.Join(" ", _seen.Skip(from).Select(n => n.Code));

    [Fact]
    public void Two_proposals_are_listed_and_an_accept_bonds_both_states_before_its_answer()
    {
        Assert.True(Bonds.Propose(Role, Bot(0), TimeSpan.FromMinutes(30), "愿与君同看长安月"));
        Propose(1);
        Ask(CmdUpdateKechienInitiatorRequest.Instance.CreateNewWriter(), 8);
        // The list keeps the order in which the proposals were made.
        Assert.Equal(["sandbox_bond_bot_1", "sandbox_bond_bot_2"], Data.ListKechienInitiatorData.Select(p => p.UId));
        Assert.Equal(MarriageState.WaitingFeedback, Bonds.StateOf(Bot(0).Id).State);

        int from = _seen.Count;
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer("sandbox_bond_bot_1", KechienHandleType.Accept), 8);
        // In turn: the own bond data, the answer to the accept, the news of the bond and the new
        // list of proposals. The client needs the bond data first, because whatever reacts to the
        // answer already reads the state.
        Assert.Equal("0 5 16 8", Codes(from));
        Assert.Equal(KechienStateType.Kechiening, _seen[from + 1].State); // the own data came before the answer
        Assert.Empty(Data.ListKechienInitiatorData);

        var mine = Bonds.StateOf(Role.Id);
        Assert.Equal((MarriageState.Kechiening, Bot(0).Id, 1u, "愿与君同看长安月"), (mine.State, mine.PartnerRole, mine.Lv, mine.Declaration));
        Assert.Equal((MarriageState.Kechiening, Role.Id), (Bonds.StateOf(Bot(0).Id).State, Bonds.StateOf(Bot(0).Id).PartnerRole));
        Assert.Equal(MarriageState.UnKechien, Bonds.StateOf(Bot(1).Id).State); // the other proposal was refused
        Assert.False(Bonds.Propose(Role, Bot(2), TimeSpan.FromMinutes(5))); // a bonded role takes no proposal
    }

    /// <summary>
    /// Each row gives a name, the request built for the proposing bot, whether the proposal has run
    /// out first, and the code expected before the new list: 5 for an answer that was carried out,
    /// 6 for one that found no valid proposal.
    /// </summary>
    public static TheoryData<string, Func<RoleRecord, AbstractBinaryMsgWriter>, bool, string> Refusals => new()
    {
        { "expired", b => CmdHandleKechienInitiatorRequestData.Instance.Writer(b.Uid, KechienHandleType.Accept), true, "6" },
        { "nobody of that id", _ => CmdHandleKechienInitiatorRequestData.Instance.Writer("nobody", KechienHandleType.Refuse), false, "6" },
        { "refused", b => CmdHandleKechienInitiatorRequestData.Instance.Writer(b.Uid, KechienHandleType.Refuse), false, "5" },
        { "all refused", _ => CmdHandleKechienInitiatorRequestData.Instance.Writer("", KechienHandleType.OneKeyRefuse), false, "5" },
    };

    /// <summary>
    /// The theory passes just the name, and the name picks the row, since the rows hold delegates.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusalsNames))]
    public void Every_answer_is_followed_by_a_new_list_and_bonds_nobody_unless_accepted(string what) => KeyedRows.Run(Refusals, what, (Action<string, Func<RoleRecord, AbstractBinaryMsgWriter>, bool, string>)RefusalsCase);

    public static TheoryData<string> RefusalsNames => KeyedRows.Names(Refusals);

    private void RefusalsCase(string what, Func<RoleRecord, AbstractBinaryMsgWriter> answer, bool expired, string code)
    {
        Assert.NotNull(what);
        Propose(0);
        // An hour is well past the 30 minutes that Propose grants.
        if (expired) _road.Clock.Now = _road.Clock.Now.AddHours(1);
        int from = _seen.Count;
        Ask(answer(Bot(0)), 8);
        Assert.Equal(code + " 8", Codes(from));
        // Holds for every row, because none of them is a valid accept: the first accepts too late
        // and the others refuse or name nobody.
        Assert.Equal(MarriageState.UnKechien, Bonds.StateOf(Role.Id).State);
        Assert.NotEqual(MarriageState.Kechiening, Bonds.StateOf(Bot(0).Id).State);
    }

    [Fact]
    public void A_withdrawal_is_answered_also_after_its_proposal_expired()
    {
        Assert.True(Bonds.Propose(Bot(0), Role, TimeSpan.FromMinutes(10)));
        _road.Clock.Now = _road.Clock.Now.AddMinutes(11);
        Ask(CmdCancelInitiateKechienRequestData.Instance.CreateNewWriter(), 4);
        // The second withdrawal has nothing left to take back and still gets notice 4, so a client
        // that asks twice is not left waiting.
        Ask(CmdCancelInitiateKechienRequestData.Instance.CreateNewWriter(), 4);
        Assert.Equal((MarriageState.UnKechien, 0L), (Bonds.StateOf(Role.Id).State, Bonds.StateOf(Role.Id).WaitDeadline));
        // The withdrawal also clears the entry on the addressee's side, not just the wait of the
        // one who asked.
        Assert.Empty(Bonds.StateOf(Bot(0).Id).Received);
    }

    [Fact]
    public void Partners_and_another_players_bond_show_only_public_fields()
    {
        // The own uid asks for the own partner, with 12 for the details and 13 for a refusal;
        // another uid asks for that player's partner and gets 14.
        Ask(CmdUpdatePartnerDetailsRequest.Instance.Writer(Role.Uid), 13); // not bonded: the own partner is refused
        Assert.Equal((byte)DeliverKechienPartnerReturnCode.SelfNoKechien, _seen.Last().Payload);
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);

        Ask(CmdUpdatePartnerDetailsRequest.Instance.Writer(Role.Uid), 12);
        Assert.Equal(("sandbox_bond_bot_1", "沈墨白"), (Data.m_PartnerData!.Uid, Data.m_PartnerData.Name));
        Ask(CmdUpdatePartnerDetailsRequest.Instance.Writer(Bot(0).Uid), 14);
        // Asking for the bot's partner leads back to the player, so the bond is recorded on both
        // sides.
        Assert.Equal(Role.Uid, ((CmdUpdatePartnerDetailsResponse)_seen.Last().Payload!).PartnerData!.Uid);

        Ask(CmdDeliverKechienDataRequestData.Instance.Writer(Bot(0).Uid), 1);
        var other = (CmdDeliverKechienDataResponseData)_seen.Last().Payload!;
        // State and level are public; the waiting deadline and the love value come as zero in
        // another player's data.
        Assert.Equal((KechienStateType.Kechiening, 1u, 0L, 0u), (other.KechienState, other.KechienLv, other.WaitingKechienFeedbackDeadline, other.LoveValue));
        // An unknown uid is answered as somebody unbonded and not with an error.
        Ask(CmdDeliverKechienDataRequestData.Instance.Writer("nobody"), 1);
        Assert.Equal(KechienStateType.UnKechien, ((CmdDeliverKechienDataResponseData)_seen.Last().Payload!).KechienState);
    }

    [Fact]
    public void The_couple_tasks_are_those_of_running_bond_quests_and_a_new_day_refreshes_both()
    {
        // the client answers the broadcast through its sender, here the road's session
        RecordingSender.Install(_road.Player.SendMsg);
        UserInfo.Instance.IsRoleInSuccess = true;
        Ask(CmdUpdateLoveValueDataRequest.Instance.Writer(LoveValueSubsystemType.Task), 21);
        // Mission 2 has a row in the table, but its quest does not run for the role, so the row
        // alone lists nothing.
        Assert.Equal([1u], Data.DicKechienTask.Keys); // 10102 is no running quest of the role

        // a couple task already finished, and a running quest of another kind, are not listed
        _road.Server.Options.MarriageTables.Missions.Add((3, 10103));
        _road.Features.Get<SandboxQuests>().Store.Update(Role.Id, static () => new QuestState(), q =>
        {
            // Mission 2's quest now exists but is finished, and mission 3's runs but has type 1
            // instead of 10. Each fails one condition, so the list must still hold mission 1
            // alone.
            q.Quests.Add(new SandboxQuest { Id = 10102, Type = 10, State = SandboxQuest.Finished });
            q.Quests.Add(new SandboxQuest { Id = 10103, Type = 1, State = SandboxQuest.Doing });
            return true;
        });
        Ask(CmdUpdateLoveValueDataRequest.Instance.Writer(LoveValueSubsystemType.Task), 21);
        Assert.Equal([1u], Data.DicKechienTask.Keys);
        Ask(CmdUpdateLoveValueDataRequest.Instance.Writer(LoveValueSubsystemType.TreasureChest), 20);

        int from = _seen.Count;
        // The date changes first, then the short advance lets the work that is due run, which
        // sends the broadcast of the new day. The client reacts with two requests of its own, for
        // the chest and for the tasks.
        _road.Clock.Now = _road.Clock.Now.AddDays(1);
        _road.Clock.Advance(TimeSpan.FromMinutes(1));
        Wait.Until(() => _seen.Skip(from).Count(n => n.Code is 20 or 21) == 2, _road.Player.PollMsg, what: "both refreshes after the broadcast");
        // The chest's refresh comes before the tasks', and nothing else may have arrived since the
        // mark.
        Assert.Equal("20 21", Codes(from));
    }

    [Fact]
    public void A_bond_made_completes_the_couple_task_of_both_roles_and_a_clients_report_of_one_counts_nothing()
    {
        const uint Quest = 10101, Mission = 1;
        byte QuestState(RoleRecord role) => _road.Features.Get<SandboxQuests>().StateOf(role).Find(Quest)!.State;
        // A claim names the mission, not the quest. The state it carries is the client's word, and
        // the server goes by its own record, as the refusal before the bond shows.
        AbstractBinaryMsgWriter Claim() => CmdReceiveLoveValueRewardRequest.Instance.Writer(ReceiveLoveValueRewardType.Task, Mission, emTaskState.QUESTCOMPLETED);

        var main = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        // Waits until the client knows dot 10082 at all, so that the check below sees a dot
        // reported as unlit and not one still unreported.
        _road.Send(() => main.DicMainRedDot.ContainsKey(10082), CmdAllMainRedDotRequestData.Instance.CreateNewWriter());
        Assert.False(main.GetRedDotState(10082));
        // The client claims by itself that a bond was made. The quest has to stay unfinished,
        // because only the server's own bond may complete it.
        _road.Player.RecordPlayerAction(5, "0+" + SandboxMarriage.BondedResearch);
        Assert.Equal(SandboxMarriage.RewardUnKechien, Answer(Claim, KechienNotice.TaskRewardFailed)); // answered after the report was taken
        Assert.Equal(SandboxQuest.Doing, QuestState(Role));

        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        // The accept completes the quest for both roles, although only the player sent anything.
        Assert.Equal((SandboxQuest.Completed, SandboxQuest.Completed), (QuestState(Role), QuestState(Bot(0))));
        // the couple tasks' tab is lit by main red dot 10082 while a reward waits, and put out by the claim
        Wait.Until(() => main.GetRedDotState(10082), _road.Player.PollMsg, what: "the couple tasks' dot lit");

        // a mission the table lacks pays nothing
        Assert.Equal(SandboxMarriage.RewardAccidentError, Answer(() => CmdReceiveLoveValueRewardRequest.Instance.Writer(ReceiveLoveValueRewardType.Task, 9, emTaskState.QUESTCOMPLETED), KechienNotice.TaskRewardFailed));
        // 10 love value held before, 10 from the task: level 2 needs 20
        ulong before = _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(SandboxMarriage.LoveValueItem);
        // Tops the role up to 10 love value; a role starting with 4 would get 6. The check below
        // insists on exactly 10 and level 1, so the 10 from the reward lands on the 20 of level 2.
        if (before < 10) _road.Features.Get<SandboxBag>().Grant(Role.Id, SandboxMarriage.LoveValueItem, (uint)(10 - before));
        var bag = _road.Features.Get<SandboxBag>().BagOf(Role.Id);
        ulong love = bag.Held(SandboxMarriage.LoveValueItem), silver = bag.Held(500001);
        Assert.Equal((10UL, 1u), (love, Bonds.StateOf(Role.Id).Lv));
        Ask(Claim(), (int)KechienNotice.TaskRewardTaken);
        // Looks for the last notice of this code and not the last of all, since the claim may be
        // followed by others such as the dot's.
        Assert.True(((CmdReceiveLoveValueRewardResponse)_seen.Last(static n => n.Code == (int)KechienNotice.TaskRewardTaken).Payload!).IsReceive);
        // The bag is fetched again to compare the amounts after the claim with those noted before
        // it.
        bag = _road.Features.Get<SandboxBag>().BagOf(Role.Id);
        Assert.Equal((love + 10, silver + 100), (bag.Held(SandboxMarriage.LoveValueItem), bag.Held(500001)));
        Assert.Equal(2u, Bonds.StateOf(Role.Id).Lv);
        Wait.Until(() => !main.GetRedDotState(10082), _road.Player.PollMsg, what: "the couple tasks' dot out");
        // The same claim again pays nothing: a mission's reward can be taken once.
        Assert.Equal(SandboxMarriage.RewardHadReceived, Answer(Claim, KechienNotice.TaskRewardFailed));
    }

    [Fact]
    public void A_bond_survives_a_restart_of_the_store()
    {
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        // A second feature object over the same features knows nothing of the first one's memory,
        // so the bond it reports must have come from the store.
        var again = new SandboxMarriage(_road.Features);
        Assert.Equal((MarriageState.Kechiening, "sandbox_bond_bot_1"), (again.StateOf(Role.Id).State, again.StateOf(Role.Id).PartnerUid));
    }

    /// <summary>
    /// Each row gives a name, whether the role is bonded first, the kind of divorce, the days that
    /// pass before it, the codes expected and the state expected on both sides. Code 41 means the
    /// divorce was taken up, 42 that it failed, and a 0 in front that the own data changed. An
    /// agreement brings 41 without the 0, because the bond still stands until the partner decides.
    /// </summary>
    public static TheoryData<string, bool, KechienDivorceType, int, string, byte> Divorces => new()
    {
        { "not bonded", false, KechienDivorceType.UnilateralForce, 0, "42", MarriageState.UnKechien },
        { "by force, too dear", true, KechienDivorceType.UnilateralForce, 0, "42", MarriageState.Kechiening },
        { "alone, the partner bonded just now", true, KechienDivorceType.LiveAsAWidow, 0, "42", MarriageState.Kechiening },
        { "alone, the partner away three days", true, KechienDivorceType.LiveAsAWidow, 3, "0 41", MarriageState.UnKechien },
        { "by agreement, free here: the partner decides", true, KechienDivorceType.Agreement, 0, "41", MarriageState.Kechiening },
    };

    [Theory]
    [MemberData(nameof(Divorces))]
    public void A_divorce_ends_both_bonds_only_when_allowed_the_own_data_first(string what, bool bonded, KechienDivorceType kind, int daysLater, string codes, byte state)
    {
        Assert.NotNull(what);
        if (bonded)
        {
            Propose(0);
            Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        }
        // The days pass after the bond was made, so they count as the partner's absence: with 0
        // she was just there, with 3 she has been away long enough.
        _road.Clock.Now = _road.Clock.Now.AddDays(daysLater);
        int from = _seen.Count;
        // Waits for the last code of the row, for "0 41" that is 41, so that the notices before it
        // are in the log when Codes is compared.
        Ask(CmdKechienDivorceRequest.Instance.Writer(kind), int.Parse(codes.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(codes, Codes(from));
        Assert.Equal(state, Bonds.StateOf(Role.Id).State);
        // Both sides must agree; a bond ended on one side alone would leave the partner tied to
        // nobody.
        if (bonded) Assert.Equal(state, Bonds.StateOf(Bot(0).Id).State);
    }

    [Fact]
    public void A_seek_notice_stands_48_hours_and_no_second_goes_up_meanwhile()
    {
        // A check is answered with 31 while a notice stands and 32 while none does; posting is
        // answered with 33, or 34 when refused.
        Ask(CmdCheckAnnounceSeekPredestinyRequest.Instance.Writer(), 32);
        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer("愿得一心人"), 33);
        Ask(CmdCheckAnnounceSeekPredestinyRequest.Instance.Writer(), 31);
        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer("再来一次"), 34);
        Assert.Equal((byte)AnnounceSeekPredestinyReturnCode.HadAlreadyAnnounce, _seen.Last().Payload);
        // The refused second text must not have overwritten the first.
        Assert.Equal("愿得一心人", Bonds.StateOf(Role.Id).SeekDeclaration);

        _road.Clock.Now = _road.Clock.Now.AddHours(49);
        Ask(CmdCheckAnnounceSeekPredestinyRequest.Instance.Writer(), 32);
        // An empty declaration is allowed; only the standing notice was in the way.
        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer(""), 33);
    }

    /// <summary>The hall's first batch, its seekers' ids in order.</summary>
    private string HallFirstBatch()
    {
        // The uids are sorted before they are joined, so two batches compare equal by their
        // members, whatever order the hall sent them in.
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.Hall), 28);
        return string.Join(" ", HallUids(SeekPredestinySubsystemType.Hall).Order());
    }

    /// <summary>The hall's next batch, asked 90 s after the last.</summary>
    private string HallNextBatch()
    {
        // The hall allows its next change 90 seconds after the last, so the clock moves by exactly
        // that before asking. Notice 40 carries the new deadline and comes last, after the new
        // list.
        _road.Clock.Now = _road.Clock.Now.AddSeconds(90);
        Ask(RequestChangeBatchSeekPredestinyHall.Instance.Writer(), 40);
        return string.Join(" ", HallUids(SeekPredestinySubsystemType.Hall).Order());
    }

    /// <summary>
    /// Reads whichever list is asked for, the hall or one of the two follow lists. A list the
    /// client has not received counts as empty.
    /// </summary>
    private List<string> HallUids(SeekPredestinySubsystemType type) =>
        Data.DicSeekPredestinySubsystem.TryGetValue(type, out var list) ? list.Select(d => d.Uid).ToList() : [];

    [Fact]
    public void The_hall_changes_batch_only_after_its_deadline_and_follows_show_on_both_sides()
    {
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.Hall), 28);
        Assert.Equal(["sandbox_seek_bot_1", "sandbox_seek_bot_2", "sandbox_seek_bot_3", "sandbox_seek_bot_4"], HallUids(SeekPredestinySubsystemType.Hall).Order());
        // The player's own notice makes a sixth seeker, who falls into the second batch.
        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer("愿得一心人"), 33);

        Ask(RequestDeliverRefreshSeekPredestinyHallDeadline.Instance.Writer(true), 40);
        // A deadline of 0 means that no change has been made yet, so the first change is free at
        // once.
        Assert.Equal(0, Data.SeekPredestinyChangeBatchDeadline);
        int from = _seen.Count;
        Ask(RequestChangeBatchSeekPredestinyHall.Instance.Writer(), 40);
        // In turn: the answer's code, the new batch and the next deadline.
        Assert.Equal("39 28 40", Codes(from));
        // A batch holds four, so the first took bots 1 to 4 and the second gets the remaining bot
        // and the player.
        Assert.Equal(new[] { "sandbox_seek_bot_5", Role.Uid }.Order(), HallUids(SeekPredestinySubsystemType.Hall).Order());
        Assert.Equal(_road.Clock.Now.AddSeconds(90).ToUnixTimeMilliseconds(), Data.SeekPredestinyChangeBatchDeadline);
        // No time has passed since the change, so the hall refuses with the same notice 39 that
        // carried the success.
        Ask(RequestChangeBatchSeekPredestinyHall.Instance.Writer(), 39);
        Assert.Equal((byte)RefreshSeekPredestinyHallReturnCode.NotReachDeadline, _seen.Last().Payload);

        Ask(CmdFollowPredestinyRequest.Instance.Writer("sandbox_seek_bot_5"), 35);
        Ask(CmdFollowPredestinyRequest.Instance.Writer("sandbox_seek_bot_5"), 36);
        Assert.Equal((byte)FollowPredestinyReturnCode.HadFollowed, _seen.Last().Payload);
        Ask(CmdFollowPredestinyRequest.Instance.Writer(Role.Uid), 36); // not oneself
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.MyFollow), 29);
        Assert.Equal(["sandbox_seek_bot_5"], HallUids(SeekPredestinySubsystemType.MyFollow));
        Assert.True(Data.DicSeekPredestinySubsystem[SeekPredestinySubsystemType.MyFollow][0].IsFollow);
        var bot = _road.Server.Roles.RolesOf("sandbox_seek_bot_5", Role.District)[0];
        // The follow is recorded on the bot's side as well, and the cancellation below has to
        // remove it from there too.
        Assert.Equal([Role.Uid], Bonds.StateOf(bot.Id).Followers.Select(f => f.Uid));

        Ask(CmdCancelFollowPredestinyRequest.Instance.Writer("sandbox_seek_bot_5"), 37);
        Ask(CmdCancelFollowPredestinyRequest.Instance.Writer("sandbox_seek_bot_5"), 38);
        Assert.Equal((byte)CancelFollowPredestinyReturnCode.NoFollow, _seen.Last().Payload);
        Assert.Empty(Bonds.StateOf(bot.Id).Followers);
    }

    /// <summary>
    /// Each row gives a name, the friend asked and the code expected. The last friend stands
    /// exactly at the 100 that the tables ask for.
    /// </summary>
    public static TheoryData<string, string, byte> Proposals => new()
    {
        { "no friend", "nobody", SandboxMarriage.ProposeNotFriend },
        { "a friend below the favourability", SandboxFriendBots.Online0, SandboxMarriage.ProposeFavorabilityNotReach },
        { "an offline friend", SandboxFriendBots.Offline25000, SandboxMarriage.ProposeOffline },
        { "a friend exactly at it", SandboxFriendBots.Online100, InitiateKechienMessage.Bingo },
    };

    [Theory]
    [MemberData(nameof(Proposals))]
    public void A_proposal_needs_an_online_friend_at_the_threshold_spends_the_token_and_the_bot_accepts_later(string what, string uid, byte code)
    {
        Assert.NotNull(what);
        ulong had = _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500101);
        // Two tokens are there in every case, so a refusal can never be for want of one, and a
        // success has to leave one behind.
        if (had < 2) _road.Features.Get<SandboxBag>().Grant(Role.Id, 500101, (uint)(2 - had));
        int from = _seen.Count;
        // Notice 2 says that the proposal has gone out, notice 3 that it was refused.
        Ask(CmdInitiateKechienRequestData.Instance.Writer(uid, "执子之手"), code == InitiateKechienMessage.Bingo ? 2 : 3);
        ulong tokens = _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500101);
        if (code != InitiateKechienMessage.Bingo)
        {
            Assert.Equal(code, _seen.Last().Payload);
            // The refused proposal leaves the role free and both tokens in the bag.
            Assert.Equal((MarriageState.UnKechien, 2UL), (Bonds.StateOf(Role.Id).State, tokens));
            return;
        }
        Assert.Equal((KechienStateType.WaitingFeedback, 1UL, "柳如烟"), (Data.KechienState, tokens, Data.InviteeData?.InviteeName));
        // A token is still left, so the second try fails because the first proposal waits.
        Ask(CmdInitiateKechienRequestData.Instance.Writer(uid, "再求一次"), 3);
        Assert.Equal(SandboxMarriage.ProposeAlreadyListed, _seen.Last().Payload);

        // Friend bots answer 5 seconds after the proposal; advancing the clock makes the answer
        // due.
        _road.Clock.Advance(TimeSpan.FromSeconds(5));
        Wait.Until(() => _seen.Any(n => n.Code == 16), _road.Player.PollMsg, what: "the bot's acceptance");
        Assert.Equal(KechienStateType.Kechiening, Data.KechienState);
        // Both searches begin at the mark. The first must find the own data that already says
        // bonded, not the earlier data sent when the proposal went out.
        Assert.True(_seen.FindIndex(from, n => n.Code == 0 && n.State == KechienStateType.Kechiening) < _seen.FindIndex(from, n => n.Code == 16)); // the own data first
        // Goes from the role to its partner and back again, so a bond recorded on one side alone
        // would fail.
        Assert.Equal(Role.Id, Bonds.StateOf(Bonds.StateOf(Role.Id).PartnerRole).PartnerRole);
    }

    /// <summary>
    /// Sends a request and returns the byte carried by the notice of the given code. It takes a
    /// function so that the request is built afresh on each call, and it looks up the last notice
    /// of that code because others may follow. The payload has to be a boxed byte; a null or a
    /// different type would throw.
    /// </summary>
    private byte Answer(Func<AbstractBinaryMsgWriter> request, KechienNotice code)
    {
        Ask(request(), (int)code);
        return (byte)_seen.Last(n => n.Code == (int)code).Payload!;
    }

    [Fact]
    public void Training_and_love_value_are_refused_until_allowed_and_change_nothing_when_refused()
    {
        AbstractBinaryMsgWriter Buy() => CmdObtainLoveValueRequest.Instance.Writer(ObtainLoveValueType.Gold);
        Assert.Equal(SandboxMarriage.ObtainUnKechien, Answer(Buy, KechienNotice.LoveValueFailed));
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);

        AbstractBinaryMsgWriter Promote() => CmdKechienTrainPromoteAdvanceRequest.Instance.Writer(KechienTrainType.Promote);
        AbstractBinaryMsgWriter Advance() => CmdKechienTrainPromoteAdvanceRequest.Instance.Writer(KechienTrainType.Advance);
        // At order 1 level 0 the next row, 1002, still belongs to order 1, so a promotion is due
        // and an advance is refused.
        Assert.Equal(SandboxMarriage.TrainFullOrNotFull, Answer(Advance, KechienNotice.Advanced)); // not at the order's top
        Assert.Equal(SandboxMarriage.TrainLackItem, Answer(Promote, KechienNotice.Promoted));
        // Exactly the two items that row 1002 costs, so none may be left afterwards.
        _road.Features.Get<SandboxBag>().Grant(Role.Id, 500103, 2);
        int from = _seen.Count;
        Assert.Equal(SandboxMarriage.TrainBingo, Answer(Promote, KechienNotice.Promoted));
        Assert.Equal("17 18", Codes(from)); // the new position before the answer
        Assert.Equal((1u, 1u, 0UL), (Data.KechienTrainOrder, Data.KechienTrainLv, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500103)));
        // The next row is 2001 in order 2, so now the promotion is refused and the advance is due,
        // which still lacks its one item.
        Assert.Equal(SandboxMarriage.TrainFullOrNotFull, Answer(Promote, KechienNotice.Promoted)); // the order's top
        Assert.Equal(SandboxMarriage.TrainLackItem, Answer(Advance, KechienNotice.Advanced));
        Assert.Equal((1u, 1u), (Bonds.StateOf(Role.Id).TrainOrder, Bonds.StateOf(Role.Id).TrainLv));

        // The favourability with the partner does not reach the 25 that an exchange costs.
        Assert.Equal(SandboxMarriage.ObtainLackFavorability, Answer(() => CmdObtainLoveValueRequest.Instance.Writer(ObtainLoveValueType.Favorability), KechienNotice.LoveValueFailed));
        from = _seen.Count;
        Ask(Buy(), (int)KechienNotice.ChestCounters);
        // The purchase gives 20 love value, just what level 2 needs, and the bond rises with it at
        // once.
        Assert.Equal((1u, 2u), (Data.DailyBuyLoveValueTimes, Bonds.StateOf(Role.Id).Lv)); // 20 love value reach level 2
        Assert.Equal(SandboxMarriage.ObtainBuyFull, Answer(Buy, KechienNotice.LoveValueFailed));

        AbstractBinaryMsgWriter Chest() => CmdReceiveLoveValueRewardRequest.Instance.Writer(ReceiveLoveValueRewardType.TreasureChest, 0, emTaskState.QUESTDOING);
        ulong silver = _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500001);
        Ask(Chest(), (int)KechienNotice.ChestRewardTaken);
        // The bond is at level 2 by now, so the chest pays 150 and not the 100 of level 1.
        Assert.Equal(silver + 150, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500001));
        Assert.Equal(SandboxMarriage.RewardHadReceived, Answer(Chest, KechienNotice.ChestRewardFailed));
    }

    [Fact]
    public void The_days_exchange_purchase_and_chest_are_once_each_and_come_back_the_next_day()
    {
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        string partner = Bot(0).Uid;
        // Sets the favourability with the partner to a fixed amount by replacing the link, so
        // repeated calls leave one entry and Single below keeps working.
        void Favour(uint intimacy) => _road.Features.Get<SandboxFriends>().Store.Update(Role.Id, static () => new FriendState(), f =>
        {
            f.Friends.RemoveAll(l => l.Id == partner);
            f.Friends.Add(new FriendLink { Id = partner, Intimacy = intimacy });
            return true;
        });
        uint Intimacy() => _road.Features.Get<SandboxFriends>().Store.Get(Role.Id, static () => new FriendState()).Friends.Single(l => l.Id == partner).Intimacy;
        AbstractBinaryMsgWriter Exchange() => CmdObtainLoveValueRequest.Instance.Writer(ObtainLoveValueType.Favorability);
        AbstractBinaryMsgWriter Buy() => CmdObtainLoveValueRequest.Instance.Writer(ObtainLoveValueType.Gold);
        AbstractBinaryMsgWriter Chest() => CmdReceiveLoveValueRewardRequest.Instance.Writer(ReceiveLoveValueRewardType.TreasureChest, 0, emTaskState.QUESTDOING);
        ulong Love() => _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(SandboxMarriage.LoveValueItem);

        // The second round repeats the first a day later and passes only if the exchange, the
        // purchase and the chest are all open again.
        for (int day = 0; day < 2; day++)
        {
            Favour(25); // exactly the exchange's cost
            ulong love = Love();
            Ask(Exchange(), (int)KechienNotice.ChestCounters);
            // The exchange uses up all 25, adds 5 love value and counts as an exchange alone: the
            // purchases still stand at 0.
            Assert.Equal((1u, 0u, love + 5, 0u), (Data.DailyExchangeLoveValueTimes, Data.DailyBuyLoveValueTimes, Love(), Intimacy()));
            // The favourability is filled up again, so the refusal can only come from the daily
            // limit, and the 25 must then stay untouched.
            Favour(25);
            Assert.Equal(SandboxMarriage.ObtainExchangeFull, Answer(Exchange, KechienNotice.LoveValueFailed));
            Assert.Equal(25u, Intimacy());

            Ask(Buy(), (int)KechienNotice.ChestCounters);
            // Measured from the start of the round: 5 from the exchange and 20 from the purchase
            // make 25.
            Assert.Equal((1u, 1u, love + 25), (Data.DailyExchangeLoveValueTimes, Data.DailyBuyLoveValueTimes, Love()));
            Assert.Equal(SandboxMarriage.ObtainBuyFull, Answer(Buy, KechienNotice.LoveValueFailed));

            Ask(Chest(), (int)KechienNotice.ChestRewardTaken);
            Assert.Equal(SandboxMarriage.RewardHadReceived, Answer(Chest, KechienNotice.ChestRewardFailed));
            _road.Clock.Now = _road.Clock.Now.AddDays(1);
        }
    }

    [Fact]
    public void An_exchange_short_of_the_partners_favourability_takes_none_of_it()
    {
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        string partner = Bot(0).Uid;
        _road.Features.Get<SandboxFriends>().Store.Update(Role.Id, static () => new FriendState(), f =>
        {
            // One short of the cost of 25.
            f.Friends.Add(new FriendLink { Id = partner, Intimacy = 24 });
            return true;
        });
        ulong love = _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(SandboxMarriage.LoveValueItem);
        Assert.Equal(SandboxMarriage.ObtainLackFavorability, Answer(() => CmdObtainLoveValueRequest.Instance.Writer(ObtainLoveValueType.Favorability), KechienNotice.LoveValueFailed));
        Assert.Equal(24u, _road.Features.Get<SandboxFriends>().Store.Get(Role.Id, static () => new FriendState()).Friends.Single(l => l.Id == partner).Intimacy);
        // A refused exchange must not count against the day's limit either.
        Assert.Equal((0u, love), (Bonds.StateOf(Role.Id).DailyExchange, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(SandboxMarriage.LoveValueItem)));
    }

    [Fact]
    public void An_advance_needs_its_rows_role_level_and_the_last_row_is_the_top()
    {
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        AbstractBinaryMsgWriter Promote() => CmdKechienTrainPromoteAdvanceRequest.Instance.Writer(KechienTrainType.Promote);
        AbstractBinaryMsgWriter Advance() => CmdKechienTrainPromoteAdvanceRequest.Instance.Writer(KechienTrainType.Advance);
        // Three items pay for the whole chain: two for the promotion to row 1002 and one for the
        // advance to row 2001.
        _road.Features.Get<SandboxBag>().Grant(Role.Id, 500103, 3);
        Assert.Equal(SandboxMarriage.TrainBingo, Answer(Promote, KechienNotice.Promoted));

        var trains = _road.Server.Options.MarriageTables.Trains;
        uint level = _road.Server.RoleInfo.StateOf(Role.Id).Level;
        // Replaces the last row with one that asks for a role level one above the player's. The
        // advance then fails although it is due and its item is at hand.
        trains[2] = (2001, 2, 0, level + 1, 0, 500103, 1);
        Assert.Equal(SandboxMarriage.TrainAccidentError, Answer(Advance, KechienNotice.Advanced));
        Assert.Equal((1u, 1u, 1UL), (Bonds.StateOf(Role.Id).TrainOrder, Bonds.StateOf(Role.Id).TrainLv, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500103)));

        // The player's own level is enough, so the condition is met at equality.
        trains[2] = (2001, 2, 0, level, 0, 500103, 1);
        Assert.Equal(SandboxMarriage.TrainBingo, Answer(Advance, KechienNotice.Advanced));
        Assert.Equal((2u, 0u, 0UL), (Bonds.StateOf(Role.Id).TrainOrder, Bonds.StateOf(Role.Id).TrainLv, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500103)));
        // Row 2001 has no next row. At the end of the chain a promotion gets the usual answer for
        // a full order, while an advance is told that the top is reached.
        Assert.Equal(SandboxMarriage.TrainFullOrNotFull, Answer(Promote, KechienNotice.Promoted));
        Assert.Equal(SandboxMarriage.TrainReachTop, Answer(Advance, KechienNotice.Advanced));
    }

    /// <summary>The partner's decision on the divorce agreement in her box, waited for at the asker's client (65/91).</summary>
    private void PartnerDecides(RoleRecord partner, bool agreed)
    {
        var mail = _road.Features.Get<SandboxMail>();
        // Takes the latest agreement, since one decided earlier may still lie in the box.
        var agreement = mail.StateOf(partner.Id).Mails.Last(m => m.Type == SandboxMail.KechienType && m.SmallType == SandboxMail.DivorceAgreement);
        int told = _seen.Count(static n => n.Code == (int)KechienNotice.DivorceAgreement);
        // Decided returns null when the mail is no longer open, so a result here means that the
        // decision was taken. The outcome then travels to the asker's client, which the wait below
        // polls for.
        Assert.NotNull(mail.Decided(partner.Id, agreement.Id, agreed, out _));
        Wait.Until(() => _seen.Count(static n => n.Code == (int)KechienNotice.DivorceAgreement) > told, _road.Player.PollMsg, what: "the outcome told");
    }

    [Fact]
    public void A_divorce_by_agreement_goes_into_the_partners_box_and_ends_the_bond_only_when_she_agrees()
    {
        _road.Server.Options.MarriageTables.Consts[SandboxMarriage.AgreementCostConst] = 50;
        var bag = _road.Features.Get<SandboxBag>();
        // Pays for both agreements of this test, 50 on each of the two days.
        bag.Grant(Role.Id, SandboxBag.GoldItem, 100);
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        var mail = _road.Features.Get<SandboxMail>();
        ulong gold = bag.BagOf(Role.Id).Held(SandboxBag.GoldItem);

        Ask(CmdKechienDivorceRequest.Instance.Writer(KechienDivorceType.Agreement), (int)KechienNotice.Divorced);
        // Converted and not unboxed, so the comparison holds whether the payload is the enum or a
        // plain number.
        Assert.Equal((byte)KechienDivorceType.Agreement, Convert.ToByte(_seen.Last().Payload, System.Globalization.CultureInfo.InvariantCulture));
        // The price is paid on asking, before the partner has decided anything.
        Assert.Equal(gold - 50, bag.BagOf(Role.Id).Held(SandboxBag.GoldItem));
        // asked, not ended: the agreement waits, undecided, in the partner's box and nowhere else
        Assert.Equal((MarriageState.Kechiening, MarriageState.Kechiening), (Bonds.StateOf(Role.Id).State, Bonds.StateOf(Bot(0).Id).State));
        var agreement = mail.StateOf(Bot(0).Id).Mails.Single(static m => m.Type == SandboxMail.KechienType);
        Assert.Equal((SandboxMail.KechienType, SandboxMail.DivorceAgreement, (byte)1, "您的结缘对象提出协议和离，是否同意？"),
            (agreement.Type, agreement.SmallType, agreement.State, agreement.Content));
        Assert.DoesNotContain(mail.StateOf(Role.Id).Mails, m => m.Type == SandboxMail.KechienType);

        PartnerDecides(Bot(0), agreed: false);
        // The outcome is 8 when the partner refuses and 7, further below, when she agrees.
        Assert.Equal((byte)8, _seen.Last(static n => n.Code == (int)KechienNotice.DivorceAgreement).Payload);
        Assert.Equal((MarriageState.Kechiening, MarriageState.Kechiening), (Bonds.StateOf(Role.Id).State, Bonds.StateOf(Bot(0).Id).State));
        Assert.Null(mail.Decided(Bot(0).Id, agreement.Id, true, out _));   // decided once

        // once a day: the next day's agreement, agreed, ends both bonds, the own data before the outcome
        _road.Clock.Now = _road.Clock.Now.AddDays(1);
        Ask(CmdKechienDivorceRequest.Instance.Writer(KechienDivorceType.Agreement), (int)KechienNotice.Divorced);
        int from = _seen.Count;
        PartnerDecides(Bot(0), agreed: true);
        // Code 43 is the outcome of the agreement, and the own data comes before it, as with the
        // other ways a bond ends.
        Assert.Equal("0 43", Codes(from));
        Assert.Equal((byte)7, _seen.Last().Payload);
        Assert.Equal((MarriageState.UnKechien, MarriageState.UnKechien, 0L), (Bonds.StateOf(Role.Id).State, Bonds.StateOf(Bot(0).Id).State, Bonds.StateOf(Bot(0).Id).PartnerRole));
    }

    [Fact]
    public void A_forced_divorce_pays_its_gold_and_a_second_agreement_the_same_day_is_refused()
    {
        var consts = _road.Server.Options.MarriageTables.Consts;
        // Lowers the price from an amount no purse can hold to one that the grant below covers.
        consts[SandboxMarriage.ForceCostConst] = 100;
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        _road.Features.Get<SandboxBag>().Grant(Role.Id, SandboxBag.GoldItem, 100);
        ulong gold = _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(SandboxBag.GoldItem);
        Ask(CmdKechienDivorceRequest.Instance.Writer(KechienDivorceType.UnilateralForce), (int)KechienNotice.Divorced);
        Assert.Equal((gold - 100, MarriageState.UnKechien, MarriageState.UnKechien),
            (_road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(SandboxBag.GoldItem), Bonds.StateOf(Role.Id).State, Bonds.StateOf(Bot(0).Id).State));
        // The partner's side goes back to the values of an unbonded role, training at order 1
        // included, although she sent nothing.
        Assert.Equal((0L, 1u, 0u), (Bonds.StateOf(Bot(0).Id).PartnerRole, Bonds.StateOf(Bot(0).Id).TrainOrder, Bonds.StateOf(Bot(0).Id).Lv));

        // The forced divorce did not use up the day's agreement, so this one is accepted. The
        // next, with yet another partner on the same day, is refused: the day's limit belongs to
        // the role and outlives the bond.
        Propose(1);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(1).Uid, KechienHandleType.Accept), 8);
        Ask(CmdKechienDivorceRequest.Instance.Writer(KechienDivorceType.Agreement), (int)KechienNotice.Divorced);
        PartnerDecides(Bot(1), agreed: true);
        Propose(2);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(2).Uid, KechienHandleType.Accept), 8);
        Ask(CmdKechienDivorceRequest.Instance.Writer(KechienDivorceType.Agreement), (int)KechienNotice.DivorceFailed);
        Assert.Equal(KechienDivorceReturnCode.AlreadyProposeAgreement, ((CmdKechienDivorceResponse)_seen.Last().Payload!).ReturnCode);
        // The refused agreement leaves the new bond as it was.
        Assert.Equal(MarriageState.Kechiening, Bonds.StateOf(Role.Id).State);
    }

    [Fact]
    public void A_seek_notice_costs_its_silver_and_the_next_may_go_up_at_exactly_48_hours()
    {
        _road.Server.Options.MarriageTables.Consts[SandboxMarriage.SeekCostConst] = 500;
        var bag = _road.Features.Get<SandboxBag>();
        bag.Grant(Role.Id, SandboxBag.SilverItem, 500);
        ulong silver = bag.BagOf(Role.Id).Held(SandboxBag.SilverItem);
        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer("愿得一心人"), 33);
        Assert.Equal(silver - 500, bag.BagOf(Role.Id).Held(SandboxBag.SilverItem));

        // One millisecond short of 48 hours the notice still stands; the next step of one
        // millisecond ends it.
        _road.Clock.Now = _road.Clock.Now.AddHours(48).AddMilliseconds(-1);
        Ask(CmdCheckAnnounceSeekPredestinyRequest.Instance.Writer(), 31);
        _road.Clock.Now = _road.Clock.Now.AddMilliseconds(1);
        Ask(CmdCheckAnnounceSeekPredestinyRequest.Instance.Writer(), 32);

        ulong left = bag.BagOf(Role.Id).Held(SandboxBag.SilverItem);
        // Brings the purse to 499, one below the price, whether it held more or less.
        if (left < 499) bag.Grant(Role.Id, SandboxBag.SilverItem, (uint)(499 - left));
        else if (left > 499) Assert.True(bag.TryPay(_road.ServerSide, [(SandboxBag.SilverItem, (uint)(left - 499))], out _));
        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer("再来一次"), 34);
        // The refusal speaks of money and not of a standing notice, so the time alone would have
        // allowed the second one.
        Assert.Equal((byte)AnnounceSeekPredestinyReturnCode.LackMoney, _seen.Last().Payload);
        // The old text stays stored after its 48 hours and is replaced only when a new notice is
        // really posted.
        Assert.Equal((499UL, "愿得一心人"), (bag.BagOf(Role.Id).Held(SandboxBag.SilverItem), Bonds.StateOf(Role.Id).SeekDeclaration));
    }

    [Fact]
    public void Another_players_bond_data_hides_her_day_counters_chest_and_waiting_deadline()
    {
        Assert.True(Bonds.Propose(Bot(1), Bot(0), TimeSpan.FromMinutes(30))); // the bot waits for an answer
        // Written straight into the store so that each hidden field holds something other than
        // zero; the zeros in the answer then show that they are held back, not that they were
        // empty.
        Bonds.Store.Update(Bot(0).Id, static () => new MarriageState(), s =>
        {
            (s.DailyExchange, s.DailyBuy, s.ChestTaken) = (1, 1, true);
            return true;
        });
        Ask(CmdDeliverKechienDataRequestData.Instance.Writer(Bot(0).Uid), 1);
        var other = (CmdDeliverKechienDataResponseData)_seen.Last().Payload!;
        Assert.Equal((KechienStateType.WaitingFeedback, 0u, 0u, false, 0L),
            (other.KechienState, other.DailyExchangeLoveValueTimes, other.DailyBuyLoveValueTimes, other.IsReceiveTreasureChestDailyReward, other.WaitingKechienFeedbackDeadline));
    }

    [Fact]
    public void A_proposal_answered_at_its_deadline_has_expired()
    {
        Propose(0); // waits 30 minutes
        // Exactly 30 minutes on: the deadline itself no longer belongs to the proposal's life.
        _road.Clock.Now = _road.Clock.Now.AddMinutes(30);
        Ask(CmdUpdateKechienInitiatorRequest.Instance.CreateNewWriter(), 8);
        Assert.Empty(Data.ListKechienInitiatorData);
        // The accept names a proposer whose proposal has run out. A new list still comes back, but
        // no bond is made.
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        Assert.Equal(MarriageState.UnKechien, Bonds.StateOf(Role.Id).State);
    }

    [Fact]
    public void An_unbonded_role_takes_no_chest_and_a_bonded_one_sees_it_taken()
    {
        AbstractBinaryMsgWriter Chest() => CmdReceiveLoveValueRewardRequest.Instance.Writer(ReceiveLoveValueRewardType.TreasureChest, 0, emTaskState.QUESTDOING);
        // Set by hand so that a refusal wrongly shown as taken would turn it to true.
        Data.IsReceiveTreasureChestDailyReward = false;
        Assert.Equal(SandboxMarriage.RewardUnKechien, Answer(Chest, KechienNotice.ChestRewardFailed));
        Assert.False(Bonds.StateOf(Role.Id).ChestTaken);
        // Being refused for want of a bond must not look like a chest already opened.
        Assert.False(Data.IsReceiveTreasureChestDailyReward);
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        Ask(Chest(), (int)KechienNotice.ChestRewardTaken);
        Assert.True(Data.IsReceiveTreasureChestDailyReward);
        Assert.Equal(SandboxMarriage.RewardHadReceived, Answer(Chest, KechienNotice.ChestRewardFailed));
        // The second refusal has another cause, the chest being taken, so here the client has to
        // keep showing it as taken.
        Assert.True(Data.IsReceiveTreasureChestDailyReward); // still shown taken
    }

    [Fact]
    public void The_chests_answer_carries_whether_it_is_taken_whatever_its_code()
    {
        // A second player logs in with a command set that merely collects the answers, which
        // allows a look at the message itself instead of what the client makes of it.
        var commands = new CommandsSet();
        var answers = commands.Register<AnswerProbe<ReceiveLoveValueRewardMessage.Response>>().Got;
        var her = _road.LogInOther(commands);
        var role = Road.ServerSideOf(_road.Server, FeatureRoad.OtherUid).Role!;
        void Chest()
        {
            // Counted before sending, so the wait ends with the answer to this request and not
            // with an earlier one.
            int before = answers.Count;
            her.SendMsg(MessageBody.Frame(new ReceiveLoveValueRewardMessage.Request(ReceiveLoveValueRewardMessage.TreasureChest)));
            Wait.Until(() => answers.Count > before, her.PollMsg, what: "her chest's answer");
        }
        Chest(); // unbonded
        long partner = Bot(0).Id;
        // Bonds her directly in the store without going through a proposal. The level is set as
        // well, because the chest's reward is looked up by it.
        Bonds.Store.Update(role.Id, static () => new MarriageState(), s =>
        {
            (s.State, s.PartnerRole, s.PartnerUid, s.Lv) = (MarriageState.Kechiening, partner, "sandbox_bond_bot_1", 1);
            return true;
        });
        Chest();
        Chest();
        // The flag follows the chest and not the success: the third answer is a refusal and still
        // says taken.
        Assert.Equal([(SandboxMarriage.RewardUnKechien, false), (SandboxMarriage.RewardBingo, true), (SandboxMarriage.RewardHadReceived, true)],
            answers.Select(static a => (a.ReturnCode, a.IsReceive)));
    }

    [Fact]
    public void The_hall_goes_round_its_batches()
    {
        string first = HallFirstBatch();
        Assert.Equal("sandbox_seek_bot_5", HallNextBatch());
        // Five seekers fill one batch of four and one of a single bot, so the change after that
        // starts over.
        Assert.Equal(first, HallNextBatch());
    }

    [Fact]
    public void A_proposal_needs_the_level_and_goes_out_with_the_last_token()
    {
        uint level = _road.Server.RoleInfo.StateOf(Role.Id).Level;
        var consts = _road.Server.Options.MarriageTables.Consts;
        var bag = _road.Features.Get<SandboxBag>();
        ulong had = bag.BagOf(Role.Id).Held(500101);
        // Leaves exactly one token, the price of a proposal, so a purse emptied to 0 shows that
        // the last one may be spent.
        if (had == 0) bag.Grant(Role.Id, 500101, 1);
        else if (had > 1) Assert.True(bag.TryPay(_road.ServerSide, [(500101, (uint)had - 1)], out _));

        // One level above the player's is refused, and the player's own level, set below, is
        // enough.
        consts[SandboxMarriage.ProposeLevelConst] = level + 1;
        Ask(CmdInitiateKechienRequestData.Instance.Writer(SandboxFriendBots.Online100, "执子之手"), 3);
        Assert.Equal(SandboxMarriage.ProposeLvNotReach, _seen.Last().Payload);
        consts[SandboxMarriage.ProposeLevelConst] = level;
        Ask(CmdInitiateKechienRequestData.Instance.Writer(SandboxFriendBots.Online100, "执子之手"), 2);
        Assert.Equal((KechienStateType.WaitingFeedback, 0UL), (Data.KechienState, bag.BagOf(Role.Id).Held(500101)));
    }

    [Fact]
    public void The_addressee_is_the_one_the_own_proposal_waits_on_and_nobody_once_it_is_withdrawn()
    {
        Assert.True(Bonds.Propose(Bot(0), Role, TimeSpan.FromMinutes(10)));
        Ask(CmdReceiveInviteeDataRequest.Instance.Writer(), (int)KechienNotice.InviteeDetails);
        Assert.Equal(("sandbox_bond_bot_1", "沈墨白", _road.Server.RoleInfo.StateOf(Bot(0).Id).Level), (Data.InviteeData!.InviteeUid, Data.InviteeData.InviteeName, Data.InviteeData.Lv));
        Ask(CmdCancelInitiateKechienRequestData.Instance.CreateNewWriter(), 4);
        // With nobody asked the request is still answered, with empty fields that replace the bot
        // shown before.
        Ask(CmdReceiveInviteeDataRequest.Instance.Writer(), (int)KechienNotice.InviteeDetails);
        Assert.Equal(("", ""), (Data.InviteeData!.InviteeUid, Data.InviteeData.InviteeName));
    }

    [Fact]
    public void The_hall_marks_only_the_followed_seeker_and_the_followers_list_is_not_the_followed_one()
    {
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.Hall), 28); // the seekers come into being
        Ask(CmdFollowPredestinyRequest.Instance.Writer("sandbox_seek_bot_1"), 35);
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.Hall), 28);
        // The hall is asked again after the follow, because the mark is part of the list that the
        // server sends.
        Assert.Equal(["sandbox_seek_bot_1"], Data.DicSeekPredestinySubsystem[SeekPredestinySubsystemType.Hall].Where(d => d.IsFollow).Select(d => d.Uid));
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.FollowMe), 30);
        // Following a bot must not make it a follower: this list holds those who follow the
        // player.
        Assert.Empty(HallUids(SeekPredestinySubsystemType.FollowMe));
    }

    /// <summary>Requests a client of the game never sends: each is dropped unanswered.</summary>
    public static TheoryData<string, Func<AbstractBinaryMsgWriter>> Malformed => new()
    {
        { "love value subsystem 9", static () => CmdUpdateLoveValueDataRequest.Instance.Writer((LoveValueSubsystemType)9) },
        { "hall list 9", static () => CmdUpdateSeekPredestinyDataRequest.Instance.Writer((SeekPredestinySubsystemType)9) },
        { "obtain type 9", static () => CmdObtainLoveValueRequest.Instance.Writer((ObtainLoveValueType)9) },
        { "reward type 9", static () => CmdReceiveLoveValueRewardRequest.Instance.Writer((ReceiveLoveValueRewardType)9, 0, emTaskState.QUESTDOING) },
        { "divorce type 9", static () => CmdKechienDivorceRequest.Instance.Writer((KechienDivorceType)9) },
        { "train type 9", static () => CmdKechienTrainPromoteAdvanceRequest.Instance.Writer((KechienTrainType)9) },
        { "an accept naming nobody", static () => CmdHandleKechienInitiatorRequestData.Instance.Writer("", KechienHandleType.Accept) },
        { "an accept of a 65-character id", static () => CmdHandleKechienInitiatorRequestData.Instance.Writer(new string('a', 65), KechienHandleType.Accept) },
        { "a one-key refusal naming a proposer", static () => CmdHandleKechienInitiatorRequestData.Instance.Writer("sandbox_bond_bot_1", KechienHandleType.OneKeyRefuse) },
        { "a partner of a 65-character id", static () => CmdUpdatePartnerDetailsRequest.Instance.Writer(new string('a', 65)) },
        { "the bond of nobody's id", static () => CmdDeliverKechienDataRequestData.Instance.Writer("") },
        { "a proposal to nobody's id", static () => CmdInitiateKechienRequestData.Instance.Writer("", "执子之手") },
        { "a couple task refresh of type 2", static () => MessageBody.Frame(new RefreshKechienTaskStateMessage.Request(2)) },
    };

    [Theory]
    [MemberData(nameof(MalformedNames))]
    public void A_malformed_request_is_dropped(string what) => KeyedRows.Run(Malformed, what, (Action<string, Func<AbstractBinaryMsgWriter>>)MalformedCase);

    public static TheoryData<string> MalformedNames => KeyedRows.Names(Malformed);

    /// <summary>
    /// Sends a bad request and then a good one. When the good one's list has come, the bad one has
    /// been handled, and the count of ignored requests must have grown by exactly one.
    /// </summary>
    private void MalformedCase(string what, Func<AbstractBinaryMsgWriter> request)
    {
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(request());
        Ask(CmdUpdateKechienInitiatorRequest.Instance.CreateNewWriter(), 8);
        Assert.True(ignored + 1 == _road.IgnoredCount, what);
    }

    /// <summary>
    /// The counterpart to the dropped report of type 2: both lower types are valid and must not
    /// raise the count of ignored requests.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_couple_task_report_of_type_0_or_1_is_read(byte type)
    {
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(MessageBody.Frame(new RefreshKechienTaskStateMessage.Request(type, 10101, 1)));
        Ask(CmdUpdateKechienInitiatorRequest.Instance.CreateNewWriter(), 8);
        Assert.Equal(ignored, _road.IgnoredCount);
    }

    [Fact]
    public void A_64_character_id_is_still_answered()
    {
        // The longest id that is still read; with 65 characters the request is dropped. An id of
        // this length that nobody has is answered like any unknown player.
        Ask(CmdDeliverKechienDataRequestData.Instance.Writer(new string('a', 64)), 1);
        Assert.Equal(KechienStateType.UnKechien, ((CmdDeliverKechienDataResponseData)_seen.Last().Payload!).KechienState);
        int from = _seen.Count;
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(new string('a', 64), KechienHandleType.Accept), 8);
        Assert.Equal("6 8", Codes(from)); // no such proposer
    }

    [Fact]
    public void The_own_bond_data_carries_the_love_value_the_days_counters_and_the_waiting_deadline()
    {
        Assert.True(Bonds.Propose(Bot(0), Role, TimeSpan.FromMinutes(10)));
        long deadline = _road.Clock.Now.AddMinutes(10).ToUnixTimeMilliseconds();
        Ask(CmdDeliverKechienDataRequestData.Instance.Writer(Role.Uid), 0);
        // The client's own data does carry the waiting deadline, which is held back when another
        // player asks.
        Assert.Equal((KechienStateType.WaitingFeedback, deadline), (Data.KechienState, Data.WaitInitiateKechienFeedbackDeadline));
        Ask(CmdCancelInitiateKechienRequestData.Instance.CreateNewWriter(), 4);

        Propose(1);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(1).Uid, KechienHandleType.Accept), 8);
        Ask(CmdObtainLoveValueRequest.Instance.Writer(ObtainLoveValueType.Gold), (int)KechienNotice.ChestCounters);
        // Cleared by hand on the client, so the 1 below has to come from the bond data asked for
        // next.
        Data.DailyBuyLoveValueTimes = 0;
        Ask(CmdDeliverKechienDataRequestData.Instance.Writer(Role.Uid), 0);
        Assert.Equal(1u, Data.DailyBuyLoveValueTimes);
    }

    [Fact]
    public void The_proposals_icon_counts_down_to_the_latest_proposal()
    {
        Assert.True(Bonds.Propose(Role, Bot(0), TimeSpan.FromMinutes(30)));
        Assert.True(Bonds.Propose(Role, Bot(1), TimeSpan.FromMinutes(10)));
        // Both notices have to be in before the ask, or a late one could be taken for its answer.
        Wait.Until(() => _seen.Count(static n => n.Code == 7) == 2, _road.Player.PollMsg, what: "each proposal's notice");
        Ask(CmdReceiveKechienInvitationRequestData.Instance.CreateNewWriter(), 7);
        // The latest deadline counts, not the latest arrival: the proposal made first runs for 30
        // minutes, the second for 10.
        Assert.Equal(_road.Clock.Now.AddMinutes(30).ToUnixTimeMilliseconds(), _seen.Last().Payload);
    }

    [Fact]
    public void With_no_proposal_the_invitation_ask_is_not_answered()
    {
        int notices = _seen.Count(static n => n.Code == 7);
        _road.Player.SendMsg(CmdReceiveKechienInvitationRequestData.Instance.CreateNewWriter());
        // The list request is answered in any case, so once its notice is in, an answer to the
        // invitation ask would be in the log too.
        Ask(CmdUpdateKechienInitiatorRequest.Instance.CreateNewWriter(), 8);
        Assert.Equal(notices, _seen.Count(static n => n.Code == 7));
        // The silence has to be deliberate: a handler that broke down would also send nothing, but
        // leave a line in the log.
        Assert.DoesNotContain(_road.Log, static l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bot_proposing_again_stands_once_in_the_list()
    {
        Assert.True(Bonds.Propose(Role, Bot(0), TimeSpan.FromMinutes(10)));
        // The same bot asks again before the first proposal has run out. The newer one takes its
        // place with the newer deadline, so one entry with 30 minutes remains.
        Assert.True(Bonds.Propose(Role, Bot(0), TimeSpan.FromMinutes(30)));
        Ask(CmdUpdateKechienInitiatorRequest.Instance.CreateNewWriter(), 8);
        var proposal = Assert.Single(Data.ListKechienInitiatorData);
        Assert.Equal(_road.Clock.Now.AddMinutes(30).ToUnixTimeMilliseconds(), proposal.Deadline);
    }

    [Fact]
    public void A_one_key_refusal_refuses_every_proposal_and_frees_each_proposer()
    {
        Propose(0);
        Propose(1);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer("", KechienHandleType.OneKeyRefuse), 8);
        Assert.Empty(Data.ListKechienInitiatorData);
        // The refusal has to reach each proposer's own state as well; one still waiting could not
        // propose elsewhere.
        Assert.Equal((MarriageState.UnKechien, MarriageState.UnKechien), (Bonds.StateOf(Bot(0).Id).State, Bonds.StateOf(Bot(1).Id).State));
    }

    [Fact]
    public void Accepting_nobody_or_a_proposer_bonded_meanwhile_bonds_nobody()
    {
        int from = _seen.Count;
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer("nobody", KechienHandleType.Accept), 8);
        Assert.Equal("6 8", Codes(from));

        Assert.True(Bonds.Propose(Role, Bot(0), TimeSpan.FromMinutes(30)));
        // Bonds the bot behind the back of its own proposal, which therefore still stands in the
        // player's list when it is accepted.
        Bonds.Store.Update(Bot(0).Id, static () => new MarriageState(), static s =>
        {
            s.State = MarriageState.Kechiening;
            return true;
        });
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        Assert.Equal(MarriageState.UnKechien, Bonds.StateOf(Role.Id).State);
    }

    [Fact]
    public void The_partner_of_another_unbonded_or_unknown_player_is_refused_as_the_partners_and_an_unknown_bond_shows_nothing()
    {
        // Brings the second bond bot into being, so the loop covers a known but unbonded player as
        // well as an unknown one. Both get the same answer.
        Bot(1);
        foreach (string uid in new[] { "sandbox_bond_bot_2", "nobody" })
        {
            Ask(CmdUpdatePartnerDetailsRequest.Instance.Writer(uid), (int)KechienNotice.OtherPartnerFailed);
            Assert.Equal((byte)DeliverKechienPartnerReturnCode.PartnerNoKechien, _seen.Last().Payload);
        }
        Ask(CmdDeliverKechienDataRequestData.Instance.Writer("nobody"), 1);
        var unknown = (CmdDeliverKechienDataResponseData)_seen.Last().Payload!;
        Assert.Equal(("", "", false), (unknown.Name, unknown.KechienDeclaration, unknown.IsReceiveTreasureChestDailyReward));
    }

    [Fact]
    public void The_hall_shows_each_seeker_bots_name_notice_and_a_deadline_48_hours_on_and_a_posted_notice_48_hours_from_its_posting()
    {
        // Posted an hour before the hall is opened, so its deadline differs from those of the bots
        // and shows what each is counted from.
        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer("愿得一心人"), 33);
        long posted = _road.Clock.Now.ToUnixTimeMilliseconds();
        _road.Clock.Now = _road.Clock.Now.AddHours(1);
        long now = _road.Clock.Now.ToUnixTimeMilliseconds(), stands = (long)TimeSpan.FromHours(48).TotalMilliseconds;
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.Hall), 28);
        // Copied, so the next batch can be added behind the first and the six seekers checked in
        // one go.
        var seen = Data.DicSeekPredestinySubsystem[SeekPredestinySubsystemType.Hall].ToList();
        Assert.DoesNotContain(seen, static d => d.IsFollow); // nobody followed yet
        _road.Clock.Now = _road.Clock.Now.AddSeconds(90);
        Ask(RequestChangeBatchSeekPredestinyHall.Instance.Writer(), 40);
        seen.AddRange(Data.DicSeekPredestinySubsystem[SeekPredestinySubsystemType.Hall]);
        // A bot's deadline runs 48 hours from the moment its batch is shown, so bot 5, seen 90
        // seconds later, ends 90,000 ms after the other four. The player's own runs from the
        // posting. Sorting by uid takes the order of the batches out of the comparison.
        Assert.Equal([
            (Role.Uid, Role.Name, "愿得一心人", posted + stands),
            ("sandbox_seek_bot_1", "陆云笙", "愿得一心人，白首不相离", now + stands),
            ("sandbox_seek_bot_2", "林晚照", "只愿君心似我心", now + stands),
            ("sandbox_seek_bot_3", "白芷若", "寻一人共赏长安花", now + stands),
            ("sandbox_seek_bot_4", "江晚吟", "", now + stands),
            ("sandbox_seek_bot_5", "宋清歌", "山有木兮木有枝", now + 90_000 + stands),
        ], seen.Select(static d => (d.Uid, d.Name, d.SeekDeclaration, d.AnnounceDeadline)).OrderBy(static d => d.Uid, StringComparer.Ordinal));
        // the bots seek a player of the other sex
        Assert.All(seen.Where(static d => d.Uid.StartsWith("sandbox_seek_bot_", StringComparison.Ordinal)),
            d => Assert.Equal(1, _road.Server.Roles.RolesOf(d.Uid, Role.District)[0].Sex));

        // a followed bot keeps its notice and deadline in the list of those followed
        Ask(CmdFollowPredestinyRequest.Instance.Writer("sandbox_seek_bot_4"), 35);
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.MyFollow), 29);
        var followed = Assert.Single(Data.DicSeekPredestinySubsystem[SeekPredestinySubsystemType.MyFollow]);
        // The deadline is counted anew when the follow list is asked for: bot 4 showed now plus 48
        // hours in the hall and shows 90,000 ms more here.
        Assert.Equal(("", now + 90_000 + stands), (followed.SeekDeclaration, followed.AnnounceDeadline));
    }

    [Fact]
    public void Only_the_couple_tasks_quests_are_couple_task_quests()
    {
        // The first two quests stand behind missions of the table, while 10103 has no mission in
        // it.
        Assert.Equal((true, true, false), (Bonds.IsCoupleTaskQuest(10101), Bonds.IsCoupleTaskQuest(10102), Bonds.IsCoupleTaskQuest(10103)));
    }

    [Fact]
    public void A_bought_love_value_costs_its_gold_and_without_it_nothing_is_bought()
    {
        _road.Server.Options.MarriageTables.Consts[SandboxMarriage.BuyCostConst] = 30;
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        var bag = _road.Features.Get<SandboxBag>();
        ulong gold = bag.BagOf(Role.Id).Held(SandboxBag.GoldItem);
        // Leaves 29 gold, one below the price, from either side.
        if (gold > 29) Assert.True(bag.TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)(gold - 29))], out _));
        else bag.Grant(Role.Id, SandboxBag.GoldItem, (uint)(29 - gold));
        ulong love = bag.BagOf(Role.Id).Held(SandboxMarriage.LoveValueItem);
        AbstractBinaryMsgWriter Buy() => CmdObtainLoveValueRequest.Instance.Writer(ObtainLoveValueType.Gold);
        Assert.Equal(SandboxMarriage.ObtainLackGold, Answer(Buy, KechienNotice.LoveValueFailed));
        Assert.Equal((29UL, love), (bag.BagOf(Role.Id).Held(SandboxBag.GoldItem), bag.BagOf(Role.Id).Held(SandboxMarriage.LoveValueItem)));

        // The thirtieth coin makes the purchase possible and has to be gone afterwards, along with
        // the other 29.
        bag.Grant(Role.Id, SandboxBag.GoldItem, 1);
        Ask(Buy(), (int)KechienNotice.ChestCounters);
        Assert.Equal((0UL, love + 20), (bag.BagOf(Role.Id).Held(SandboxBag.GoldItem), bag.BagOf(Role.Id).Held(SandboxMarriage.LoveValueItem)));
    }

    /// <summary>Leaves the role exactly <paramref name="count"/> proposal tokens.</summary>
    private void HoldTokens(uint count)
    {
        // Pays the surplus or grants what is lacking: with 3 held and 1 wanted it pays 2, with 0
        // held it grants 1. If the count is right already, nothing happens.
        var bag = _road.Features.Get<SandboxBag>();
        ulong had = bag.BagOf(Role.Id).Held(500101);
        if (had > count) Assert.True(bag.TryPay(_road.ServerSide, [(500101, (uint)(had - count))], out _));
        else if (had < count) bag.Grant(Role.Id, 500101, (uint)(count - had));
    }

    /// <summary>
    /// Proposes to the friend bot at the threshold and returns the outcome as one byte: Bingo when
    /// notice 2 came, otherwise the refusal's code from notice 3.
    /// </summary>
    private byte Initiate(string declaration = "执子之手")
    {
        // Both counts are taken beforehand, because the caller does not say which of the two
        // answers it expects and the wait ends with either.
        int sent = _seen.Count(static n => n.Code == 2), refused = _seen.Count(static n => n.Code == 3);
        _road.Send(() => _seen.Count(static n => n.Code == 2) > sent || _seen.Count(static n => n.Code == 3) > refused,
            CmdInitiateKechienRequestData.Instance.Writer(SandboxFriendBots.Online100, declaration));
        return _seen.Last().Code == 2 ? InitiateKechienMessage.Bingo : (byte)_seen.Last().Payload!;
    }

    [Fact]
    public void A_proposal_waits_while_the_own_other_proposal_waits_and_goes_at_its_deadline()
    {
        HoldTokens(1);
        Assert.True(Bonds.Propose(Bot(0), Role, TimeSpan.FromMinutes(10)));
        Assert.Equal(SandboxMarriage.ProposeAlreadyListed, Initiate());
        // Exactly at the deadline the old proposal no longer blocks a new one. The token is still
        // there, as the refused try did not spend it.
        _road.Clock.Now = _road.Clock.Now.AddMinutes(10);
        Assert.Equal(InitiateKechienMessage.Bingo, Initiate());
    }

    [Fact]
    public void A_bonded_role_or_one_without_a_token_proposes_to_nobody()
    {
        HoldTokens(0);
        Assert.Equal(SandboxMarriage.ProposeNotOwnStone, Initiate());
        // The role now has a token, so the refusal below can only come from the bond, and the
        // token has to survive it.
        HoldTokens(1);
        Propose(0);
        Ask(CmdHandleKechienInitiatorRequestData.Instance.Writer(Bot(0).Uid, KechienHandleType.Accept), 8);
        Assert.Equal(SandboxMarriage.ProposeIsKechiening, Initiate());
        Assert.Equal(1UL, _road.Features.Get<SandboxBag>().BagOf(Role.Id).Held(500101));
    }

    [Fact]
    public void A_declaration_or_notice_longer_than_its_limit_is_dropped()
    {
        var consts = _road.Server.Options.MarriageTables.Consts;
        // Both limits are 4 characters. The first two texts have 5 and are dropped without an
        // answer; the last two have exactly 4 and pass.
        consts[SandboxMarriage.ProposeLengthConst] = 4;
        consts[SandboxMarriage.SeekLengthConst] = 4;
        HoldTokens(1);
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(CmdInitiateKechienRequestData.Instance.Writer(SandboxFriendBots.Online100, "执子之手兮"));
        _road.Player.SendMsg(CmdAnnounceSeekPredestinyRequest.Instance.Writer("愿得一心人"));
        // Neither long text gets a reply to wait for, so the list request shows when both have
        // been handled.
        Ask(CmdUpdateKechienInitiatorRequest.Instance.CreateNewWriter(), 8);
        Assert.Equal(ignored + 2, _road.IgnoredCount);
        Assert.Equal(InitiateKechienMessage.Bingo, Initiate("执子之手"));
        Ask(CmdAnnounceSeekPredestinyRequest.Instance.Writer("愿得一心"), 33);
    }

    [Fact]
    public void Seven_seekers_make_two_batches_and_the_third_change_comes_back_to_the_first()
    {
        // the five bots, the role and another player of the district with a standing notice
        _road.LogInOther(new CommandsSet());
        var other = Road.ServerSideOf(_road.Server, FeatureRoad.OtherUid).Role!;
        long now = _road.Clock.Now.ToUnixTimeMilliseconds();
        // Writes both notices straight into the store with the same posting time. With the five
        // bots that makes seven seekers, so the batches hold 4 and 3.
        foreach (long id in new[] { Role.Id, other.Id })
            Bonds.Store.Update(id, static () => new MarriageState(), s =>
            {
                (s.SeekPosted, s.SeekDeclaration) = (now, "愿得一心人");
                return true;
            });
        string first = HallFirstBatch();
        Assert.Equal(4, first.Split(' ').Length);
        Assert.Equal(3, HallNextBatch().Split(' ').Length);
        // The hall starts over after the short batch and does not fill it up from the beginning.
        Assert.Equal(first, HallNextBatch());
    }

    [Fact]
    public void A_role_holds_50_proposals_at_most()
    {
        RoleRecord Suitor(int n)
        {
            string uid = "suitor-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _road.Server.Roles.Create(new RoleRecord(uid, Role.District, "求婚者" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, 1, _road.Clock.Now), 1);
            return _road.Server.Roles.RolesOf(uid, Role.District)[0];
        }
        for (int n = 0; n < 50; n++) Assert.True(Bonds.Propose(Role, Suitor(n), TimeSpan.FromMinutes(30)));
        // The 51st suitor is turned away while the other 50 proposals are still running; none of
        // them is pushed out.
        Assert.False(Bonds.Propose(Role, Suitor(50), TimeSpan.FromMinutes(30)));
        Assert.Equal(50, Bonds.StateOf(Role.Id).Received.Count);
    }

    [Fact]
    public void A_player_refusing_the_own_proposal_tells_the_proposer_by_name()
    {
        var player = _road.LogInOther(new CommandsSet());
        var other = Road.ServerSideOf(_road.Server, FeatureRoad.OtherUid).Role!;
        // The player's role is the one asking here, and the other player holds the proposal and
        // answers it from her own client.
        Assert.True(Bonds.Propose(other, Role, TimeSpan.FromMinutes(30)));
        player.SendMsg(CmdHandleKechienInitiatorRequestData.Instance.Writer(Role.Uid, KechienHandleType.Refuse));
        Wait.Until(() => _seen.Any(static n => n.Code == (int)KechienNotice.InitiateRejected), _road.Player.PollMsg, what: "the refusal");
        // The notice carries the name of the player who refused, not her uid.
        Assert.Equal(FeatureRoad.OtherName, _seen.Last(static n => n.Code == (int)KechienNotice.InitiateRejected).Payload);
        Assert.Equal(MarriageState.UnKechien, Bonds.StateOf(Role.Id).State);
    }
}
