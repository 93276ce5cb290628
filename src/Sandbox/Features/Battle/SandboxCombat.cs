using Protocol.Messages;

namespace Sandbox;

/// <summary>
/// One role's battle as the server plays it, from an accepted start to its result. It holds the
/// line-up it expects, then the created units; it keeps the turn rotation by speed, rounds, anger,
/// hit points and deaths by its own figures, and decides the result. Every step checks the
/// client's request against its own state and gives a refusal text instead of an answer.
/// </summary>
public sealed partial class SandboxCombat
{
    /// <summary>Outcomes (the result of the battle-over answer, the alive state of the skip answer).</summary>
    public const byte Defeat = 1, FriendWin = 2, EnemyWin = 3, RoundsOut = 4;

    /// <summary>The round at whose start the client ends the battle as lost.</summary>
    public const int RoundLimit = 20;

    /// <summary>Anger a general attack gives its caster; the active skill spends it all.</summary>
    public const double AngerPerAttack = 25;

    /// <summary>The skill whose hit never kills.</summary>
    public const uint NeverKills = 10013;

    /// <summary>The battle type the client's engine names in its death reports.</summary>
    public const byte PveEngine = 1;

    /// <summary>The battle type the client's arena engine names in its death reports.</summary>
    public const byte PvpEngine = 101;

    /// <summary>What the client's engine of this battle names in its death reports.</summary>
    public byte EngineType => BattleType == PvpEngine ? PvpEngine : PveEngine;

    public enum Phase { AwaitingUnits, Fighting, Skipped, Over }

    /// <summary>A fire answered and waiting for its hit report.</summary>
    public sealed record PendingFire(SandboxCombatUnit Caster, SandboxBattleTables.Skill Skill, int Serial);

    /// <summary>What a hit report is answered with: the hits, the caster's anger change and the deaths it caused.</summary>
    public sealed record HitAnswer(AmmoHitMessage.Response Hits, ChangeAngerMessage.Response? Anger, IReadOnlyList<UnitDieMessage.Response> Deaths);

    /// <summary>The server's result: outcome, rounds, stars (a win only) and whether the battle was skipped.</summary>
    public sealed record Verdict(byte Result, int Rounds, uint Stars, bool Skipped, bool ClaimRefused);

    private readonly List<SandboxCombatUnit> _expected;
    private readonly List<SandboxCombatUnit> _units = new();
    private readonly List<SandboxCombatUnit> _rotation = new();
    private readonly Random _random;
    private uint _firstId;
    private int _serial;
    private byte _skipOutcome;

    public SandboxCombat(uint chapterId, uint levelId, uint battleType, uint maxStars, IEnumerable<SandboxCombatUnit> expected, Random random)
    {
        ChapterId = chapterId;
        LevelId = levelId;
        BattleType = battleType;
        MaxStars = maxStars;
        _expected = expected.ToList();
        _random = random;
    }

    public uint ChapterId { get; }
    public uint LevelId { get; }
    public uint BattleType { get; }
    public uint MaxStars { get; }
    public Phase State { get; private set; } = Phase.AwaitingUnits;
    public int Rounds { get; private set; }

    /// <summary>The unit whose turn it is; none before the units exist or once the battle is decided.</summary>
    public SandboxCombatUnit? Actor { get; private set; }

    public PendingFire? Pending { get; private set; }
    public IReadOnlyList<SandboxCombatUnit> Units => _units;
    public IReadOnlyList<SandboxCombatUnit> Expected => _expected;

    public SandboxCombatUnit? Unit(uint tempId) => _units.FirstOrDefault(u => u.TempId == tempId);

    /// <summary>The outcome the figures have reached, or none while both sides stand within the rounds (friends falling first counts).</summary>
    public byte? Decided =>
        State == Phase.AwaitingUnits ? null
        : _units.Where(u => u.Camp == SandboxCombatUnit.Friend).All(u => u.Dead) ? EnemyWin
        : _units.Where(u => u.Camp == SandboxCombatUnit.Enemy).All(u => u.Dead) ? FriendWin
        : Rounds >= RoundLimit ? EnemyWin
        : null;

    // ---- units ----

