namespace Client;

/// <summary>The answer to a points receipt (25, 6).</summary>
public enum ReceiveAchievementPointReturnCode : byte
{
    Valid = 1,
    UnFinished = 2,
    InvalidId = 3,
    NotInRoleData = 4,
    NoCanReceive = 5,
    Defeat = 6,
}
