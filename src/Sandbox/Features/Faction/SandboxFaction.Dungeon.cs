using System.Collections.Concurrent;
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The faction dungeon: the bosses the dungeon building's level shows, each with one pool of hit points the members wear down
/// together; at most one boss is open at a time (the first living one; when all have fallen, the last felled stays open).
/// A member has a daily count of challenges and of bribes. A challenge (26, 4) granted to this connection lets it start one
/// battle of type 6 on the open boss's chapter and level, its monsters at their share of the remaining pool; the server's
/// own result takes the damage off the pool. A bribe (26, 2, then 26, 8, then 26, 3) pays gold and takes the role's level
/// times the boss's multiple plus its base off the pool. Each battle and bribe is recorded on the boss; its members hear of
/// it (broadcast 95). A reset (26, 5) by a post with the right, once every boss has fallen, costs the faction's contribution
/// and brings every boss back (broadcast 92).
/// </summary>
public sealed partial class SandboxFaction : ISandboxBattleKind
{
    public const uint BattleType = 6;

    /// <summary>The dungeon building's type.</summary>
    public const uint DungeonBuilding = 3;

    /// <summary>Broadcast kinds: the dungeon was reset; a boss was hurt.</summary>
    public const int CopyCountsKind = 92, HurtBossKind = 95;

    /// <summary>Where the bosses' full hit points are figured from.</summary>
    private ISandboxServants Servants => _features.Get<ISandboxServants>();

    /// <summary>The boss a connection may challenge, granted by its last 26/4; the boss its last 26/8 checked for a bribe.</summary>
    private readonly ConcurrentDictionary<long, uint> _granted = new(), _bribeBoss = new();

    /// <summary>The boss each role's running dungeon battle is fought on.</summary>
    private readonly ConcurrentDictionary<long, uint> _fighting = new();

    private readonly object _dungeonLock = new();

    private void AttachDungeon()
    {
        _server.RegisterGameHandler(FactionPhotoCopyDataMessage.Id, DungeonAsked);
        _server.RegisterGameHandler(FactionBriberyMessage.Id, BriberyAsked);
        _server.RegisterGameHandler(FactionBriberyCarryMessage.Id, BriberyCarried);
        _server.RegisterGameHandler(FactionChallengeBossMessage.Id, ChallengeAsked);
        _server.RegisterGameHandler(FactionResetCopyMessage.Id, ResetAsked);
        _server.RegisterGameHandler(FactionBossHpMessage.Id, (s, r) =>
        {
            if (FeatureRequest.Read<FactionBossHpMessage.Request>(s, r, static _ => null) is { } request) HpAsked(s, request.BossId, false);
        });
        _server.RegisterGameHandler(FactionBriberyBossHpMessage.Id, (s, r) =>
        {
            if (FeatureRequest.Read<FactionBriberyBossHpMessage.Request>(s, r, static _ => null) is { } request) HpAsked(s, request.BossId, true);
        });
    }

    private uint DungeonLevelOf(long factionId) => Store.BuildingsOf(factionId).FirstOrDefault(b => b.Type == DungeonBuilding)?.Level ?? 0;

    /// <summary>The full hit points of one monster, figured as the battle figures it.</summary>
    private double MonsterHpOf(uint monsterId)
    {
        var row = _server.Options.BattleTables.Fighters.GetValueOrDefault(monsterId);
        var figures = Servants.Calculator.Attributes(new ServantState(), new SandboxServant { Id = monsterId, Level = row?.Level ?? 1, StarLevel = row?.Stars ?? 0 });
        return figures == null ? 0 : Math.Max(0, figures[SandboxCombatUnit.HpIndex]);
    }

    private IReadOnlyList<uint> MonstersOf(SandboxFactionTables.Boss boss) =>
        _server.Options.BattleTables.MonsterGroups.TryGetValue(boss.GroupId, out var group) ? group.Where(id => id != 0).ToList() : [];

    /// <summary>A boss's full hit points: the sum over every station of its monster group.</summary>
    public double FullHpOf(SandboxFactionTables.Boss boss) => MonstersOf(boss).Sum(MonsterHpOf);

