namespace Client;

/// <summary>
/// Stand-in of the skill cast manager until the skill effects land: one caster for every effect
/// type, which reports the ammo's target as hit at once and gives the ammo back.
/// </summary>
public sealed class SkillCastManager : SingletonTemplate<SkillCastManager>
{
    private readonly SkillCaster _caster = new();

    public SkillCaster? GetCatser(ESkillEffectType type) => _caster;
}
