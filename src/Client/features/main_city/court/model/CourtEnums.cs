namespace Client;

/// <summary>A court red-dot flag the server keeps per player.</summary>
public enum CourtRedDotType : byte
{
    NONE = 0,
    HAREMFIGHTEVENT = 1,
    FLOWER_EVENT = 2,
}

/// <summary>The sub-type of the court message.</summary>
public enum CourtMessageType : byte
{
    NONE = 0,
    REFRESHREDDOTINFO = 1,
    CHANGEREDDOTINFO = 2,
}
