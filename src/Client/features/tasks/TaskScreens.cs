namespace Client;

/// <summary>The tasks' opener of the task list and the schedule for other features.</summary>
[FeatureFace]
public static class TaskScreens
{
    /// <summary>Whether the task list is shown.</summary>
    public static bool TaskShown => ZRUIHelper.Instance.DialogVisible<DialogTask>();

    /// <summary>Whether the daily schedule is shown.</summary>
    public static bool ScheduleShown => ZRUIHelper.Instance.DialogVisible<DialogSchedule>();
}
