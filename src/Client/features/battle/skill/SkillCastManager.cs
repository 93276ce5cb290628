namespace Client;

/// <summary>The shared effect component of each skill effect type, made on first request; the draw buff rolls use.</summary>
public sealed class SkillCastManager : SingletonTemplate<SkillCastManager>
{
    public readonly Dictionary<ESkillEffectType, ISkillCast> dicSkillCaster = new();

    /// <summary>Draws the whole number 0 to 99 compared with a buff's trigger chance.</summary>
    public Func<int> Roll = static () => Random.Shared.Next(100);

    /// <summary>The component of the type, or null for a type that names none (nothing cached then).</summary>
    public ISkillCast? GetCatser(ESkillEffectType skillType)
    {
        if (dicSkillCaster.TryGetValue(skillType, out var cached)) return cached;
        ISkillCast? made = skillType switch
        {
            ESkillEffectType.Damage => new DamageSkillCom(),
            ESkillEffectType.Gain => new GainSkillCom(),
            ESkillEffectType.Ctrol => new CtrlSkillCom(),
            _ => null,
        };
        if (made != null) dicSkillCaster[skillType] = made;
        return made;
    }
}
