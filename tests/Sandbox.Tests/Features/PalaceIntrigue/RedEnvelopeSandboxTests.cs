/*
 * Plays a red envelope's life between a sender and a second role, each with a client and a set of
 * answer probes, against one sandbox server. Requests go out through Ask for the sender and
 * OtherAsks for the other role; both wait until the matching probe list grows and return its
 * newest entry. The tests then compare that answer with the server's own state: gold, the day's
 * remaining count, the open envelope's shares and the event logs. Time moves by advancing the
 * road's clock, which is how envelopes end without real waiting.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// Red envelopes as two roles of one district meet them: the sender hands one out (its gold, count, shares and
/// chat line), the other enters it by that line and grabs a share; refusals change nothing.
/// </summary>
public sealed class RedEnvelopeSandboxTests : IDisposable
{
    private const string OtherName = FeatureRoad.OtherName;
    private readonly FeatureRoad _road;
    /// <summary>
    /// The sender's and the other role's answers. These initializers run before the constructor
    /// body, so both command sets are filled when the clients receive them.
    /// </summary>
    private readonly Probes _own = new(), _heard = new();
    private readonly IPlayerService _other;

    public RedEnvelopeSandboxTests()
    {
        _road = new FeatureRoad(commands: _own.Commands);
        _other = _road.LogInOther(_heard.Commands);
        Intrigue.Tables = SandboxIntrigueTables.FromFolder(ShippedAssets.CsvData);
        // Each call makes a new generator with the same seed, so the draws repeat from run to run.
        Intrigue.NewRandom = static () => new Random(7);
        // Enough gold for the hand-outs below, which cost 100 each for row 10000.
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, SandboxBag.GoldItem, 2000);
    }

    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private SandboxPalaceIntrigue Intrigue => _road.Features.Get<SandboxPalaceIntrigue>();

    private RoleRecord Other => _road.Server.Roles.AllRolesOf("other-uid")[0];

    private ulong Gold(long roleId) => _road.Features.Get<SandboxBag>().BagOf(roleId).Held(SandboxBag.GoldItem);

    /// <summary>
    /// Sends as the sender. The count is taken before sending, so an older answer in the list is
    /// not mistaken for the new one.
    /// </summary>
    private T Ask<T>(List<T> answers, params AbstractBinaryMsgWriter[] requests)
    {
        int before = answers.Count;
        _road.Send(() => answers.Count > before, requests);
        return answers[^1];
    }

    /// <summary>
    /// The other role's client is polled here by hand, since the wait sees nothing until PollMsg
    /// has dispatched the incoming answer to its probe.
    /// </summary>
    private T OtherAsks<T>(List<T> answers, AbstractBinaryMsgWriter request)
    {
        int before = answers.Count;
        _other.SendMsg(request);
        Wait.Until(() => answers.Count > before, _other.PollMsg, what: "the other role's answer");
        return answers[^1];
    }

    /// <summary>
    /// The defaults make a hand-out that is accepted: a world line, paid with gold. Source 1 takes
    /// gold, while source 2 uses the purchase id and leaves gold alone.
    /// </summary>
    private static AbstractBinaryMsgWriter HandOut(uint row, bool world = true, bool faction = false, byte source = 1, string purchase = "") =>
        MessageBody.Frame(new SendOutHongbaoMessage.Request(row, world, faction, source, purchase));

    /// <summary>
    /// Joins what a hand-out changes, namely gold, the day's count and the open envelope's id, into
    /// one string, with "-" when there is no envelope. Comparing two of them shows that a refusal
    /// touched none of the three.
    /// </summary>
    private string Snapshot() => Gold(_road.RoleId) + "|" + Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.RedEnvelope]
        + "|" + (Intrigue.Envelopes.Get(_road.RoleId, static () => new EnvelopeState()).Current?.OnlyId ?? "-");

    [Fact]
    public void A_hand_out_pays_its_gold_takes_the_count_and_posts_the_envelopes_line_with_nine_shares_of_its_sum()
    {
        ulong gold = Gold(_road.RoleId);
        var sent = Ask(_own.HandOuts, HandOut(10000));
        Assert.Equal(1, sent.Result);
        var envelope = sent.Envelope!;
        Assert.Equal((10000u, 180u, SandboxFriends.IdOf(_road.ServerSide.Role!), FeatureRoad.RoleName), (envelope.HongbaoId, envelope.Amount, envelope.SendId, envelope.SendName));
        // ten minutes to grab, in ms since 1970
        Assert.Equal(_road.Clock.Now.ToUnixTimeMilliseconds() + 600_000, envelope.EndTicks);
        // The price and the content differ: 100 gold is paid for an envelope that holds 180.
        Assert.Equal(gold - 100, Gold(_road.RoleId));
        Assert.Equal(0, Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.RedEnvelope]);
        var shares = Intrigue.Envelopes.Get(_road.RoleId, static () => new EnvelopeState()).Current!.Shares;
        Assert.Equal(9, shares.Count);
        Assert.Equal(180u, (uint)shares.Sum(s => s.Amount));

        // World lines may include others, so the envelope's is picked by Clamp 1. Its MsgOnlyId
        // must equal the envelope's id, because that id is what a reader sends back to enter.
        Wait.Until(() => _heard.WorldLines.Any(l => l.Line?.Clamp == 1), _other.PollMsg, what: "the envelope's line at the other role");
        var line = _heard.WorldLines.Last(l => l.Line?.Clamp == 1).Line!;
        Assert.Equal((envelope.OnlyId, FeatureRoad.RoleName), (line.MsgOnlyId, line.SendPlayerName));
    }

    /// <summary>
    /// Each case departs from an accepted hand-out in the point it names, so the code can be traced
    /// to that point. Result 9 covers three of them: an unknown row, no channel, and a faction the
    /// role does not have.
    /// </summary>
    public static TheoryData<string, uint, bool, bool, byte, string, byte> Refusals => new()
    {
        { "a row outside the four", 10004, true, false, 1, "", 9 },
        { "neither world nor faction", 10000, false, false, 1, "", 9 },
        { "the faction without one", 10000, true, true, 1, "", 9 },
        { "a grade below the row's", 10003, true, false, 1, "", 3 },
        { "a purchase that is not the role's", 10000, true, false, 2, "pay1_x", 7 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_hand_out_changes_nothing(string why, uint row, bool world, bool faction, byte source, string purchase, byte result)
    {
        string before = Snapshot();
        Assert.True(result == Ask(_own.HandOuts, HandOut(row, world, faction, source, purchase)).Result, why);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Short_gold_is_refused_and_a_paid_envelope_goes_once_without_gold()
    {
        // Pays away all but 99 gold, one short of the price of 100.
        _road.Features.Get<SandboxBag>().TryPay(_road.ServerSide, [(SandboxBag.GoldItem, (uint)Gold(_road.RoleId) - 99)], out _);
        string before = Snapshot();
        Assert.Equal(4, Ask(_own.HandOuts, HandOut(10000)).Result);
        Assert.Equal(before, Snapshot());

        // Returns the purchase id and also pushes the offer to the client; the hand-out must send
        // that id back with source 2.
        string purchase = Intrigue.OfferPaidEnvelope(_road.ServerSide, 10000);
        Wait.Until(() => _own.Offers.Count == 1, _road.Player.PollMsg, what: "the paid envelope's offer");
        Assert.Equal(new SendHongbaoMessage.Push(purchase, 10000), _own.Offers[0]);
        Assert.Equal(1, Ask(_own.HandOuts, HandOut(10000, source: 2, purchase: purchase)).Result);
        Assert.Equal(99ul, Gold(_road.RoleId));
        // A day later the first envelope has ended, so the refusal is 6 for the spent purchase and
        // not 5 for an envelope still open.
        _road.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(6, Ask(_own.HandOuts, HandOut(10000, source: 2, purchase: purchase)).Result);
    }

    [Fact]
    public void A_paid_envelope_goes_past_the_days_count_once_the_open_one_ended()
    {
        // Uses up the day's one gold hand-out, so the bought envelope below has to pass with a
        // count of 0.
        Assert.Equal(1, Ask(_own.HandOuts, HandOut(10000)).Result);
        Assert.Equal(0, Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.RedEnvelope]);
        string purchase = Intrigue.OfferPaidEnvelope(_road.ServerSide, 10000);
        Wait.Until(() => _own.Offers.Count == 1, _road.Player.PollMsg, what: "the paid envelope's offer");

        // the gold envelope is still open; once its ten minutes are over the bought one goes though the day's count is spent
        Assert.Equal(5, Ask(_own.HandOuts, HandOut(10000, source: 2, purchase: purchase)).Result);
        // The refusal with 5 did not use up the purchase: the same id is accepted after this step.
        _road.Clock.Advance(TimeSpan.FromMinutes(10));
        ulong gold = Gold(_road.RoleId);
        var sent = Ask(_own.HandOuts, HandOut(10000, source: 2, purchase: purchase));
        Assert.Equal((1, 10000u), (sent.Result, sent.Envelope!.HongbaoId));
        Assert.Equal((gold, 0), (Gold(_road.RoleId), Intrigue.StateOf(_road.RoleId).Left[SandboxPalaceIntrigue.RedEnvelope]));
    }

    private void SetCount(int left) => Intrigue.Store.Update(_road.RoleId, static () => new IntrigueState(), s => s.Left[SandboxPalaceIntrigue.RedEnvelope] = left);

    [Fact]
    public void One_envelope_at_a_time_and_one_a_day()
    {
        Assert.Equal(1, Ask(_own.HandOuts, HandOut(10000)).Result);
        // Raises the count from 0, so the refusal that follows can come just from the open
        // envelope (5) and not from the day's count (2).
        SetCount(5);
        Assert.Equal(5, Ask(_own.HandOuts, HandOut(10000)).Result);
        _road.Clock.Advance(TimeSpan.FromMinutes(10));
        // The open envelope has ended by now, which leaves the empty count as the reason for
        // result 2.
        SetCount(0);
        ulong gold = Gold(_road.RoleId);
        Assert.Equal(2, Ask(_own.HandOuts, HandOut(10000)).Result);
        Assert.Equal(gold, Gold(_road.RoleId)); // refused before anything is paid
    }

    [Fact]
    public void The_other_role_enters_by_the_line_grabs_one_share_and_the_sender_watching_from_the_hand_out_sees_it()
    {
        // the sender's grab screen opens from the hand-out, without an entry of its own
        var envelope = Ask(_own.HandOuts, HandOut(10000)).Envelope!;
        // The server's own shares, taken before any grab, give the amounts that the answers and
        // the gold are checked against.
        var shares = Intrigue.Envelopes.Get(_road.RoleId, static () => new EnvelopeState()).Current!.Shares;

        // the sender fields are the client's words: the line's id alone finds the envelope
        var entered = OtherAsks(_heard.Entries, MessageBody.Frame(new GrabRedEnvelopeMessage.Request("someone", "else", envelope.OnlyId)));
        Assert.Equal((1, envelope), (entered.Result, entered.Envelope));
        Assert.Equal(9, entered.Shares.Count);
        Assert.All(entered.Shares, s => Assert.False(s.Grabbed));

        ulong gold = Gold(Other.Id);
        var grab = OtherAsks(_heard.Grabs, MessageBody.Frame(new GrabeHongbaoMessage.Request(envelope.OnlyId, "", "", 3)));
        Assert.Equal((1, 3, shares[3].Amount), (grab.Result, grab.Index, grab.Amount));
        Assert.Equal((true, OtherName, shares[3].Amount), (grab.Shares[3].Grabbed, grab.Shares[3].GrabberName, grab.Shares[3].Amount));
        // The grabbed share is paid out as gold to the role that grabbed it.
        Assert.Equal(gold + shares[3].Amount, Gold(Other.Id));
        Wait.Until(() => _own.OthersGrabs.Count == 1, _road.Player.PollMsg, what: "the sender sees the grab");
        Assert.Equal(grab.Shares, _own.OthersGrabs[0].Shares);

        // one share per role; a taken share is refused; neither pays
        Assert.Equal(3, OtherAsks(_heard.Grabs, MessageBody.Frame(new GrabeHongbaoMessage.Request(envelope.OnlyId, "", "", 4))).Result);
        // The sender has not grabbed yet, so result 2 is about share 3 being taken, unlike the 3
        // above for a role that already has a share.
        Assert.Equal(2, Ask(_own.Grabs, MessageBody.Frame(new GrabeHongbaoMessage.Request(envelope.OnlyId, "", "", 3))).Result);
        Assert.Equal(gold + shares[3].Amount, Gold(Other.Id));

        // after the sender left no push reaches her
        _road.Player.SendMsg(MessageBody.Frame(new LeaveHongbaoMessage.Request(envelope.OnlyId, "")));
        // The leave request above is not waited for; this grab follows it on the same connection,
        // and its answer marks the point where the push list can be checked. It also shows that
        // the sender may take a share of her own envelope.
        Assert.Equal(1, Ask(_own.Grabs, MessageBody.Frame(new GrabeHongbaoMessage.Request(envelope.OnlyId, "", "", 0))).Result);
        Assert.Single(_own.OthersGrabs);
    }

    [Fact]
    public void Entering_and_grabbing_ask_the_rows_target_grade_and_a_partly_grabbed_envelope_still_lets_in()
    {
        // Replaces the row with a copy that asks grade 2 of whoever enters or grabs.
        Intrigue.Tables.ByKind[SandboxPalaceIntrigue.RedEnvelope] = Intrigue.Tables.ByKind[SandboxPalaceIntrigue.RedEnvelope] with { TargetGrade = 2 };
        var envelope = Ask(_own.HandOuts, HandOut(10000)).Envelope!;
        var official = _road.Features.Get<SandboxOfficial>();
        // Puts the sender at grade 2, so her own entry at the end passes the same bound.
        official.Store.Update(_road.RoleId, static s => s.Post = 1002);
        official.Store.Update(Other.Id, static s => s.Post = 1001);   // grade 1, one below the row's
        AbstractBinaryMsgWriter Enter() => MessageBody.Frame(new GrabRedEnvelopeMessage.Request("", "", envelope.OnlyId));
        AbstractBinaryMsgWriter Grab(int index) => MessageBody.Frame(new GrabeHongbaoMessage.Request(envelope.OnlyId, "", "", index));

        // The same low grade has two codes: 5 on entering and 6 on grabbing.
        Assert.Equal(5, OtherAsks(_heard.Entries, Enter()).Result);
        Assert.Equal(6, OtherAsks(_heard.Grabs, Grab(0)).Result);
        Assert.All(Intrigue.Envelopes.Get(_road.RoleId, static () => new EnvelopeState()).Current!.Shares, sh => Assert.False(sh.Grabbed));

        // Grade 2 meets the bound exactly, so the bound is inclusive. Share 0 can still be taken
        // because the refused grab left it untouched.
        official.Store.Update(Other.Id, static s => s.Post = 1002);
        Assert.Equal(1, OtherAsks(_heard.Entries, Enter()).Result);
        Assert.Equal(1, OtherAsks(_heard.Grabs, Grab(0)).Result);
        Assert.Equal(1, Ask(_own.Entries, Enter()).Result);   // eight shares left
    }

    [Fact]
    public void An_unknown_or_passed_envelope_cannot_be_entered_or_grabbed()
    {
        var envelope = Ask(_own.HandOuts, HandOut(10000)).Envelope!;
        // An id that matches no envelope gives 0, even though it ends in the real sender's id.
        Assert.Equal(0, OtherAsks(_heard.Entries, MessageBody.Frame(new GrabRedEnvelopeMessage.Request("", "", "hb9_" + SandboxFriends.IdOf(_road.ServerSide.Role!)))).Result);
        // Now equals the envelope's end time to the millisecond, and it already counts as passed:
        // entering gives 3, grabbing gives 0 with an empty share list.
        _road.Clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(3, OtherAsks(_heard.Entries, MessageBody.Frame(new GrabRedEnvelopeMessage.Request("", "", envelope.OnlyId))).Result);
        var grab = OtherAsks(_heard.Grabs, MessageBody.Frame(new GrabeHongbaoMessage.Request(envelope.OnlyId, "", "", 0)));
        Assert.Equal((0, 0), (grab.Result, grab.Shares.Count));
    }

    /// <summary>
    /// The list must belong to the client that asks, or the wait never sees the answer. Asking also
    /// marks the returned entries as seen, so the order of calls matters to tests that check marks.
    /// </summary>
    private TargetEventListMessage.Response Log(List<TargetEventListMessage.Response> answers, IPlayerService who, uint classId, uint smallType)
    {
        int before = answers.Count;
        who.SendMsg(MessageBody.Frame(new TargetEventListMessage.Request(classId, smallType)));
        Wait.Until(() => answers.Count > before, who.PollMsg, what: "the event log");
        return answers[^1];
    }

    [Fact]
    public void Hand_out_and_grab_are_logged_for_both_roles_and_the_log_answers_one_small_type_newest_first()
    {
        var envelope = Ask(_own.HandOuts, HandOut(10000)).Envelope!;
        OtherAsks(_heard.Grabs, MessageBody.Frame(new GrabeHongbaoMessage.Request(envelope.OnlyId, "", "", 2)));
        string own = SandboxFriends.IdOf(_road.ServerSide.Role!);

        // the sender's log: her hand-out, then the other's grab of it; both unseen until asked
        var first = Log(_own.EventLogs, _road.Player, 1002, 1006);
        // This first question is for another small type, so the envelope entries stay unseen and
        // their marks can still be checked below.
        Assert.Equal(SandboxPalaceIntrigue.SeedVisitor, Assert.Single(first.Records).InitiatorId);
        // the garden class still holds the sample player's unseen flowers; marks go tab by tab: 花园, 擂台, 互动, 红包同游
        Assert.Equal([(byte)1, (byte)0, (byte)0, (byte)1], first.ClassMarks.ToArray());
        Assert.Contains(new TargetEventListMessage.SmallTypeMark(1008, 1), first.SmallTypeMarks);
        var log = Log(_own.EventLogs, _road.Player, 1003, 1008);
        // Kind 15 is the grab and 14 the hand-out, which has no receiver. The grab happened last
        // and so comes first.
        Assert.Equal([(15, "other-uid", own, OtherName), (14, own, "", FeatureRoad.RoleName)], log.Records.Select(r => (r.Kind, r.InitiatorId, r.ReceiverId, r.InitiatorName)));
        Assert.All(log.Records, r => Assert.Equal((envelope.OnlyId, envelope.OnlyId), (r.HongbaoOnlyId, r.ContentId)));
        Assert.Equal(180u, log.Records[1].HongbaoAmount);
        // The clock has not been advanced, so the event time can be compared exactly.
        Assert.Equal(_road.Clock.Now.ToUnixTimeMilliseconds(), log.Records[0].EventTime);
        Assert.Equal(2, log.Records.Select(r => r.SortNum).Distinct().Count());
        // asked once, the entries are no longer new
        Assert.Equal(0, Log(_own.EventLogs, _road.Player, 1003, 1008).ClassMarks[3]);

        // the grabber's own copy
        var grabbed = Assert.Single(Log(_heard.EventLogs, _other, 1003, 1008).Records);
        // Both roles' copies of the grab show the same amount, but each has a SortNum of its own.
        Assert.Equal((15, log.Records[0].HongbaoAmount), (grabbed.Kind, grabbed.HongbaoAmount));
        Assert.NotEqual(log.Records[0].SortNum, grabbed.SortNum);
    }

    /// <summary>
    /// Nine shares fit a range when 9 × min ≤ sum ≤ 9 × max. For 180 with 10 to 30 that is 90 to
    /// 270, so it fits. For 100 with 20 to 30 the least is 180, so the split is eight shares of 11
    /// and one of 12.
    /// </summary>
    public static TheoryData<uint, uint, uint> Splits => new()
    {
        { 180, 10, 30 },
        { 1800, 100, 300 },
        // the range cannot hold the sum: even shares
        { 100, 20, 30 },
        { 10, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Nine_shares_add_up_to_the_sum_within_the_range_it_allows(uint size, uint min, uint max)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var shares = SandboxPalaceIntrigue.Split(new SandboxEnvelopeRow(10000, size, 1, 1, min, max), new Random(seed));
            Assert.Equal(9, shares.Length);
            Assert.Equal(size, (uint)shares.Sum(static s => s));
            // Repeats the fitting rule to choose the check: inside the range when it fits,
            // otherwise shares that differ by at most 1.
            if (min * 9 <= size && max * 9 >= size) Assert.All(shares, s => Assert.InRange(s, min, max));
            else Assert.True(shares.Max() - shares.Min() <= 1);
        }
    }

    /// <summary>
    /// One client's command set with a list for each kind of answer. The lists are the probes' own,
    /// so they grow as that client polls, and a test holds a reference to a live list.
    /// </summary>
    private sealed class Probes
    {
        public readonly CommandsSet Commands = new();
        public readonly List<SendOutHongbaoResultMessage.Response> HandOuts;
        public readonly List<EnterHongbaoResultMessage.Response> Entries;
        public readonly List<GrabeHongbaoResultMessage.Response> Grabs;
        public readonly List<OtherGrabeHongbaoMessage.Push> OthersGrabs;
        public readonly List<SendHongbaoMessage.Push> Offers;
        public readonly List<WorldChatReceiveMessage.Response> WorldLines;
        public readonly List<TargetEventListMessage.Response> EventLogs;

        public Probes()
        {
            HandOuts = Commands.Register<AnswerProbe<SendOutHongbaoResultMessage.Response>>().Got;
            Entries = Commands.Register<AnswerProbe<EnterHongbaoResultMessage.Response>>().Got;
            Grabs = Commands.Register<AnswerProbe<GrabeHongbaoResultMessage.Response>>().Got;
            OthersGrabs = Commands.Register<AnswerProbe<OtherGrabeHongbaoMessage.Push>>().Got;
            Offers = Commands.Register<AnswerProbe<SendHongbaoMessage.Push>>().Got;
            WorldLines = Commands.Register<AnswerProbe<WorldChatReceiveMessage.Response>>().Got;
            EventLogs = Commands.Register<AnswerProbe<TargetEventListMessage.Response>>().Got;
        }
    }

    /// <summary>
    /// Complements the range test, which an even split would also pass: 1800 / 9 = 200 lies within
    /// 100 to 300.
    /// </summary>
    [Fact]
    public void A_range_that_holds_the_sum_gives_shares_that_differ()
    {
        // 1800 in shares of 100 to 300: drawn, not the even 200 each
        for (int seed = 0; seed < 5; seed++)
            Assert.NotEqual(1, SandboxPalaceIntrigue.Split(new SandboxEnvelopeRow(10000, 1800, 1, 1, 100, 300), new Random(seed)).Distinct().Count());
    }

    /// <summary>
    /// Valid indexes run from 0 to 8, so the cases are the last valid one and the nearest value
    /// outside each end.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    [InlineData(-1, false)]
    public void A_grab_names_one_of_the_nine_shares_or_is_dropped(int index, bool answered)
    {
        var envelope = Ask(_own.HandOuts, HandOut(10000)).Envelope!;
        int ignored = _road.IgnoredCount, grabs = _own.Grabs.Count;
        _road.Player.SendMsg(MessageBody.Frame(new GrabeHongbaoMessage.Request(envelope.OnlyId, "", "", index)));
        // A dropped grab brings no answer to wait for, so an entry request is sent after it. Once
        // that is answered, the grab has been either answered or counted as ignored, and both
        // differences can be read.
        Ask(_own.Entries, MessageBody.Frame(new GrabRedEnvelopeMessage.Request("", "", envelope.OnlyId)));
        Assert.Equal((answered ? 1 : 0, answered ? 0 : 1), (_own.Grabs.Count - grabs, _road.IgnoredCount - ignored));
        if (answered) Assert.Equal((1, 8), (_own.Grabs[^1].Result, _own.Grabs[^1].Index));
    }
}
