using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The battle server. A start (1, 123) is answered only when the sandbox accepts it: a story or
/// elite battle at home on a level of the named chapter that has enemies, with no uids, names or
/// sign; a refused start gets no answer, since the client starts on any answer. An accepted start
/// opens the role's combat (<see cref="SandboxCombat"/>) with the role's formation against the
/// level's monster group, figured from the sandbox's own tables. Then it answers the units
/// (1, 121, in request order with the client's temp ids), each fire (1, 124) and its hit report
/// (1, 125, followed by the caster's anger, 1, 128, and a death, 1, 127, for every unit the hit
/// killed); a fire whose hit report does not come within <see cref="HitWait"/> is ended with an
/// empty hit. A death report is answered only for a unit the server has killed and not yet told
/// of; a skip (1, 131) is played out by the server. The battle-over request (1, 122) is answered
/// once with the server's own result: a claimed win its figures do not give is refused and
/// answered as lost; only a win it decided grants the level's rewards and is recorded in the story.
/// The return to the main scene (1, 100) is answered for a role on the battle stage, and
/// <see cref="ReturnedToMainScene"/> follows the answer. Every other
/// refused request is dropped and counted.
/// </summary>
public sealed partial class SandboxBattle : ISandboxFeature, ISandboxBattle
{
    /// <summary>Battle kinds the sandbox plays: story (1) and elite (2).</summary>
    public const uint Story = 1, Elite = 2;
    public const byte HomeCourt = 1;

    /// <summary>How long a fire answer waits for its hit report before the server ends it with an empty hit.</summary>
    public static readonly TimeSpan HitWait = TimeSpan.FromSeconds(3);

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private readonly ConcurrentDictionary<long, Fight> _fights = new();
    private readonly Dictionary<uint, ISandboxBattleKind> _kinds = new();

    /// <summary>Roles whose client is on the battle stage: from an accepted start until it asks to go back.</summary>
    private readonly ConcurrentDictionary<long, bool> _onStage = new();

    /// <summary>The stage a battle returns to (the main scene).</summary>
    public const byte MainScene = 4;