    /// <summary>
    /// Creates the units: the request must name exactly the expected line-up (each camp and station
    /// once, the right role, kind and facing) with distinct temp ids. The answer follows the
    /// request's order and ids.
    /// </summary>
    public string? CreateUnits(IReadOnlyList<CreateCombatUnitMessage.Unit> request, out CreateCombatUnitMessage.Response? answer)
    {
        answer = null;
        if (State != Phase.AwaitingUnits) return "the units already exist";
        if (request.Count != _expected.Count) return $"{request.Count} units asked for, the line-ups hold {_expected.Count}";
        if (request.Select(u => u.TempId).Distinct().Count() != request.Count) return "a temp id is named twice";
        var matched = new List<SandboxCombatUnit>();
        foreach (var u in request)
        {
            var unit = _expected.FirstOrDefault(e => e.Camp == u.Camp && e.Station == u.Station);
            if (unit == null || matched.Contains(unit)) return $"no unit of camp {u.Camp} stands on station {u.Station} (or it is named twice)";
            if (unit.DataId != u.DataId) return $"station {u.Station} of camp {u.Camp} holds {unit.DataId}, not {u.DataId}";
            if (unit.UnitType != u.UnitType) return $"unit {u.DataId} is of kind {unit.UnitType}, not {u.UnitType}";
            if (u.Dir != (u.Camp == SandboxCombatUnit.Friend ? 1 : 0)) return $"unit {u.DataId} faces {u.Dir}";
            if (!float.IsFinite(u.X) || !float.IsFinite(u.Y)) return $"unit {u.DataId} stands nowhere";
            matched.Add(unit);
        }
        var created = new List<CreateCombatUnitMessage.CreatedUnit>();
        for (int i = 0; i < request.Count; i++)
        {
            var (u, unit) = (request[i], matched[i]);
            unit.TempId = u.TempId;
            _units.Add(unit);
            created.Add(new CreateCombatUnitMessage.CreatedUnit(unit.DataId, unit.UnitType, unit.Camp, ValueList<CreateCombatUnitMessage.Skin>.Empty,
                unit.Station, u.X, u.Y, u.Dir, unit.TempId, unit.Level,
                new ValueList<long>(unit.Attributes.Take(CreateCombatUnitMessage.CreatedUnit.StatCount).Select(a => (long)a)),
                new ValueList<float>(unit.Attributes.Skip(CreateCombatUnitMessage.CreatedUnit.StatCount))));
        }
        answer = new CreateCombatUnitMessage.Response(new ValueList<CreateCombatUnitMessage.CreatedUnit>(created));
        State = Phase.Fighting;
        // the rotation: friends then enemies in order of entry, by speed (fastest first, equal speeds keep their order)
        _rotation.AddRange(_units.Where(x => x.Camp == SandboxCombatUnit.Friend));
        _rotation.AddRange(_units.Where(x => x.Camp == SandboxCombatUnit.Enemy));
        _rotation.Sort(static (a, b) => b.Speed.CompareTo(a.Speed));
        _firstId = _rotation[0].TempId;
        Advance();
        return null;
    }

    /// <summary>Moves to the next living unit of the rotation, counting a round each time the opening unit's place is passed.</summary>
    private void Advance()
    {
        Actor = null;
        if (Decided != null) return;
        for (int i = 0; i < _rotation.Count; i++)
        {
            var u = _rotation[0];
            _rotation.RemoveAt(0);
            _rotation.Add(u);
            if (u.TempId == _firstId) Rounds++;
            if (Rounds >= RoundLimit) return;
            if (!u.Dead)
            {
                Actor = u;
                return;
            }
        }
    }

    // ---- turns ----

    /// <summary>A fire: the acting unit, at a living enemy of it, with its general skill, or its active skill on full anger.</summary>
    public string? Fire(FireMessage.Request r)
    {
        if (State != Phase.Fighting) return "no fight is going on";
        if (Pending != null) return "the last fire still waits for its hit";
        var caster = Unit(r.CasterId);
        if (caster == null) return $"no unit {r.CasterId}";
        if (Actor == null) return "the battle is decided";
        if (caster != Actor) return $"unit {r.CasterId} fires out of turn (unit {Actor.TempId} acts)";
        var target = Unit(r.TargetId);
        if (target == null || target.Camp == caster.Camp || target.Dead) return $"unit {r.TargetId} is no living enemy of {r.CasterId}";
        SandboxBattleTables.Skill? skill = caster.General?.Id == r.SkillId ? caster.General : caster.Active?.Id == r.SkillId ? caster.Active : null;
        if (skill == null) return $"unit {r.CasterId} has no skill {r.SkillId}";
        if (skill == caster.Active && !caster.AngerFull) return $"unit {r.CasterId} lacks the anger for skill {r.SkillId}";
        if (!float.IsFinite(r.X) || !float.IsFinite(r.Y)) return "the target point is no number";
        Pending = new PendingFire(caster, skill, ++_serial);
        return null;
    }

    /// <summary>Rebound buffs and the skill each strikes back with (the first held one counts).</summary>
    public const uint ReboundBuff = 20011, ReboundBuffStrong = 30014, ReboundSkill = 10014, ReboundSkillStrong = 30014;

