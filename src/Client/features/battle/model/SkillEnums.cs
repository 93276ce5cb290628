/*
 * Names the numbered choices that describe a skill; Ammo holds most of them as fields, whose unset
 * value is the member numbered 0.
 */
namespace Client;

public enum ESkillSpellType
{
    None = 0,
    Skill = 1,
    Pssive = 2,
    NormalAttack = 3,
}

/// <summary>
/// Zero is a real kind here: an Ammo whose column is not filled counts as physical.
/// </summary>
public enum AmmoPhysicsOrMagicType
{
    Physics = 0,
    Magic = 1,
}

public enum PathType
{
    None = 0,
    Normal = 1,
    Parabola = 2,
}

public enum ESkillEffectType
{
    None = 0,
    Damage = 1,
    Gain = 2,
    Ctrol = 3,
}

public enum MagicType
{
    MAGIC_TYPE_NORMAL = 0,
    MAGIC_TYPE_MAPCONTINUE = 1,
    MAGIC_TYPE_MAPINSTANT = 2,
    MAGIC_TYPE_NORMALRANGE = 3,
    MAGIC_TYPE_MAPBUFF = 4,
}

public enum PassiveTiggerType
{
    None = 0,
    Owner = 1,
    Hit = 2,
    Move = 3,
}

public enum PassiveSkillType
{
    None = 0,
    Rebound = 1,
    Call = 2,
    Vampire = 3,
}

/// <summary>The target rule of a skill.</summary>
public enum ETargetType
{
    /// <summary>
    /// Being 0, this would be the default target, so Ammo starts its TargetType at EnemyMonomer
    /// explicitly.
    /// </summary>
    FirendMonomer = 0,
    EnemyMonomer = 1,
    Self = 2,
    EnemyBackRow = 3,
    EnemyFrontRow = 4,
    FirendWhole = 5,
    EnemyWhole = 6,
    EnemyMultipleRandom = 8,
    EnemyMonomerAndSputtering = 9,
    PointTarget = 123,
}

/// <summary>Kind flags of a battle state.</summary>
[Flags]
public enum emFeatureStatus
{
    /// <summary>
    /// Each flag is its own bit, so states combine: poisoning with dizzy is 1 | 4 = 5.
    /// </summary>
    STATE_Poisoning = 1,
    STATE_SpeedSlow = 2,
    STATE_Dizzy = 4,
    STATE_Petrifaction = 8,
    STATE_Mofadun = 16,
    STATE_AaatackSpeed = 32,
    STATE_SpecialTreatment = 64,
}

/// <summary>A screen-shake setting of a skill.</summary>
public sealed class GameShakeScreen
{
    public uint nShakeScreenID;
    public int nShakeScreenTime;
}
