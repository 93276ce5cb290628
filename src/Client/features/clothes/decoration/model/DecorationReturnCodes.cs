namespace Client;

/// <summary>Return codes of a decoration purchase (6, 7).</summary>
public enum BuyDecorationReturnCode : byte
{
    VALID = 1,
    INVALIDID = 2,
    SAVEERROR = 3,
    ADDITEMERROR = 4,
    MONEYNOTENOUGH = 5,
    SAMEDECORATIONLIST = 6,
}

/// <summary>Return codes of a decoration save (6, 11).</summary>
[FeatureFace]
public enum SaveDecorationReturnCode : byte
{
    VALID = 1,
    DICNULL = 2,
    DICEMPTY = 3,
}