    /// <summary>One entry of a hit: the unit struck, the skill id and, for a rebound, the entry it strikes back for (-1 none).</summary>
    private readonly record struct Strike(SandboxCombatUnit Unit, uint Skill, int ReboundOf = -1);

    /// <summary>
    /// A hit report of the pending fire: targets and, for each, the fired skill. A damaging skill
    /// hits enemies of the caster only, each once; the damage is the server's, a dead target's is 0.
    /// A target carrying a rebound buff may be followed by the caster struck with the rebound skill.
    /// </summary>
    public string? Hit(IReadOnlyList<uint> targets, IReadOnlyList<uint> skills, out HitAnswer? answer)
    {
        answer = null;
        if (State != Phase.Fighting) return "no fight is going on";
        if (Pending == null) return "no fire waits for a hit";
        if (targets.Count != skills.Count) return $"{targets.Count} targets but {skills.Count} skills";
        var strikes = new List<Strike>();
        foreach (var (id, skill) in targets.Zip(skills))
        {
            var unit = Unit(id);
            if (unit == null) return $"no unit {id}";
            if (skill != Pending.Skill.Id && skill is ReboundSkill or ReboundSkillStrong)
            {
                string? bad = ReboundRefusal(strikes, unit, skill);
                if (bad != null) return bad;
                strikes.Add(new Strike(unit, skill, strikes.Count - 1));
                continue;
            }
            if (skill != Pending.Skill.Id) return $"skill {skill} was not fired (skill {Pending.Skill.Id} was)";
            if (Pending.Skill.Damages && unit.Camp == Pending.Caster.Camp) return $"unit {id} is no enemy of the caster";
            if (strikes.Any(s => s.Unit == unit && s.ReboundOf < 0)) return "a target is named twice";
            strikes.Add(new Strike(unit, skill));
        }
        answer = Resolve(strikes);
        return null;
    }

    /// <summary>Why a rebound entry is refused: it strikes the caster right after a damage hit on a unit carrying that rebound, outside world-boss battles.</summary>
    private string? ReboundRefusal(List<Strike> strikes, SandboxCombatUnit unit, uint skill)
    {
        var (caster, fired, _) = Pending!;
        if (!fired.Damages) return $"skill {fired.Id} does no damage, so nothing rebounds";
        if (BattleType == ISandboxWorldBoss.BattleType) return "nothing rebounds in a world-boss battle";
        if (unit != caster) return $"a rebound strikes the caster {caster.TempId}, not unit {unit.TempId}";
        if (strikes.Count == 0 || strikes[^1].ReboundOf >= 0) return $"rebound {skill} follows no hit";
        var bearer = strikes[^1].Unit;
        uint held = BuffOn(bearer.TempId, ReboundBuff) != null ? ReboundSkill
            : BuffOn(bearer.TempId, ReboundBuffStrong) != null ? ReboundSkillStrong : 0;
        return held == skill ? null : $"unit {bearer.TempId} carries no rebound of skill {skill}";
    }

    /// <summary>Ends the pending fire as an empty hit report, when its serial is still the one waiting (the watchdog).</summary>
    public HitAnswer? CompleteUnanswered(int serial) =>
        State == Phase.Fighting && Pending?.Serial == serial ? Resolve([]) : null;

    /// <summary>Applies the strikes in order; a rebound strikes the caster with the damage its bearer just took.</summary>
    private HitAnswer Resolve(IReadOnlyList<Strike> strikes)
    {
        var (caster, skill, _) = Pending!;
        var damages = new List<double>();
        var deaths = new List<UnitDieMessage.Response>();
        foreach (var (t, _, reboundOf) in strikes)
        {
            double damage = t.Dead ? 0
                : reboundOf >= 0 ? damages[reboundOf]
                : skill.Damages ? caster.DamageOn(t, skill, _random) : 0;
            if (!(skill.Id == NeverKills && reboundOf < 0 && t.Hp <= damage)) t.Hp -= damage;
            damages.Add(damage);
        }
        foreach (var t in strikes.Select(s => s.Unit).Distinct().Where(t => t.Dead && !t.DeathSent))
        {
            t.DeathSent = true;
            deaths.Add(new UnitDieMessage.Response(t.TempId, t.DataId, 0, t.Camp, EngineType));
        }
        ChangeAngerMessage.Response? anger = null;
        if (!caster.Dead)
        {
            bool gain = skill != caster.Active;
            double before = caster.Anger;
            caster.Anger = gain ? Math.Min(SandboxCombatUnit.AngerMax, before + AngerPerAttack) : 0;
            anger = new(new ValueList<ChangeAngerMessage.Change>([new ChangeAngerMessage.Change(caster.TempId, gain, gain ? AngerPerAttack : before)]));
        }
        Pending = null;
        AfterAction(caster);
        Advance();
        var hits = new AmmoHitMessage.Response(new ValueList<uint>(strikes.Select(s => s.Unit.TempId)), new ValueList<double>(damages),
            new ValueList<bool>(strikes.Select(_ => false)), new ValueList<uint>(strikes.Select(s => s.Skill)));
        return new HitAnswer(hits, anger, deaths);
    }

