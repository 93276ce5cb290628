namespace Client;

/// <summary>A growth task's award state.</summary>
[FeatureFace]
public enum TaskStates
{
    UnGetWards = 1,
    GettedWards = 2,
}
