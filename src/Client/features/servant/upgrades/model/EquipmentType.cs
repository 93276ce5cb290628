namespace Client;

/// <summary>The six pieces a servant wears.</summary>
public enum EquipmentType
{
    None = 0,
    Weapon = 1,
    Clothe = 2,
    Sash = 3,
    Cap = 4,
    Shoe = 5,
    Necklace = 6,
}

/// <summary>The three gem sockets of a piece.</summary>
public enum JewelPositionType
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
}

/// <summary>A servant's job; the id of its job table row.</summary>
[FeatureFace]
public enum JobType
{
    None = 0,
    YULIN = 1,
    HANLIN = 2,
    XINLIN = 3,
}