    /// <summary>
    /// A death report: the unit must be one the server's figures have killed. Its death is answered
    /// once (<paramref name="answer"/>); the server sends it itself with the killing hit, so a report
    /// that follows gets nothing more.
    /// </summary>
    public string? Death(UnitDieMessage.Request r, out UnitDieMessage.Response? answer)
    {
        answer = null;
        if (State == Phase.AwaitingUnits) return "no fight is going on";
        var unit = Unit(r.DieId);
        if (unit == null) return $"no unit {r.DieId}";
        if (unit.DataId != r.DataId || unit.Camp != r.Camp) return $"unit {r.DieId} is {unit.DataId} of camp {unit.Camp}";
        if (r.BattleType != EngineType) return $"battle type {r.BattleType}";
        if (!unit.Dead) return $"unit {r.DieId} still has {unit.Hp} hit points";
        if (!unit.DeathSent)
        {
            unit.DeathSent = true;
            answer = new UnitDieMessage.Response(unit.TempId, unit.DataId, 0, unit.Camp, EngineType);
        }
        return null;
    }

    // ---- end ----

    /// <summary>A skip: the server plays the rest of the battle out by the same rules and tells the outcome and rounds.</summary>
    public string? Skip(out CombatSkipMessage.Response? answer)
    {
        answer = null;
        if (State != Phase.Fighting) return State == Phase.Skipped ? "the battle was skipped already" : "no fight is going on";
        Pending = null;
        while (Decided == null && Actor != null)
        {
            var caster = Actor;
            var target = LaneTarget(caster);
            if (target == null) break;
            var skill = caster.AngerFull && caster.Active != null ? caster.Active : caster.General;
            if (skill == null) break;
            Pending = new PendingFire(caster, skill, ++_serial);
            Resolve([new Strike(target, skill.Id)]);
        }
        _skipOutcome = Decided ?? EnemyWin;
        State = Phase.Skipped;
        answer = new CombatSkipMessage.Response(0, 0, _skipOutcome, Rounds);
        return null;
    }

    /// <summary>The first living enemy in the caster's lane order (its own lane, front before back, then the neighbours).</summary>
    public SandboxCombatUnit? LaneTarget(SandboxCombatUnit caster)
    {
        if (caster.Station is < 0 or > 5) return null;
        int[] order = (caster.Station % 3) switch { 0 => [0, 3, 1, 4, 2, 5], 1 => [1, 4, 0, 3, 2, 5], _ => [2, 5, 1, 4, 0, 3] };
        return order.Select(s => _units.FirstOrDefault(u => u.Camp != caster.Camp && u.Station == s && !u.Dead)).FirstOrDefault(u => u != null);
    }

    /// <summary>
    /// The battle-over request, once: the result is the server's (the skip's outcome, or what the
    /// figures have reached); a claimed win the figures do not give is refused and the battle counts
    /// as lost. A win gives three stars less one per fallen friend (at least one, at most the level's).
    /// </summary>
    public string? Over(BattleOverMessage.Request r, out Verdict? verdict)
    {
        verdict = null;
        if (State == Phase.AwaitingUnits) return "no fight is going on";
        if (State == Phase.Over) return "the battle is over already";
        if (r.Result is < Defeat or > RoundsOut) return $"result {r.Result}";
        bool skipped = State == Phase.Skipped;
        if (r.Skipped != skipped) return skipped ? "a skipped battle is ended as skipped" : "the battle was not skipped";
        byte result = skipped ? _skipOutcome : ClaimedWinStands && r.Result == FriendWin ? FriendWin : Decided ?? EnemyWin;
        bool refused = r.Result == FriendWin && result != FriendWin;
        int fallen = _units.Count(u => u.Camp == SandboxCombatUnit.Friend && u.Dead);
        uint stars = result == FriendWin ? (uint)Math.Min(MaxStars, Math.Max(1, 3 - fallen)) : 0;
        State = Phase.Over;
        Pending = null;
        Actor = null;
        verdict = new Verdict(result, Rounds, stars, skipped, refused);
        return null;
    }
}
