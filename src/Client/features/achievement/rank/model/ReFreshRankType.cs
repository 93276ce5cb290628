namespace Client;

/// <summary>How a board is refreshed: in real time, on the hour, or at a fixed time.</summary>
public enum ReFreshRankType
{
    RealTime = 0,
    OClock = 1,
    Fixed = 2,
}
