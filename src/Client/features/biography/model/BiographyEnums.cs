namespace Client;

/// <summary>The kind of a biography.</summary>
public enum BiographyType : uint
{
    Ordinary = 1,
    Elite = 2,
}

/// <summary>A sweep of one or of ten challenges.</summary>
public enum BiographySweepType : byte
{
    One = 1,
    Ten = 2,
}

/// <summary>The three star rewards of a biography.</summary>
public enum BiographyTreasureType
{
    One = 1,
    Two = 2,
    Three = 3,
}

/// <summary>Where a card of a card carousel sits.</summary>
public enum BiographyDirectionType
{
    LEFT = 1,
    RIGHT = 2,
    CENTER = 3,
}

/// <summary>What changed in the biography data (the notice codes of its data type).</summary>
public enum DialogBiographyDataType
{
    BUIGRAPHY_LEVE_LIST = 1,
    CHALLENGE = 2,
    BUY_CHALLENGE = 3,
    STAR_REWARD = 4,
    SWEEP = 5,
    FINISH_REWARD = 6,
}
