/*
 * Runs a sandbox server on a clock the tests move by hand and checks what a player hears and is
 * answered as the world boss is announced, opens and closes. The constructor builds a road for
 * 10:00-10:30, and each test moves the clock with At, polls the client until a broadcast kind
 * arrives, then asks for entry or the countdown. Answers and broadcasts land in static probes
 * shared by all sessions, so RoadWith empties them before building a road, and a test clears the
 * kinds again before the step it wants to judge.
 */
using System.Collections.Concurrent;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The world boss opened and closed by its daily hours on the server's own clock.</summary>
public sealed class WorldBossScheduleSandboxTests : IDisposable
{
    /// <summary>The broadcast kinds a session received.</summary>
    private sealed class KindProbe : ResponseToLs
    {
        /// <summary>
        /// Static, so the kinds heard by the road's own player and by a second signed-in session go
        /// into one queue; only clearing it and choosing which player to poll keeps them apart.
        /// </summary>
        public static readonly ConcurrentQueue<int> Kinds = new();

        public KindProbe() : base(BroadcastMessage.Id)
        {
        }

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Kinds.Enqueue(BroadcastMessage.ReadKind(reader));
    }

    private const int Announced = SandboxMainNotices.WorldBossCountdownKind, Started = SandboxWorldBoss.StartKind, Ended = SandboxWorldBoss.EndKind;

    /// <summary>
    /// Not readonly: the test that runs on other hours disposes this road and puts a new one here,
    /// which Dispose then releases.
    /// </summary>
    private FeatureRoad _road;

    // the road's clock starts at 09:00 UTC; the boss opens at 10:00 for half an hour, announced at 09:30
    public WorldBossScheduleSandboxTests() => _road = RoadWith("10:00-10:30");

