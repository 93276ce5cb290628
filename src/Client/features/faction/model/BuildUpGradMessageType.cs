namespace Client;

/// <summary>The result of a building upgrade.</summary>
public enum BuildUpGradMessageType
{
    PowerLack = 0,
    ConditionLack = 1,
    UpGradeSuccess = 2,
    BuildlvMax = 3,
}
