namespace Client;

/// <summary>A player's standing in a post's contest.</summary>
public enum OfficialGetResultType : byte
{
    ENROLL = 0,
    RELEGATION = 1,
    MINIMUM = 2,
    NONE = 3,
}
