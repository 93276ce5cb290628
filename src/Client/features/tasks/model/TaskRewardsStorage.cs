namespace Client;

/// <summary>One reward as shown: frame image path, icon path and count text.</summary>
public sealed class TaskRewardsStorage
{
    public string BGImageAddress = string.Empty;
    public string IconAddress = string.Empty;
    public string RewardsNum = string.Empty;
}
