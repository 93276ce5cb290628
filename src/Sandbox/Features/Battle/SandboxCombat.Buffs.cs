using Protocol.Messages;

namespace Sandbox;

/// <summary>
/// The buffs of a combat: added while the skill that attaches them is being cast, working at most
/// once per fire, their values (heals and damage over time) decided and applied here.
/// </summary>
public sealed partial class SandboxCombat
{
    /// <summary>Statuses of the buff table: heal or damage over time, and special treatment.</summary>
    public const uint OverTime = 1, SpecialTreatment = 64;

    /// <summary>The share of full health a buff heals or wounds by.</summary>
    public const double BuffShare = 0.1;

    /// <summary>Buffs whose worked reports the game ignores, so the server answers none.</summary>
    public static bool WorkIgnored(uint buffId) => buffId is 20006 or 20007 or 20010;

    /// <summary>Attached buffs that go to the caster alone, and those that go to every unit of its side.</summary>
    public static bool ToCaster(uint buffId) => buffId is 20004 or 20014 or 20016 or 30015 or 40010;
    public static bool ToCastersSide(uint buffId) => buffId is 20005 or 20017 or 40003;

    /// <summary>Over-time buffs used up by one heal, and the special treatments that heal once.</summary>
    private static bool OneShotHeal(uint buffId) => buffId is 20002 or 20015;
    private static bool TreatmentHeal(uint buffId) => buffId is 20009 or 20014 or 20016 or 30015;

    /// <summary>A buff on a unit: its row, and the fire it last worked in (0 never).</summary>
    public sealed class LiveBuff(SandboxBattleTables.Buff row)
    {
        public SandboxBattleTables.Buff Row { get; } = row;
        public int WorkedInFire { get; set; }
        public int Works { get; set; }
    }

    private readonly Dictionary<(uint Owner, uint Buff), LiveBuff> _buffs = new();

    /// <summary>The buff table the combat reads (empty: every buff is refused).</summary>
    public IReadOnlyDictionary<uint, SandboxBattleTables.Buff> Buffs { get; init; } = new Dictionary<uint, SandboxBattleTables.Buff>();

    public LiveBuff? BuffOn(uint owner, uint buffId) => _buffs.GetValueOrDefault((owner, buffId));

    /// <summary>
    /// A buff asked for during the cast of the skill that attaches it, on a living unit the skill
    /// may reach: the caster for the caster's buffs, its side for the side's, else an enemy of a
    /// damaging skill (any unit of another skill). A buff of the same id on the unit starts anew.
    /// </summary>
    public string? AddBuff(BuffAddedMessage.Request r, out BuffAddedMessage.Response? answer)
    {
        answer = null;
        if (State != Phase.Fighting) return "no fight is going on";
        if (Pending == null) return "no skill is being cast";
        if (!Buffs.TryGetValue(r.BuffId, out var row)) return $"no buff {r.BuffId}";
        if (Pending.Skill.AttachedBuff != r.BuffId) return $"skill {Pending.Skill.Id} attaches no buff {r.BuffId}";
        var owner = Unit(r.OwnerId);
        if (owner == null || owner.Dead) return $"unit {r.OwnerId} is no living unit";
        var caster = Pending.Caster;
        bool reached = ToCaster(r.BuffId) ? owner == caster
            : ToCastersSide(r.BuffId) ? owner.Camp == caster.Camp
            : !Pending.Skill.Damages || owner.Camp != caster.Camp;
        if (!reached) return $"buff {r.BuffId} of skill {Pending.Skill.Id} does not reach unit {r.OwnerId}";
        _buffs[(r.OwnerId, r.BuffId)] = new LiveBuff(row);
        answer = new BuffAddedMessage.Response(r.OwnerId, r.BuffId);
        return null;
    }

    /// <summary>
    /// A buff reports itself worked, at most once per fire: the server decides its value. An
    /// over-time buff wounds by a tenth of full health (never the last hit point, since a buff
    /// kills nobody) and the one-shot ones heal as much; the healing treatments heal a tenth (a
    /// dead unit nothing, so no one rises again); every other buff works with 0. Heals stop at full health.
    /// </summary>
    public string? WorkBuff(BuffWorkedMessage.Request r, out BuffWorkedMessage.Response? answer)
    {
        answer = null;
        if (State != Phase.Fighting) return "no fight is going on";
        var owner = Unit(r.OwnerId);
        if (owner == null) return $"no unit {r.OwnerId}";
        var live = BuffOn(r.OwnerId, r.BuffId);
        if (live == null) return $"unit {r.OwnerId} has no buff {r.BuffId}";
        if (WorkIgnored(r.BuffId)) return null;
        if (live.WorkedInFire == _serial) return $"buff {r.BuffId} of unit {r.OwnerId} worked already in this fire";
        double full = owner.Attributes[SandboxCombatUnit.HpAt], share = Math.Ceiling(full * BuffShare);
        double value = 0;
        if (live.Row.Status == OverTime)
        {
            if (owner.Dead) return $"unit {r.OwnerId} is dead";
            value = OneShotHeal(r.BuffId) ? share : -Math.Min(share, Math.Max(0, Math.Ceiling(owner.Hp) - 1));
        }
        else if (live.Row.Status == SpecialTreatment && TreatmentHeal(r.BuffId))
        {
            value = owner.Dead ? 0 : share;
        }
        owner.Hp = Math.Min(full, owner.Hp + value);
        live.WorkedInFire = _serial;
        live.Works++;
        answer = new BuffWorkedMessage.Response(r.OwnerId, r.BuffId, value);
        return null;
    }

    /// <summary>A live buff taken off on the client's request (ending a buff grants nothing).</summary>
    public string? RemoveBuff(BuffRemovedMessage.Request r, out BuffRemovedMessage.Response? answer)
    {
        answer = null;
        if (State != Phase.Fighting) return "no fight is going on";
        if (!_buffs.Remove((r.OwnerId, r.BuffId))) return $"unit {r.OwnerId} has no buff {r.BuffId}";
        answer = new BuffRemovedMessage.Response(r.OwnerId, r.BuffId);
        return null;
    }
}