    public SandboxBattle(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    /// <summary>Where the formation and the figures come from.</summary>
    private ISandboxServants Servants => _features.Get<ISandboxServants>();

    /// <summary>Where rewards go.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>Where won story levels are recorded.</summary>
    private ISandboxStory StoryChapters => _features.Get<ISandboxStory>();

    /// <summary>The dice of each new combat (the small damages and the drops).</summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random();

    private SandboxBattleTables Tables => _server.Options.BattleTables;

    /// <summary>The role's combat, from its accepted start until its result was sent.</summary>
    public SandboxCombat? CombatOf(long roleId) => _fights.TryGetValue(roleId, out var f) ? f.Combat : null;

    /// <summary>Lets another feature play battles of one more type (before the server starts).</summary>
    public void AddKind(uint battleType, ISandboxBattleKind kind) => _kinds.Add(battleType, kind);

    /// <summary>Lets another feature play the battles of a type that carry its sign (they take precedence over the type's own).</summary>
    public void AddKind(uint battleType, byte battleSign, ISandboxBattleKind kind) => _signedKinds.Add((battleType, battleSign), kind);

    private readonly Dictionary<(uint Type, byte Sign), ISandboxBattleKind> _signedKinds = new();

    public void Attach()
    {
        _server.RegisterGameHandler(BattleStartMessage.Id, HandleStart);
        _server.RegisterGameHandler(CreateCombatUnitMessage.Id, HandleUnits);
        _server.RegisterGameHandler(FireMessage.Id, HandleFire);
        _server.RegisterGameHandler(AmmoHitMessage.Id, HandleHit);
        _server.RegisterGameHandler(UnitDieMessage.Id, HandleDeath);
        _server.RegisterGameHandler(CombatSkipMessage.Id, HandleSkip);
        _server.RegisterGameHandler(BattleOverMessage.Id, HandleOver);
        _server.RegisterGameHandler(BuffAddedMessage.Id, HandleBuffAdded);
        _server.RegisterGameHandler(BuffWorkedMessage.Id, HandleBuffWorked);
        _server.RegisterGameHandler(BuffRemovedMessage.Id, HandleBuffRemoved);
        _server.RegisterGameHandler(ChangeSceneMessage.Id, HandleLeave);
    }

    private sealed class Fight(SandboxCombat combat, SandboxSession session, Random random, ISandboxBattleKind? kind)
    {
        public readonly SandboxCombat Combat = combat;
        public readonly ISandboxBattleKind? Kind = kind;
        public readonly SandboxSession Session = session;
        public readonly Random Random = random;
        public ITimer? Watchdog;

        public void StopWatchdog()
        {
            Watchdog?.Dispose();
            Watchdog = null;
        }
    }

    /// <summary>Why a start is refused, or null when it is accepted (<paramref name="otherKind"/>: a type another feature plays).</summary>
    public static string? Refusal(BattleStartMessage.Request r, SandboxBattleTables tables, bool otherKind = false, bool namesPlayers = false, bool ownEnemies = false)
    {
        if (!otherKind && r.BattleType is not (Story or Elite)) return $"battle type {r.BattleType} is not played here";
        if (r.Site != HomeCourt) return $"site {r.Site}";
        if (!namesPlayers && (r.SelfUid.Length != 0 || r.OtherUid.Length != 0 || r.SelfName.Length != 0 || r.OtherName.Length != 0 || r.BattleSign != 0))
            return "a story battle names no players and no sign";
        if (!tables.Chapters.Contains(r.ChapterId)) return $"chapter {r.ChapterId} does not exist";
        if (!tables.Levels.TryGetValue(r.LevelId, out var level) || level.Chapter != r.ChapterId)
            return $"level {r.LevelId} is not in chapter {r.ChapterId}";
        if (!ownEnemies && tables.EnemiesOf(r.LevelId).Count == 0) return $"level {r.LevelId} has no enemies";
        return null;
    }

    private void HandleStart(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<BattleStartMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        var kind = _signedKinds.GetValueOrDefault((request.BattleType, request.BattleSign)) ?? _kinds.GetValueOrDefault(request.BattleType);
        var ownEnemies = kind?.Enemies(session, request);
        string? refusal = Refusal(request, Tables, kind != null, kind?.NamesPlayers ?? false, ownEnemies != null);
        var units = refusal == null ? LineUps(session, request.LevelId, kind, ownEnemies) : [];
        if (refusal == null && !units.Any(u => u.Camp == SandboxCombatUnit.Friend)) refusal = "the role has no formation";
        if (refusal == null && !units.Any(u => u.Camp == SandboxCombatUnit.Enemy)) refusal = $"no enemy of level {request.LevelId} has its tables";
        refusal ??= kind?.Refusal(session, request);
        if (kind == null && !IsGuideLevel(request.LevelId)) refusal ??= StoryChapters.StartRefusal(session.Role!.Id, request.ChapterId, request.LevelId);
        if (refusal != null)
        {
            _server.Log.Warn($"game session {session.Id}: battle start refused: {refusal}");
            return;
        }
        bool guide = kind == null && IsGuideLevel(request.LevelId);
        var combat = new SandboxCombat(request.ChapterId, request.LevelId, request.BattleType, Tables.Levels[request.LevelId].MaxStars, units, NewRandom())
        {
            Buffs = Tables.Buffs,
            PrologueTurns = guide && request.LevelId == PrologueLevel,
            ClaimedWinStands = guide,
        };
        var fight = new Fight(combat, session, NewRandom(), kind);
        if (_fights.TryGetValue(session.Role!.Id, out var old)) lock (old) old.StopWatchdog();
        _fights[session.Role.Id] = fight;
        _onStage[session.Role.Id] = true;
        var answer = kind?.Starting(session, request) ?? new BattleStartMessage.Response(request.ChapterId, request.LevelId, request.BattleType,
            HomeCourt, string.Empty, string.Empty, 0, 0, 0);
        session.Send(MessageBody.Frame(answer));
    }

    /// <summary>
    /// Both line-ups with the sandbox's figures: the role's placed servants by station, and the
    /// level's monsters on stations 0 to 5 (figured as servants no role owns, at their table level
    /// and stars). A station whose role lacks its tables is left out.
    /// </summary>
    private List<SandboxCombatUnit> LineUps(SandboxSession session, uint levelId, ISandboxBattleKind? kind, IReadOnlyList<(uint Id, uint Level)>? ownEnemies)
    {
        var role = session.Role!;
        var units = new List<SandboxCombatUnit>();
        var state = Servants.ServantsOf(role.Id);
        var own = Servants.CalculatorOf(role);
        if (kind == null && levelId == PrologueLevel) AddTemporaryFormation(units, role.Sex);
        else
            foreach (var s in state.Servants.Where(s => s.Position < SandboxServant.NotPlaced).OrderBy(s => s.Position))
                Add(units, SandboxCombatUnit.Friend, s.Position, s, own.Attributes(state, s));
        var enemies = ownEnemies ?? Tables.EnemiesOf(levelId).Select(id => (id, Tables.Fighters.GetValueOrDefault(id)?.Level ?? 1)).ToList();
        foreach (var (station, s, figures) in EnemyFigures(enemies))
        {
            if (kind?.EnemyHp(session, s.Id) is double hp) figures[SandboxCombatUnit.HpIndex] = (float)hp;
            Add(units, SandboxCombatUnit.Enemy, station, s, figures);
        }
        return units;
    }

    /// <summary>
    /// An enemy line-up as a battle fields it: stations 0 to 5, each figured as a servant no role
    /// owns at its level and table stars; a station whose role lacks its tables is left out.
    /// </summary>
    public IEnumerable<(int Station, SandboxServant Servant, float[] Figures)> EnemyFigures(IReadOnlyList<(uint Id, uint Level)> enemies)
    {
        var nobody = new ServantState();
        for (int station = 0; station < Math.Min(enemies.Count, 6); station++)
        {
            var s = Ownerless(enemies[station].Id, enemies[station].Level);
            if (Servants.Calculator.Attributes(nobody, s) is not { } figures) continue;
            yield return (station, s, figures);
        }
    }

    /// <summary>The combat power of an enemy line-up as it fights: the sum over its fielded units, as a role's line-up power sums its placed servants.</summary>
    public uint LineUpPower(IReadOnlyList<(uint Id, uint Level)> enemies) =>
        EnemyFigures(enemies).Aggregate(0u, static (sum, e) => unchecked(sum + SandboxServantCalculator.CombatPower(e.Figures)));

    private void Add(List<SandboxCombatUnit> units, byte camp, int station, SandboxServant s, float[]? attributes)
    {
        var servantTables = _server.Options.ServantTables;
        if (attributes == null || !servantTables.Roles.TryGetValue(s.Id, out var role)) return;
        var row = Tables.Fighters.GetValueOrDefault(s.Id);
        byte kind = role.Type == SandboxServantTables.Protagonist ? SandboxCombatUnit.LeadingRoleType : SandboxCombatUnit.ServantType;
        units.Add(new SandboxCombatUnit(s.Id, kind, camp, station, s.Level, attributes,
            row == null ? null : Tables.Skills.GetValueOrDefault(row.GeneralSkill), row == null ? null : Tables.Skills.GetValueOrDefault(row.ActiveSkill)));
    }

    // ---- the fight ----

    /// <summary>Runs one step of the session's fight under its lock; a refusal is dropped and counted.</summary>
    private void Step<T>(SandboxSession session, AbstractBinaryMsgReader reader, Func<Fight, T, string?> step) where T : class, IMessageBody<T>
    {
        var request = FeatureRequest.Read<T>(session, reader, static _ => null);
        if (request == null) return;
        string? refusal;
        if (!_fights.TryGetValue(session.Role!.Id, out var fight)) refusal = "no battle was started";
        else
            lock (fight)
                refusal = step(fight, request);
        if (refusal != null) session.Ignore($"battle request ({T.Id.Module},{T.Id.Command}) refused: {refusal}");
    }

    private void HandleUnits(SandboxSession session, AbstractBinaryMsgReader reader) =>
        Step<CreateCombatUnitMessage.Request>(session, reader, (fight, r) =>
        {
            string? refusal = fight.Combat.CreateUnits(r.Units, out var answer);
            if (answer != null) session.Send(MessageBody.Frame(answer));
            return refusal;
        });

    private void HandleFire(SandboxSession session, AbstractBinaryMsgReader reader) =>
        Step<FireMessage.Request>(session, reader, (fight, r) =>
        {
            string? refusal = fight.Combat.Fire(r);
            if (refusal != null) return refusal;
            session.Send(MessageBody.Frame(new FireMessage.Response(r.CasterId, r.SkillId, r.TargetId, r.X, r.Y)));
            int serial = fight.Combat.Pending!.Serial;
            fight.StopWatchdog();
            fight.Watchdog = _server.CreateTimer(() => HitOverdue(fight, serial), HitWait, Timeout.InfiniteTimeSpan);
            return null;
        });

    /// <summary>The watchdog: a fire still without its hit report is ended with an empty hit.</summary>
    private static void HitOverdue(Fight fight, int serial)
    {
        lock (fight)
        {
            var answer = fight.Combat.CompleteUnanswered(serial);
            if (answer == null) return;
            fight.StopWatchdog();
            SendHit(fight.Session, answer);
        }
    }

    private void HandleHit(SandboxSession session, AbstractBinaryMsgReader reader) =>
        Step<AmmoHitMessage.Request>(session, reader, (fight, r) =>
        {
            string? refusal = fight.Combat.Hit(r.Targets, r.AmmoIds, out var answer);
            if (answer == null) return refusal;
            fight.StopWatchdog();
            SendHit(session, answer);
            return null;
        });

    private static void SendHit(SandboxSession session, SandboxCombat.HitAnswer answer)
    {
        session.Send(MessageBody.Frame(answer.Hits));
        if (answer.Anger != null) session.Send(MessageBody.Frame(answer.Anger));
        foreach (var death in answer.Deaths) session.Send(MessageBody.Frame(death));
    }

    private void HandleDeath(SandboxSession session, AbstractBinaryMsgReader reader) =>
        Step<UnitDieMessage.Request>(session, reader, (fight, r) =>
        {
            string? refusal = fight.Combat.Death(r, out var answer);
            if (answer != null) session.Send(MessageBody.Frame(answer));
            return refusal;
        });

    private void HandleSkip(SandboxSession session, AbstractBinaryMsgReader reader) =>
        Step<CombatSkipMessage.Request>(session, reader, (fight, r) =>
        {
            string? refusal = fight.Combat.Skip(out var answer);
            if (answer == null) return refusal;
            fight.StopWatchdog();
            session.Send(MessageBody.Frame(answer));
            return null;
        });

    private void HandleOver(SandboxSession session, AbstractBinaryMsgReader reader) =>
        Step<BattleOverMessage.Request>(session, reader, (fight, r) =>
        {
            var combat = fight.Combat;
            string? refusal = combat.Over(r, out var verdict);
            if (verdict == null) return refusal;
            fight.StopWatchdog();
            if (verdict.ClaimRefused)
                _server.Log.Warn($"game session {session.Id}: a won battle of level {combat.LevelId} was claimed, the server's result is {verdict.Result}");
            var items = fight.Kind is { } kind ? kind.Over(session, combat, verdict).ToList()
                : verdict.Result == SandboxCombat.FriendWin && !combat.ClaimedWinStands ? Reward(session, fight, verdict.Stars) : [];
            session.Send(MessageBody.Frame(new BattleOverMessage.Response(combat.LevelId, (byte)combat.BattleType, verdict.Result, verdict.Rounds,
                verdict.Stars, verdict.Skipped, 0, new ValueList<BattleOverMessage.Pair>(items), ValueList<BattleOverMessage.Pair>.Empty)));
            _fights.TryRemove(new KeyValuePair<long, Fight>(session.Role!.Id, fight));
            if (combat.ClaimedWinStands && verdict.Result == SandboxCombat.FriendWin) GuideBattleWon?.Invoke(session, combat.LevelId);
            return null;
        });

    /// <summary>The way back from the battle stage to the main scene: answered for a role on it; a battle not over ends unplayed.</summary>
    private void HandleLeave(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ChangeSceneMessage.Request>(session, reader,
            static r => r.StageType == MainScene ? null : $"stage {r.StageType}");
        if (request == null) return;
        long role = session.Role!.Id;
        if (!_onStage.TryRemove(role, out _))
        {
            session.Ignore("scene change (1,100) refused: the role is on no battle stage");
            return;
        }
        if (_fights.TryRemove(role, out var fight)) lock (fight) fight.StopWatchdog();
        session.Send(MessageBody.Frame(new ChangeSceneMessage.Push(MainScene, 1)));
        ReturnedToMainScene?.Invoke(session);
    }

    /// <summary>Raised after the answer that sends a role from the battle stage back to the main scene.</summary>
    public event Action<SandboxSession>? ReturnedToMainScene;

    /// <summary>
    /// The rewards of a won level: its silver and experience, on its first clear its drop group's
    /// sure drop, and each random draw of its drop group, all of them in the result's pairs. The win
    /// is recorded in the role's story first; a level its story does not let it play (locked, out of
    /// challenges or in no chapter of it) pays nothing.
    /// </summary>
    private List<BattleOverMessage.Pair> Reward(SandboxSession session, Fight fight, uint stars)
    {
        bool first = !StoryChapters.HasCleared(session.Role!.Id, fight.Combat.LevelId);
        if (!StoryChapters.RecordWin(session, fight.Combat.ChapterId, fight.Combat.LevelId, stars))
        {
            _server.Log.Info($"game session {session.Id}: level {fight.Combat.LevelId} won but not playable in the role's story: no rewards");
            return [];
        }
        var gains = new List<(uint Item, uint Count)>();
        if (!Tables.LevelMonsters.TryGetValue(fight.Combat.LevelId, out var reward)) return [];
        if (reward.Silver > 0) gains.Add((ISandboxBag.SilverItem, reward.Silver));
        if (reward.Experience > 0) gains.Add((ISandboxBag.ExperienceItem, reward.Experience));
        if (Tables.Drops.TryGetValue(reward.Drop, out var drop))
        {
            if (first && drop.FirstItem != 0 && drop.FirstCount > 0) gains.Add((drop.FirstItem, drop.FirstCount));
            for (uint d = 0; d < drop.Draws; d++)
                foreach (var (item, count, chance) in drop.Items)
                    if (fight.Random.NextDouble() < chance) gains.Add((item, count));
        }
        // the experience is among the pairs, so the result lists it; the bag passes it on to the role's level
        var summed = ISandboxBag.Pay(Bag, session, gains);
        return ISandboxBag.BattlePairs(summed);
    }
}
