namespace Client;

/// <summary>The answer of the title push (25, 4).</summary>
public enum UpdateAchievementTitleReturnCode : byte
{
    VALID = 1,
    GETREWARDERROR = 2,
    POINTMOSTLESS = 3,
    ACHIEVEMENTTABLEERROR = 4,
    INVALIDID = 5,
    OBTAINTITLEERROE = 6,
}