    /// <summary>
    /// The faction's bosses as the dungeon shows them: every boss of the building's level in table order, a boss seen first at its
    /// full hit points; when none is open, the first living one opens.
    /// </summary>
    private List<(SandboxFactionTables.Boss Boss, FactionBossRow Row)> BossesOf(long factionId)
    {
        lock (_dungeonLock)
        {
            uint level = DungeonLevelOf(factionId);
            var stored = Store.BossesOf(factionId).ToDictionary(b => b.BossId);
            var list = Tables.Bosses.Where(b => b.Level <= level)
                .Select(b => (b, stored.GetValueOrDefault(b.Id) ?? new FactionBossRow(b.Id, FullHpOf(b), false))).ToList();
            if (!list.Any(p => p.Item2.Open) && list.FindIndex(p => p.Item2.Hp > 0) is int first and >= 0)
                list[first] = (list[first].b, list[first].Item2 with { Open = true });
            var rows = list.Select(p => p.Item2).ToList();
            if (!rows.SequenceEqual(Store.BossesOf(factionId))) Store.SetBosses(factionId, rows, clearDamages: false);
            return list.Select(p => (p.b, p.Item2)).ToList();
        }
    }

    private (SandboxFactionTables.Boss Boss, FactionBossRow Row)? OpenLiving(long factionId, uint? bossId = null) =>
        BossesOf(factionId).Where(p => p.Row.Open && p.Row.Hp > 0 && (bossId == null || p.Boss.Id == bossId))
            .Select(p => ((SandboxFactionTables.Boss, FactionBossRow)?)p).FirstOrDefault();

    private (uint Challenges, uint Bribes) UseOf(long roleId) => Store.DungeonUseOn(roleId, Today);

    private FactionPhotoCopyDataMessage.Response DungeonOf(long factionId, long roleId)
    {
        var (challenges, bribes) = UseOf(roleId);
        var bosses = BossesOf(factionId).Select(p => new FactionPhotoCopyDataMessage.Boss(p.Boss.Id, p.Row.Hp, p.Row.Open,
            new ValueList<FactionPhotoCopyDataMessage.Damage>(Store.DamagesOf(factionId, p.Boss.Id)
                .Select(d => new FactionPhotoCopyDataMessage.Damage(d.RoleId.ToString(CultureInfo.InvariantCulture), d.Name, d.Damage)))));
        return new FactionPhotoCopyDataMessage.Response(bribes, challenges, new ValueList<FactionPhotoCopyDataMessage.Boss>(bosses));
    }

