namespace Client;

/// <summary>The answer to a reward claim (25, 5).</summary>
public enum GetAchievementRewardReturnCode : byte
{
    VALID = 1,
    NOREWARD = 2,
    HASGOT = 3,
    INVALIDID = 4,
    ACHIEVEMENTTABLEERROR = 5,
    TASKTABLEERROR = 6,
    ADDITEMERROR = 7,
    UNFINISH = 8,
    UNGOTPOINT = 9,
}
