namespace Client;

/// <summary>A growth quest paired with its award state, for the main screen's growth-task tip.</summary>
[FeatureFace]
public sealed class GrowingTaskTwo
{
    public stQuestInfo? StQuestInfo;
    public TaskStates state;
}
