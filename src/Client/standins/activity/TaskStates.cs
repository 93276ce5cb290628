namespace Client;

/// <summary>Stand-in of a growing task's reward state.</summary>
[FeatureFace]
public enum TaskStates
{
    UnGetWards = 1,
    GettedWards = 2,
}
