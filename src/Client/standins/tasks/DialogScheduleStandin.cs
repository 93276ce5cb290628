namespace Client;

/// <summary>
/// Stand-in of what the broadcasts ask of the schedule screen until it lands (the real members of
/// the same names take precedence; delete this file then). Calls are written to <see cref="StandinCallLog"/>.
/// </summary>
public static class DialogScheduleStandin
{
    extension(DialogSchedule dialog)
    {
        /// <summary>Refills the task list for a task type.</summary>
        public void TaskTypeClick(uint type) => StandinCallLog.Add("DialogSchedule.TaskTypeClick(" + type + ")");

        /// <summary>Redraws the liveness boxes from a list of box ids.</summary>
        public void UpdateShceduleBoxState(List<uint> boxList) =>
            StandinCallLog.Add("DialogSchedule.UpdateShceduleBoxState(" + string.Join(",", boxList ?? new List<uint>()) + ")");
    }
}
