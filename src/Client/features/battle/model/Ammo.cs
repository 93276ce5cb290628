namespace Client;

/// <summary>
/// A skill of "skill_data": its texts, target rule, physical or magic kind, trajectory, effect kind,
/// cool-down (milliseconds), attached and removed states, voices and its presentation row. Fields
/// no column fills keep the values given here.
/// </summary>
[FeatureFace]
public sealed class Ammo : VisualConfigBase
{
    public string skillCond = string.Empty;
    public string skillRange = string.Empty;
    public string skillEffect = string.Empty;
    public string[] skillEffectArr = Array.Empty<string>();
    public string oneEffect = string.Empty;
    public string skillConsume = string.Empty;
    public string[] damgeId = Array.Empty<string>();
    public int mustHit;
    public int delBuffEffect;
    public uint buffProb;
    public string[] buffId = Array.Empty<string>();
    public string[] delBuff = Array.Empty<string>();
    public string fbZl = string.Empty;
    public ESkillSpellType spellType;

    /// <summary>The flight speed of the skill's object: 1500 for every row.</summary>
    public float MovementSpeed;
    public string? AttackSound;
    public string? BeAttackSound;
    public AmmoPhysicsOrMagicType PhysicsOrMagic;
    public PathType pathType;
    public ESkillEffectType EffectType = ESkillEffectType.Damage;
    public ETargetType TargetType = ETargetType.EnemyMonomer;

    /// <summary>The battle cool-down, in milliseconds.</summary>
    public float CastCd;
    public double Range;
    public bool IsAoe;
    public double AoeScope;
    public int AoeShape;

    /// <summary>The presentation row with the skill's id, or absent.</summary>
    public SkillShowTableData? skillShowTableData;
    public bool IsIgoreBuff;
    public uint EffectId;
    public MagicType nMagicType;
    public GameShakeScreen[]? nShakeScreenParm;

    /// <summary>The first attached state id as a number, or 0.</summary>
    public uint attachedBuffID;
    public PassiveTiggerType TiggerType;
    public float Probability;
    public int ActCount;
    public PassiveSkillType passiveEffectType = PassiveSkillType.Rebound;
    public string[]? passivePar;
    public string maleVoiceId = string.Empty;
    public string femaleVoiceId = string.Empty;
}