    private static FeatureRoad RoadWith(string hours)
    {
        // The probes are static and outlive a road, so kinds or answers left by an earlier test
        // would satisfy this one's waits at once.
        KindProbe.Kinds.Clear();
        Probe<EntryWorldBossMessage.Response>.Seen.Clear();
        Probe<WorldBossCountdownDeadlineMessage.Response>.Seen.Clear();
        Probe<StartWorldBossMessage.Push>.Seen.Clear();
        var commands = new CommandsSet();
        commands.Register<KindProbe>();
        commands.Register<Probe<EntryWorldBossMessage.Response>>();
        commands.Register<Probe<WorldBossCountdownDeadlineMessage.Response>>();
        commands.Register<Probe<StartWorldBossMessage.Push>>();
        // The thirty-minute notice is passed explicitly, so an opening at 10:00 is announced at
        // 09:30 whatever the schedule's default is.
        return new FeatureRoad(commands: commands, servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
            battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData), worldBossTables: SandboxWorldBossTables.FromFolder(ShippedAssets.CsvData),
            worldBossSchedule: SandboxWorldBossSchedule.Parse(hours, TimeSpan.FromMinutes(30)));
    }

    private void Level30() => _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, SandboxMainNotices.WorldBossLevel);

    public void Dispose() => _road.Dispose();

    private static readonly DateTimeOffset Opens = new(2026, 3, 10, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Advances by the gap between the target and the clock's present time, so calls must go
    /// forward through 10 March: from 09:00, At(9, 29) advances 29 minutes and At(9, 0) nothing.
    /// </summary>
    private void At(int hour, int minute) => _road.Clock.Advance(new DateTimeOffset(2026, 3, 10, hour, minute, 0, TimeSpan.Zero) - _road.Clock.Now);

    private TAnswer Ask<TAnswer>(AbstractBinaryMsgWriter request) where TAnswer : IMessageBody<TAnswer>
    {
        // Counted before sending, so an answer left from an earlier request cannot end the wait;
        // the newest one is then this request's, provided only one is under way.
        int before = Probe<TAnswer>.Seen.Count;
        _road.Send(() => Probe<TAnswer>.Seen.Count > before, request);
        return Probe<TAnswer>.Seen.Last();
    }

    private bool Entry() => Ask<EntryWorldBossMessage.Response>(MessageBody.Frame(new EntryWorldBossMessage.Request())).Entry;

    private WorldBossCountdownDeadlineMessage.Response Countdown() => Ask<WorldBossCountdownDeadlineMessage.Response>(MessageBody.Frame(new WorldBossCountdownDeadlineMessage.Request()));

    /// <summary>
    /// Looks through the whole queue, so a kind heard earlier and not cleared passes at once; clear
    /// the queue first when a repeat is what matters.
    /// </summary>
    private void Hears(int kind, string what) => Wait.Until(() => KindProbe.Kinds.Contains(kind), _road.Player.PollMsg, what: what);

    /// <summary>
    /// Drops broadcasts of other kinds and keeps the order of arrival, so tests can compare exact
    /// sequences.
    /// </summary>
    private List<int> BossKinds() => KindProbe.Kinds.Where(k => k is Announced or Started or Ended).ToList();

    [Fact]
    public void The_boss_is_announced_opens_at_its_hour_and_closes_at_its_end_day_after_day()
    {
        Level30();
        Assert.False(Entry());
        // Deadline 0 stands both for closed and for open; the timer-end flag tells them apart,
        // true here and false once the boss has started.
        Assert.Equal((0L, true), (Countdown().Deadline, Countdown().IsWorldBossTimerEnd));

        At(9, 29);
        Assert.False(Entry());
        Assert.Empty(BossKinds());

        At(9, 30);
        Hears(Announced, "the announcement");
        Assert.Equal((Opens.ToUnixTimeMilliseconds(), false), (Countdown().Deadline, Countdown().IsWorldBossTimerEnd));
        Assert.False(Entry());

        At(10, 0);
        Hears(Started, "the start");
        // The push is a separate message from the start broadcast, so hearing the start does not
        // prove that it has arrived.
        Wait.Until(() => !Probe<StartWorldBossMessage.Push>.Seen.IsEmpty, _road.Player.PollMsg, what: "the rankings emptied");
        Assert.True(Entry());
        Assert.Equal((0L, false), (Countdown().Deadline, Countdown().IsWorldBossTimerEnd));

        At(10, 29);
        Assert.True(Entry());
        At(10, 30);
        Hears(Ended, "the end");
        Assert.False(Entry());
        Assert.True(Countdown().IsWorldBossTimerEnd);
        Assert.Equal([Announced, Announced, Started, Ended], BossKinds()); // the opening repeats the announcement, as the GM's does

        KindProbe.Kinds.Clear();
        // From 10:30, 23 hours lead to 09:30 on the next day, the moment of that day's
        // announcement.
        _road.Clock.Advance(TimeSpan.FromHours(23));
        Hears(Announced, "the next day's announcement");
        Assert.False(Entry());
    }

    [Theory]
    [InlineData(9, 45, Announced)]
    [InlineData(10, 10, Started)]
    public void A_role_signing_in_hears_where_the_boss_stands(int hour, int minute, int kind)
    {
        At(hour, minute);
        KindProbe.Kinds.Clear();
        // This session connects after the clock has moved and is the one polled below, so what it
        // hears comes from signing in and not from the change itself.
        var (player, events) = Road.LoggedIn(_road.Server, "feature-uid", CommandsOfAProbe());
        Road.Step(player, events, () => player.RoleIn(FeatureRoad.RoleName));
        Wait.Until(() => KindProbe.Kinds.Contains(kind), player.PollMsg, what: "the boss's state on entry");
        player.Close();
    }

    [Theory]
    [InlineData(9, 45, Announced)]
    [InlineData(10, 10, Started)]
    public void A_role_rising_to_the_bosss_level_hears_where_the_boss_stands(int hour, int minute, int kind)
    {
        At(hour, minute);
        // The change's own broadcast has to be received before the queue is cleared; arriving
        // later, it would pass for the one caused by the rise in level.
        Wait.Until(() => KindProbe.Kinds.Contains(kind), _road.Player.PollMsg, what: "the boss's state at its time");
        KindProbe.Kinds.Clear();
        _road.Server.RoleInfo.GainExperience(_road.ServerSide.Role!, 1_000_000);
        // Confirms that the experience was enough to reach the boss's level, so a silent rise
        // cannot be blamed on too small an amount.
        Assert.True(_road.Server.RoleInfo.StateOf(_road.RoleId).Level >= SandboxMainNotices.WorldBossLevel);
        Hears(kind, "the boss's state on reaching its level");
    }

    /// <summary>Level 29 is one below the boss's: rising to it tells nothing; rising to exactly 30 tells where the boss stands.</summary>
    [Theory]
    [InlineData(9, 45, Announced, 29u, false)]
    [InlineData(9, 45, Announced, 30u, true)]
    [InlineData(10, 10, Started, 29u, false)]
    [InlineData(10, 10, Started, 30u, true)]
    public void Only_a_role_rising_to_level_30_hears_where_the_boss_stands(int hour, int minute, int kind, uint level, bool hears)
    {
        At(hour, minute);
        Wait.Until(() => KindProbe.Kinds.Contains(kind), _road.Player.PollMsg, what: "the boss's state at its time");
        KindProbe.Kinds.Clear();
        _road.Server.RoleInfo.RaiseLevel(_road.ServerSide.Role!, level);
        Assert.Equal(level, _road.Server.RoleInfo.StateOf(_road.RoleId).Level);
        // Entry needs both an open boss and level 30: at 10:10 level 29 is refused and level 30
        // let in, while at 09:45 both are refused.
        Assert.Equal(kind == Started && hears, Entry()); // its answer comes after anything the rise was told
        Assert.Equal(hears, KindProbe.Kinds.Contains(kind));
    }

    [Fact]
    public void A_millisecond_before_its_hour_the_boss_is_still_announced_and_at_its_hour_it_opens()
    {
        Level30();
        // Lands on 09:59:59.999, the last millisecond of the announced phase; one more millisecond
        // reaches the opening, which pins the boundary exactly.
        _road.Clock.Advance(Opens - TimeSpan.FromMilliseconds(1) - _road.Clock.Now);
        Hears(Announced, "the announcement");
        Assert.False(Entry());
        Assert.Equal(Opens.ToUnixTimeMilliseconds(), Countdown().Deadline);
        Assert.DoesNotContain(Started, BossKinds());

        _road.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Hears(Started, "the start");
        Assert.True(Entry());
        Assert.Equal(0L, Countdown().Deadline);
    }

    [Fact]
    public void A_role_signing_in_outside_the_hours_hears_nothing_of_the_boss()
    {
        Level30();
        At(11, 0);
        KindProbe.Kinds.Clear();
        var (player, events) = Road.LoggedIn(_road.Server, "feature-uid", CommandsOfAProbe());
        Road.Step(player, events, () => player.RoleIn(FeatureRoad.RoleName));
        // Silence gives nothing to wait for, so an entry request is sent and its answer awaited;
        // with that answer in, an empty list of boss kinds means the sign-in told nothing.
        player.SendMsg(MessageBody.Frame(new EntryWorldBossMessage.Request()));
        int before = Probe<EntryWorldBossMessage.Response>.Seen.Count;
        Wait.Until(() => Probe<EntryWorldBossMessage.Response>.Seen.Count > before, player.PollMsg, what: "the entry's answer");
        Assert.False(Probe<EntryWorldBossMessage.Response>.Seen.Last().Entry);
        Assert.Empty(BossKinds());
        player.Close();
    }

    /// <summary>
    /// Commands for a second session, with just the two probes its tests read: the broadcast kinds
    /// and the entry answers.
    /// </summary>
    private static CommandsSet CommandsOfAProbe()
    {
        var commands = new CommandsSet();
        commands.Register<KindProbe>();
        commands.Register<Probe<EntryWorldBossMessage.Response>>();
        return commands;
    }

    [Fact]
    public void A_gm_opening_outside_the_hours_stands_until_the_next_announcement()
    {
        Level30();
        // Opens the boss directly at 09:00, outside its hours. It is still open at 09:29, and the
        // 09:30 announcement is what shuts entry.
        _road.Features.Get<SandboxWorldBoss>().Open();
        At(9, 29);
        Assert.True(Entry());
        At(9, 30);
        Hears(Announced, "the announcement");
        Assert.False(Entry());
        Assert.Equal(Opens.ToUnixTimeMilliseconds(), Countdown().Deadline);
    }

    /// <summary>
    /// An opening ended by the next change rather than by its own end (the GM's by the announcement or by the hour's
    /// opening, an opening by the one right after it) is closed as at its end: its fight is paid and every role hears of its end.
    /// </summary>
    [Theory]
    [InlineData("10:00-10:30", true, 9, 0, 9, 30, new[] { Ended, Announced })]
    [InlineData("10:00-10:30", true, 9, 45, 10, 0, new[] { Ended, Announced, Started })]
    [InlineData("10:00-10:30,10:30-11:00", false, 10, 0, 10, 30, new[] { Ended, Announced, Started })]
    public void An_opening_ended_by_the_next_change_pays_its_fight_and_is_told_its_end(string hours, bool byGm, int openH, int openM, int endH, int endM, int[] told)
    {
        // The constructor has already built a road on the default hours; it is released before one
        // with this row's hours takes its place.
        _road.Dispose();
        _road = RoadWith(hours);
        Level30();
        At(openH, openM);
        if (byGm) _road.Features.Get<SandboxWorldBoss>().Open();
        Assert.True(Entry());
        var boss = _road.Features.Get<SandboxWorldBoss>();
        // Puts the role into the running fight directly, with no battle played. As the sole
        // fighter with 100 damage it ranks first, which fixes the reward expected below. The fight
        // exists only while the boss is open, hence the entry check before.
        boss.FightOf(_road.ServerSide.Role!.District)!.Fighters[_road.RoleId] = new SandboxWorldBoss.Fighter(FeatureRoad.RoleName) { Damage = 100 };
        KindProbe.Kinds.Clear();

        At(endH, endM);
        // Waits for the last kind of the row; the earlier ones precede it in the queue, so the
        // full sequence can then be compared, with the end told before what follows.
        Hears(told[^1], "the change");
        Assert.Equal(told, BossKinds());
        // boss_award_data: first place 200 gold and 50,000 silver
        Assert.Equal([("世界首领战已结束，娘娘位列个人伤害第1名，特赐奖赏。", "500000×200 500001×50000")],
            _road.Features.Get<SandboxMail>().StateOf(_road.RoleId).Mails.Where(m => m.Content.Contains("世界首领"))
                .Select(m => (m.Content, string.Join(" ", m.Attachments.Select(a => a[0] + "×" + a[1])))));
        // Having no fight and having a new one without fighters both pass: after an announcement
        // the boss is closed, while after a back-to-back opening a fresh fight may stand.
        Assert.Empty(boss.FightOf(_road.ServerSide.Role!.District)?.Fighters ?? []);
    }
}
