namespace Client;

/// <summary>Where a robot is used.</summary>
public enum RobotApplyType
{
    ARENA = 1,
}
