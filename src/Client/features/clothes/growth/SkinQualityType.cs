namespace Client;

/// <summary>The quality of a clothes piece.</summary>
public enum SkinQualityType : byte
{
    GREEN = 1,
    BLUE = 2,
    VIOLET = 3,
    ORANGE = 4,
    RED = 5,
}
