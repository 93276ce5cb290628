namespace Client;

/// <summary>A growth task's reward state as the server keeps it.</summary>
[FeatureFace]
public sealed class GrowingData
{
    public uint TAskId;
    public TaskStates state;
}

/// <summary>What a growth request asks.</summary>
public enum GrowingState
{
    MianRefresh = 1,
    GerAwardsRefresh = 2,
    GrowingTaskTwo = 3,
}
