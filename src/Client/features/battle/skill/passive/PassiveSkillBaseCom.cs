using System.Globalization;

namespace Client;

/// <summary>
/// The handler of one passive effect type, made on first request and shared: what the passive
/// does to a hit (<see cref="OnCast"/>) and to a landed projectile (<see cref="OnHit"/>).
/// </summary>
public abstract class PassiveSkillBaseCom
{
    private static readonly Dictionary<PassiveSkillType, PassiveSkillBaseCom> s_dicPassiveSkillCaster = new();

    static PassiveSkillBaseCom() => EngineStatics.Register(static () => s_dicPassiveSkillCaster.Clear());

    public Ammo? ammo;

    public abstract void OnCast(SceneCombatUnit caster, Ammo ammo, ref double orDamage, SceneCombatUnit target);

    public abstract void OnHit(SceneAmmo sceneAmmo);

    /// <summary>The shared handler of the type, or null for a type that names none (nothing cached then).</summary>
    public static PassiveSkillBaseCom? GetPassiveSkillCasterHander(PassiveSkillType type)
    {
        if (s_dicPassiveSkillCaster.TryGetValue(type, out var cached)) return cached;
        PassiveSkillBaseCom? made = type switch
        {
            PassiveSkillType.Rebound => new PassiveRebound(),
            PassiveSkillType.Call => new PassiveCall(),
            PassiveSkillType.Vampire => new PassiveVampire(),
            _ => null,
        };
        if (made != null) s_dicPassiveSkillCaster[type] = made;
        return made;
    }

    /// <summary>The share of the hit named by the first piece of the first parameter ("30+…" is 30 %); null when absent or no number.</summary>
    protected static double? PartOf(Ammo ammo, double damage)
    {
        if (ammo.passivePar is not { Length: > 0 } items) return null;
        string first = items[0].Split('+')[0];
        if (!double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out double percent)) return null;
        return damage * percent / 100;
    }

    /// <summary>The caster loses the part and shows it as a hit (which reports a death it causes).</summary>
    protected static void HurtCaster(SceneCombatUnit caster, double part)
    {
        caster.Hp -= part;
        caster.BeingHit(null, part, false);
    }
}