    private void DungeonAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionPhotoCopyDataMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "the dungeon") is not { } own) return;
        session.Send(MessageBody.Frame(DungeonOf(own.Faction.Id, session.Role!.Id)));
    }

    // the count first (1 answers with a tip); a boss that is not open and alive is refused without one (2)
    private void ChallengeAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionChallengeBossMessage.Request>(session, reader, static _ => null) is not { } request) return;
        if (OwnFaction(session, "a dungeon challenge") is not { } own) return;
        long roleId = session.Role!.Id;
        _granted.TryRemove(roleId, out _);
        byte result;
        if (UseOf(roleId).Challenges >= Tables.ChallengeLimit) result = FactionChallengeBossMessage.Failure;
        else if (OpenLiving(own.Faction.Id, request.BossId) is not { } boss) result = FactionChallengeBossMessage.FailForFull;
        else
        {
            _granted[roleId] = boss.Boss.Id;
            result = FactionChallengeBossMessage.Succeed;
        }
        session.Send(MessageBody.Frame(new FactionChallengeBossMessage.Response(result)));
    }

    /// <summary>Each monster of the boss's group at its share of the boss's remaining pool.</summary>
    private List<FactionBossHp.Monster> MonsterHps(SandboxFactionTables.Boss boss, FactionBossRow row)
    {
        double full = FullHpOf(boss);
        double share = full > 0 ? Math.Clamp(row.Hp / full, 0, 1) : 0;
        return MonstersOf(boss).Distinct().Select(id => new FactionBossHp.Monster(id, (long)Math.Ceiling(MonsterHpOf(id) * share))).ToList();
    }

    private void HpAsked(SandboxSession session, uint bossId, bool forBribe)
    {
        if (OwnFaction(session, "a boss's hit points") is not { } own) return;
        long roleId = session.Role!.Id;
        if (forBribe) _bribeBoss.TryRemove(roleId, out _);
        var boss = OpenLiving(own.Faction.Id, bossId);
        var monsters = boss is { } b ? MonsterHps(b.Boss, b.Row) : [];
        byte result = boss == null ? FactionBossHp.Failure : FactionBossHp.Succeed;
        if (boss != null && forBribe) _bribeBoss[roleId] = bossId;
        var list = new ValueList<FactionBossHp.Monster>(monsters);
        session.Send(forBribe ? MessageBody.Frame(new FactionBriberyBossHpMessage.Response(result, list)) : MessageBody.Frame(new FactionBossHpMessage.Response(result, list)));
    }

    private ulong GoldOf(long roleId) =>
        Bag.BagOf(roleId).Stacks.Where(s => s.ItemId == ISandboxBag.GoldItem).Aggregate(0UL, (n, s) => n + s.Count);

    private void BriberyAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionBriberyMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "a bribe") is not { } own) return;
        long roleId = session.Role!.Id;
        var open = OpenLiving(own.Faction.Id);
        byte result = UseOf(roleId).Bribes >= Tables.BriberyLimit ? FactionBriberyMessage.CountNotEnough
            : open is { } b && GoldOf(roleId) < b.Boss.BribeGold ? FactionBriberyMessage.GoldNotEnough
            : FactionBriberyMessage.Succeed;
        session.Send(MessageBody.Frame(new FactionBriberyMessage.Response(result)));
    }

    // no reply: the boss of this connection's last bribe check, every condition checked again, then the gold paid
    private void BriberyCarried(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionBriberyCarryMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "a bribe") is not { } own) return;
        var role = session.Role!;
        if (!_bribeBoss.TryRemove(role.Id, out uint bossId) || OpenLiving(own.Faction.Id, bossId) is not { } boss)
        {
            session.Ignore("bribe (26,3) refused: no open living boss was checked for it");
            return;
        }
        if (UseOf(role.Id).Bribes >= Tables.BriberyLimit || !Bag.TryPay(session, [(ISandboxBag.GoldItem, boss.Boss.BribeGold)], out _))
        {
            session.Ignore("bribe (26,3) refused: no bribes left or the gold is short");
            return;
        }
        Store.CountDungeonUse(role.Id, Today, 0, 1);
        double off = (double)boss.Boss.BribeMulti * _server.RoleInfo.StateOf(role.Id).Level + boss.Boss.BribeBase;
        Hurt(own.Faction.Id, role, boss.Boss, off);
    }

    /// <summary>Takes damage off a boss's pool and onto the role's record; a felled boss pays its defeat and the next living one opens; the members hear of it.</summary>
    private double Hurt(long factionId, RoleRecord role, SandboxFactionTables.Boss boss, double damage) => Hurt(factionId, role, boss, damage, out _);

    private double Hurt(long factionId, RoleRecord role, SandboxFactionTables.Boss boss, double damage, out bool felled)
    {
        felled = false;
        lock (_dungeonLock)
        {
            var list = BossesOf(factionId);
            int at = list.FindIndex(p => p.Boss.Id == boss.Id);
            if (at < 0) return 0;
            var row = list[at].Row;
            damage = Math.Clamp(damage, 0, row.Hp);
            double left = row.Hp - damage;
            felled = row.Hp > 0 && left <= 0;
            var rows = list.Select(p => p.Row).ToList();
            rows[at] = row with { Hp = left };
            int next = felled ? rows.FindIndex(r => r.Hp > 0) : -1;
            if (next >= 0) rows = rows.Select((r, i) => r with { Open = i == next }).ToList();
            Store.SetBosses(factionId, rows, clearDamages: false);
            if (damage > 0) Store.AddDamage(factionId, boss.Id, role.Id, role.Name, damage);
        }
        if (felled)
        {
            foreach (var (item, count) in boss.KillItems) Bag.Grant(role.Id, item, count);
            AddFactionContribution(factionId, boss.KillFaction);
        }
        foreach (var m in Store.MembersOf(factionId))
            if (SessionOf(m.RoleId) is { } s) _server.Broadcasts.Push(s, HurtBossKind);
        return damage;
    }

    private void AddFactionContribution(long factionId, uint amount)
    {
        if (amount == 0 || Store.FactionById(factionId) is not { } f) return;
        Store.SetContribution(factionId, (uint)Math.Min((ulong)f.Contribution + amount, uint.MaxValue));
    }

    // the right first, then every boss fallen, then the faction's contribution at the dungeon building's level
    private void ResetAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionResetCopyMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "a dungeon reset") is not { } own) return;
        var faction = own.Faction;
        uint cost = Tables.ResetCosts.GetValueOrDefault(DungeonLevelOf(faction.Id));
        byte result;
        lock (_dungeonLock)
        {
            var bosses = BossesOf(faction.Id);
            if (Tables.RightsOf(own.Member.Post).PhotocopyReset == 0 || bosses.Any(p => p.Row.Hp > 0)) result = FactionResetCopyMessage.AuthorityNotEnough;
            else if (faction.Contribution < cost) result = FactionResetCopyMessage.FactionExpNotEnough;
            else
            {
                Store.SetContribution(faction.Id, faction.Contribution - cost);
                Store.SetBosses(faction.Id, bosses.Select((p, i) => new FactionBossRow(p.Boss.Id, FullHpOf(p.Boss), i == 0)).ToList(), clearDamages: true);
                result = FactionResetCopyMessage.Succeed;
            }
        }
        session.Send(MessageBody.Frame(new FactionResetCopyMessage.Response(result)));
        if (result != FactionResetCopyMessage.Succeed) return;
        foreach (var m in Store.MembersOf(faction.Id))
            if (SessionOf(m.RoleId) is { } s) _server.Broadcasts.Push(s, CopyCountsKind);
    }

    // ---- the dungeon battle ----

    /// <summary>The boss granted to the role, while it is still open and alive in the role's faction.</summary>
    private (long FactionId, SandboxFactionTables.Boss Boss, FactionBossRow Row)? GrantedBoss(SandboxSession session)
    {
        if (session.Role is not { } role || !_granted.TryGetValue(role.Id, out uint bossId) || Settled(role) is not { } member) return null;
        return OpenLiving(member.FactionId, bossId) is { } b ? (member.FactionId, b.Boss, b.Row) : null;
    }

    /// <summary>The client names both players "0": the player is the connected role and the names are not read.</summary>
    bool ISandboxBattleKind.NamesPlayers => true;

    string? ISandboxBattleKind.Refusal(SandboxSession session, BattleStartMessage.Request request)
    {
        if (GrantedBoss(session) is not { } granted) return "no dungeon challenge was granted on an open living boss";
        if (request.ChapterId != granted.Boss.ChapterId || request.LevelId != granted.Boss.GroupId)
            return $"the dungeon boss {granted.Boss.Id} is fought on chapter {granted.Boss.ChapterId} level {granted.Boss.GroupId}";
        long roleId = session.Role!.Id;
        if (UseOf(roleId).Challenges >= Tables.ChallengeLimit) return "no dungeon challenges left today";
        _granted.TryRemove(roleId, out _);
        _fighting[roleId] = granted.Boss.Id;
        Store.CountDungeonUse(roleId, Today, 1, 0);
        return null;
    }

    double? ISandboxBattleKind.EnemyHp(SandboxSession session, uint dataId) =>
        GrantedBoss(session) is { } granted && MonsterHps(granted.Boss, granted.Row).FirstOrDefault(m => m.MonsterId == dataId) is { } monster ? monster.Hp : null;

    /// <summary>The damage the boss's monsters took in the server's own figures comes off its pool; the battle pays the role and the faction.</summary>
    IReadOnlyList<BattleOverMessage.Pair> ISandboxBattleKind.Over(SandboxSession session, SandboxCombat combat, SandboxCombat.Verdict verdict)
    {
        var role = session.Role!;
        if (!_fighting.TryRemove(role.Id, out uint bossId) || Settled(role) is not { } member
            || Tables.Bosses.FirstOrDefault(b => b.Id == bossId) is not { } boss) return [];
        double damage = combat.Units.Where(u => u.Camp == SandboxCombatUnit.Enemy).Sum(u => Math.Max(0, u.StartHp - Math.Max(0, u.Hp)));
        Hurt(member.FactionId, role, boss, damage, out bool felled);
        Store.AddGong(role.Id, boss.FightOwn);
        AddFactionContribution(member.FactionId, boss.FightFaction);
        var pairs = new List<BattleOverMessage.Pair>();
        if (boss.FightSilver > 0)
        {
            Bag.Grant(role.Id, ISandboxBag.SilverItem, boss.FightSilver);
            pairs.Add(new BattleOverMessage.Pair(ISandboxBag.SilverItem, (int)Math.Min(boss.FightSilver, int.MaxValue)));
        }
        // the defeat's items were granted as the boss fell: the result lists them too
        if (felled) pairs.AddRange(boss.KillItems.Select(k => new BattleOverMessage.Pair(k.ItemId, (int)Math.Min(k.Count, int.MaxValue))));
        return pairs;
    }
}
