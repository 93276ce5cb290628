namespace Client;

/// <summary>Stand-in of a growing-task entry until the growing tasks land: its quest and whether its reward was taken.</summary>
[FeatureFace]
public sealed class GrowingTaskTwo
{
    public stQuestInfo? StQuestInfo;
    public TaskStates state;
}
