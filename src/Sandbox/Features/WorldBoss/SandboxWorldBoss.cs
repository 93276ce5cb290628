using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The world boss as the server plays it. A fight runs in each district while the boss is open (the
/// main notices' schedule): it starts on the first look at it with the first boss of the boss table at
/// its full hit points, and lasts until the boss falls or the schedule closes it. The server keeps
/// each role's morale level, revives paid and forced wait, and every role's damage. It answers the
/// state (56, 10), the rankings (56, 20), morale purchases (56, 2), attacks (56, 3) and paid revives
/// (56, 4); an attack it grants lets the role start one battle of type 5 on the boss's chapter and
/// level, whose damage the server works out itself. After each such battle every role of the district
/// is told the hit (broadcast 86) and the boss's hit points (broadcast 85), and the attacker must wait
/// <see cref="ReviveWait"/> or pay to revive. Morale and revives are paid in gold. The fights live as
/// long as the server process. The boss opens and closes by its daily schedule, when the options give one
/// (<see cref="SandboxOptions.WorldBossSchedule"/>), on the server's clock.
/// </summary>
public sealed class SandboxWorldBoss : ISandboxFeature, ISandboxWorldBoss, ISandboxBattleKind
{
    public const uint BattleType = 5;
    public const int HurtKind = 86, StateKind = 85;

    /// <summary>How long an attacker waits after a battle before it may attack again without paying.</summary>
    public static readonly TimeSpan ReviveWait = TimeSpan.FromSeconds(30);

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private readonly object _lock = new();
    private readonly Dictionary<int, Fight> _fights = new();

    public SandboxWorldBoss(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    public const int StartKind = 58, EndKind = 78;

    /// <summary>The schedule the boss opens and closes by.</summary>
    private ISandboxMainNotices Notices => _features.Get<ISandboxMainNotices>();

    private (bool Open, long OpenedAt) Schedule() => Notices.WorldBossSchedule();

    /// <summary>
    /// Opens the boss now (or as opened at <paramref name="openedAt"/>): roles may enter, and every role in
    /// the game hears of the start (broadcast 58, then 56/1 that empties its rankings). Another opening still
    /// running is closed first, so its fights are paid.
    /// </summary>
    public void Open(DateTimeOffset? openedAt = null)
    {
        var at = openedAt ?? _server.Options.Time.GetUtcNow();
        if (Schedule() is (true, var running) && running != at.ToUnixTimeMilliseconds()) Close();
        Notices.AnnounceWorldBoss(at);
        foreach (var s in _server.Sessions.Where(s => s.Role != null))
        {
            _server.Broadcasts.Push(s, StartKind);
            s.Send(MessageBody.Frame(new StartWorldBossMessage.Push()));
            // the call to arms (system channel and horn) goes to the roles that can answer it
            if (_server.RoleInfo.StateOf(s.Role!.Id).Level >= ISandboxMainNotices.WorldBossLevel)
                _server.Broadcasts.Push(s, PushNotice.BroadcastKind, new PushNotice(PushNotice.FromTable, true, OpenedPushId));
        }
    }

    /// <summary>The push row announcing that the boss has appeared.</summary>
    public const uint OpenedPushId = 2;

    /// <summary>
    /// Closes the boss now: nobody may enter, every role in the game hears of the end (broadcast 78), and
    /// each district's fight pays out by mail: the individual reward rows by damage rank, the faction rows
    /// to the members who fought by their faction's rank, the kill row to the role whose battle felled the
    /// boss. The fights are over.
    /// </summary>
    public void Close()
    {
        List<Fight> ended;
        lock (_lock)
        {
            Notices.EndWorldBoss();
            ended = _fights.Values.ToList();
            _fights.Clear();
        }
        foreach (var fight in ended) PayOut(fight);
        foreach (var s in _server.Sessions.Where(s => s.Role != null)) _server.Broadcasts.Push(s, EndKind);
    }

    /// <summary>Where the rewards of an ended fight are sent.</summary>
    private ISandboxMail Mail => _features.Get<ISandboxMail>();

    /// <summary>How long a reward mail waits in the box.</summary>
    public static readonly TimeSpan RewardMailLife = TimeSpan.FromDays(7);

    public const string RankMail = "世界首领战已结束，娘娘位列个人伤害第{0}名，特赐奖赏。", KillMail = "娘娘给予世界首领最后一击，特赐奖赏。",
        FactionRankMail = "世界首领战已结束，娘娘所在派系「{0}」位列派系伤害第{1}名，特赐奖赏。";

    /// <summary>The name of a role's faction by its store id; empty for a role in none.</summary>
    private string FactionNameOf(long roleId) => _features.Get<ISandboxFaction>().NameOf(roleId);

    /// <summary>The factions whose members dealt damage, by their summed damage, highest first, with those members.</summary>
    private List<(string Name, ulong Damage, List<long> Members)> FactionDamages(Fight fight)
    {
        List<(long Role, ulong Damage)> dealt;
        lock (_lock) dealt = fight.Fighters.Where(f => f.Value.Damage > 0).Select(f => (f.Key, f.Value.Damage)).ToList();
        return dealt.Select(d => (d.Role, d.Damage, Faction: FactionNameOf(d.Role))).Where(d => d.Faction.Length > 0)
            .GroupBy(d => d.Faction, StringComparer.Ordinal)
            .Select(g => (g.Key, g.Aggregate(0UL, (n, d) => n + d.Damage), g.Select(d => d.Role).ToList()))
            .OrderByDescending(f => f.Item2).ThenBy(f => f.Key, StringComparer.Ordinal).ToList();
    }

    private void PayOut(Fight fight)
    {
        List<(long Role, int Rank)> ranked;
        lock (_lock)
            ranked = fight.Fighters.Where(f => f.Value.Damage > 0).OrderByDescending(f => f.Value.Damage).Select((f, i) => (f.Key, i + 1)).ToList();
        foreach (var (role, rank) in ranked)
            foreach (var row in Tables.Rewards.Where(r => r.Kind == SandboxWorldBossTables.IndividualReward && r.Ranks.Contains((uint)rank) && r.Items.Count > 0))
                Mail.Send(role, string.Format(System.Globalization.CultureInfo.InvariantCulture, RankMail, rank), RewardMailLife, row.Items);
        foreach (var ((name, _, members), i) in FactionDamages(fight).Select((f, i) => (f, i + 1)))
            foreach (var row in Tables.Rewards.Where(r => r.Kind == SandboxWorldBossTables.FactionReward && r.Ranks.Contains((uint)i) && r.Items.Count > 0))
                foreach (long member in members)
                    Mail.Send(member, string.Format(System.Globalization.CultureInfo.InvariantCulture, FactionRankMail, name, i), RewardMailLife, row.Items);
        if (fight.KilledBy is not { } killer) return;
        foreach (var row in Tables.Rewards.Where(r => r.Kind == SandboxWorldBossTables.KillReward && r.Items.Count > 0))
            Mail.Send(killer, KillMail, RewardMailLife, row.Items);
    }

    /// <summary>Where morale and revives are paid from.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>Where the boss's full hit points are figured from.</summary>
    private ISandboxServants Servants => _features.Get<ISandboxServants>();

    private SandboxWorldBossTables Tables => _server.Options.WorldBossTables;

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Attach()
    {
        _features.Get<ISandboxBattle>().AddKind(BattleType, this);
        _server.RegisterGameHandler(UpdateWorldBossMessage.Id, StateAsked);
        _server.RegisterGameHandler(WorldBossRankingListMessage.Id, RankingAsked);
        _server.RegisterGameHandler(HeartenWorldBossMessage.Id, HeartenAsked);
        _server.RegisterGameHandler(AttackWorldBossMessage.Id, AttackAsked);
        _server.RegisterGameHandler(ReviveWorldBossMessage.Id, ReviveAsked);
        _server.RoleEntered += TellSchedule;
        // a role reaching the boss's level is told of it as on entry: its main screen shows the entrance or the countdown
        _server.RoleInfo.LevelRaised += (role, level) =>
        {
            if (level >= ISandboxMainNotices.WorldBossLevel && _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id) is { } session) TellSchedule(session);
        };
        if (_server.Options.WorldBossSchedule is { } schedule)
        {
            _clock = _server.CreateTimer(() => FollowSchedule(schedule), Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            FollowSchedule(schedule);
        }
    }

    private ITimer? _clock;
    private readonly object _scheduleLock = new();
    private (SandboxWorldBossSchedule.Phase Phase, DateTimeOffset Start) _followed = (SandboxWorldBossSchedule.Phase.Closed, default);

    /// <summary>
    /// Brings the boss to where the daily schedule stands now, with its broadcasts (an announced opening: 87
    /// and its deadline; the opening: 58 and 56/1; the end: 78), then waits for the schedule's next change.
    /// </summary>
    private void FollowSchedule(SandboxWorldBossSchedule schedule)
    {
        var now = _server.Options.Time.GetUtcNow();
        var zone = _server.Options.Time.LocalTimeZone;
        var (phase, start, _) = schedule.At(now, zone);
        lock (_scheduleLock)
        {
            if (_followed != (phase, start))
            {
                switch (phase)
                {
                    case SandboxWorldBossSchedule.Phase.Open:
                        Open(start);
                        break;
                    case SandboxWorldBossSchedule.Phase.Announced:
                        // whatever is open (the last opening) ends before the next is announced
                        if (Schedule().Open) Close();
                        Notices.AnnounceWorldBoss(start);
                        break;
                    default:
                        if (_followed.Phase != SandboxWorldBossSchedule.Phase.Closed) Close();
                        break;
                }
                _followed = (phase, start);
            }
            var wait = schedule.NextChange(now, zone) - now;
            _clock?.Change(wait > TimeSpan.Zero ? wait : TimeSpan.FromMilliseconds(1), Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>A role entering while the boss is open hears of its start; while an opening is announced, of the announcement.</summary>
    private void TellSchedule(SandboxSession session)
    {
        var (open, openedAt) = Schedule();
        if (open) _server.Broadcasts.Push(session, StartKind);
        else if (openedAt > Now) _server.Broadcasts.Push(session, ISandboxMainNotices.WorldBossCountdownKind);
    }

    /// <summary>One role's part in a fight.</summary>
    public sealed class Fighter(string name)
    {
        public string Name { get; } = name;
        public uint Hearten { get; set; }
        public uint Revives { get; set; }

        /// <summary>When the forced wait ends (ms); 0 when none.</summary>
        public long ReviveAt { get; set; }

        public ulong Damage { get; set; }

        /// <summary>An attack was granted and its battle not yet started.</summary>
        public bool Granted { get; set; }
    }

    /// <summary>A district's fight: its boss, its hit points and its fighters.</summary>
    public sealed class Fight(long openedAt, SandboxWorldBossTables.Boss boss, ulong fullHp)
    {
        public long OpenedAt { get; } = openedAt;
        public SandboxWorldBossTables.Boss Boss { get; } = boss;
        public ulong FullHp { get; } = fullHp;
        public ulong Hp { get; set; } = fullHp;

        /// <summary>The role whose battle brought the boss down; none while it stands.</summary>
        public long? KilledBy { get; set; }
        public Dictionary<long, Fighter> Fighters { get; } = new();
    }

    /// <summary>The district's open fight (started on the first look, the boss at its full hit points at its table level); none while the boss is closed or has no table row.</summary>
    public Fight? FightOf(int district)
    {
        var (open, openedAt) = Schedule();
        lock (_lock)
        {
            if (!open)
            {
                _fights.Remove(district);
                return null;
            }
            if (_fights.TryGetValue(district, out var fight) && fight.OpenedAt == openedAt) return fight;
            var boss = Tables.Bosses.FirstOrDefault();
            ulong hp = boss == null ? 0 : FullHpOf(boss.MonsterId);
            if (boss == null || hp == 0)
            {
                _fights.Remove(district);
                return null;
            }
            fight = new Fight(openedAt, boss, hp);
            _fights[district] = fight;
            return fight;
        }
    }

    private ulong FullHpOf(uint monsterId)
    {
        var row = _server.Options.BattleTables.Fighters.GetValueOrDefault(monsterId);
        var attributes = Servants.Calculator.Attributes(new ServantState(), new SandboxServant { Id = monsterId, Level = row?.Level ?? 1, StarLevel = row?.Stars ?? 0 });
        return attributes == null ? 0 : (ulong)Math.Max(0, attributes[SandboxCombatUnit.HpIndex]);
    }

    private Fighter FighterOf(Fight fight, RoleRecord role)
    {
        if (!fight.Fighters.TryGetValue(role.Id, out var f)) fight.Fighters[role.Id] = f = new Fighter(role.Name);
        return f;
    }

    private bool MustRevive(Fighter f) => f.ReviveAt > Now;

    // ---- requests ----

    private void StateAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateWorldBossMessage.Request>(session, reader, static _ => null) == null) return;
        var role = session.Role!;
        var fight = FightOf(role.District);
        UpdateWorldBossMessage.Response answer;
        lock (_lock)
        {
            if (fight == null) answer = new(Tables.Bosses.FirstOrDefault()?.Level ?? 0, 0, 0, false, 0, 0);
            else
            {
                var f = FighterOf(fight, role);
                bool wait = MustRevive(f);
                answer = new(fight.Boss.Level, fight.Hp, f.Hearten, wait, f.Revives, wait ? f.ReviveAt : 0);
            }
        }
        session.Send(MessageBody.Frame(answer));
    }

    /// <summary>The roles of the district with damage, highest first, and their factions by the members' summed damage.</summary>
    private void RankingAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<WorldBossRankingListMessage.Request>(session, reader, static _ => null) == null) return;
        var fight = FightOf(session.Role!.District);
        List<WorldBossRankingListMessage.Damage> players;
        lock (_lock)
            players = fight == null ? [] : fight.Fighters.Values.Where(f => f.Damage > 0).OrderByDescending(f => f.Damage)
                .Select(f => new WorldBossRankingListMessage.Damage(f.Name, f.Damage)).ToList();
        var factions = fight == null ? [] : FactionDamages(fight).Select(f => new WorldBossRankingListMessage.Damage(f.Name, f.Damage)).ToList();
        session.Send(MessageBody.Frame(new WorldBossRankingListMessage.Response(new ValueList<WorldBossRankingListMessage.Damage>(players),
            new ValueList<WorldBossRankingListMessage.Damage>(factions))));
    }

    private void HeartenAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<HeartenWorldBossMessage.Request>(session, reader, static _ => null) == null) return;
        var fight = FightOf(session.Role!.District);
        byte back;
        uint level = 0;
        lock (_lock)
        {
            var f = fight == null ? null : FighterOf(fight, session.Role);
            level = f?.Hearten ?? 0;
            if (fight == null || fight.Hp == 0) back = HeartenWorldBossMessage.Over;
            else if (f!.Hearten >= Tables.HeartenMax) back = HeartenWorldBossMessage.Highest;
            else if (!Pay(session, SandboxWorldBossTables.Price(Tables.HeartenPrices, f.Hearten))) back = HeartenWorldBossMessage.MoneyShort;
            else
            {
                level = ++f.Hearten;
                back = HeartenWorldBossMessage.Bought;
            }
        }
        session.Send(MessageBody.Frame(new HeartenWorldBossMessage.Response(back, level)));
    }

    /// <summary>An attack is granted while the boss stands, the role has the level to enter and does not wait.</summary>
    private void AttackAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AttackWorldBossMessage.Request>(session, reader, static _ => null) == null) return;
        var fight = FightOf(session.Role!.District);
        bool back = false;
        bool levelled = _server.RoleInfo.StateOf(session.Role.Id).Level >= ISandboxMainNotices.WorldBossLevel;
        lock (_lock)
        {
            if (fight != null && fight.Hp > 0 && levelled)
            {
                var f = FighterOf(fight, session.Role);
                back = !MustRevive(f);
                if (back) f.Granted = true;
            }
        }
        session.Send(MessageBody.Frame(new AttackWorldBossMessage.Response(back)));
    }

    /// <summary>A paid revive ends the forced wait; refused when there is none, the boss has fallen or the gold is short.</summary>
    private void ReviveAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ReviveWorldBossMessage.Request>(session, reader, static _ => null) == null) return;
        var fight = FightOf(session.Role!.District);
        bool back = false;
        lock (_lock)
        {
            var f = fight == null ? null : FighterOf(fight, session.Role);
            if (fight != null && fight.Hp > 0 && MustRevive(f!) && Pay(session, SandboxWorldBossTables.Price(Tables.RevivePrices, f!.Revives)))
            {
                f.Revives++;
                f.ReviveAt = 0;
                back = true;
            }
        }
        session.Send(MessageBody.Frame(new ReviveWorldBossMessage.Response(back)));
    }

    private bool Pay(SandboxSession session, uint gold) => gold == 0 || Bag.TryPay(session, [(ISandboxBag.GoldItem, gold)], out _);

    // ---- the boss battle ----

    string? ISandboxBattleKind.Refusal(SandboxSession session, BattleStartMessage.Request request)
    {
        var fight = FightOf(session.Role!.District);
        lock (_lock)
        {
            if (fight == null || fight.Hp == 0) return "the world boss is not open";
            var f = FighterOf(fight, session.Role);
            if (!f.Granted) return "no attack on the world boss was granted";
            if (request.ChapterId != fight.Boss.ChapterId || request.LevelId != fight.Boss.LevelId)
                return $"the world boss is fought on chapter {fight.Boss.ChapterId} level {fight.Boss.LevelId}";
            f.Granted = false;
            return null;
        }
    }

    double? ISandboxBattleKind.EnemyHp(SandboxSession session, uint dataId)
    {
        var fight = FightOf(session.Role!.District);
        lock (_lock) return fight != null && fight.Boss.MonsterId == dataId ? fight.Hp : null;
    }

    /// <summary>
    /// The battle's end: the damage the boss took in the server's figures, raised by the role's morale
    /// bonus, comes off its hit points and onto the role's total; the district hears of the hit and the boss's state; the role must wait
    /// before its next attack.
    /// </summary>
    IReadOnlyList<BattleOverMessage.Pair> ISandboxBattleKind.Over(SandboxSession session, SandboxCombat combat, SandboxCombat.Verdict verdict)
    {
        var role = session.Role!;
        var fight = FightOf(role.District);
        if (fight == null) return [];
        ulong damage = 0;
        foreach (var u in combat.Units.Where(u => u.Camp == SandboxCombatUnit.Enemy && u.DataId == fight.Boss.MonsterId))
            damage += (ulong)Math.Max(0, u.StartHp - Math.Max(0, u.Hp));
        uint level;
        ulong hp;
        lock (_lock)
        {
            var f = FighterOf(fight, role);
            damage = (ulong)Math.Min(fight.Hp, damage * (1 + f.Hearten * (double)Tables.HeartenBonus));
            bool standing = fight.Hp > 0;
            fight.Hp -= damage;
            f.Damage += damage;
            if (standing && fight.Hp == 0) fight.KilledBy = role.Id;
            f.ReviveAt = fight.Hp > 0 ? Now + (long)ReviveWait.TotalMilliseconds : 0;
            (level, hp) = (fight.Boss.Level, fight.Hp);
        }
        foreach (var s in _server.Sessions.Where(s => s.Role?.District == role.District))
        {
            if (damage > 0) _server.Broadcasts.Push(s, HurtKind, new BroadcastMessage.WorldBossHurt(damage, role.Name));
            _server.Broadcasts.Push(s, StateKind, new BroadcastMessage.WorldBossState(level, hp));
        }
        return [];
    }
}
