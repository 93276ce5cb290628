namespace Client;

/// <summary>The answer to a thumbs-up.</summary>
public enum PopularityReturnCode : byte
{
    VALID = 1,
    TIMESOUT = 2,
    CANTSELF = 3,
    FINDPLAYERERROR = 4,
}
