namespace Client;

/// <summary>Numbers of the stats, as every list that names a stat by number uses them (13 has no field).</summary>
[FeatureFace]
public enum AttributeType
{
    NONE = 0,
    ATTACK = 1,
    MAGIC_ATTACK = 2,
    DEFENSE = 3,
    MAGIC_DEFENSE = 4,
    SPEED = 5,
    HP = 6,
    MP = 7,
    HIT = 8,
    DODGE = 9,
    CRITCAL_STRIKE = 10,
    FORTITUDE = 11,
    CRITCAL_STRIKE_HURT = 12,
    COUNTERATTACK = 13,
    HIT_RATIO = 14,
    DODGE_RATIO = 15,
    CRITCAL_STRIKE_RATIO = 16,
    CRITCAL_STRIKE_HURT_RATIO = 17,
    FORTITUDE_RATIO = 18,
}

/// <summary>The stat kinds that have ratio levels.</summary>
public enum AttributeRatioLevelType
{
    Hit = 1,
    Dodge = 2,
    CrticalStrike = 3,
    Fortitude = 4,
    CrticalStrikeHurt = 5,
}

/// <summary>Whether an attribute row is a plain value or a formula.</summary>
public enum ServanAttributeType : byte
{
    Attribute = 0,
    Formula = 1,
}
