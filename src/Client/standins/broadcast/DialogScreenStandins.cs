namespace Client;

/// <summary>
/// Stand-ins of what the broadcasts ask of later features' screens until those screens land (their
/// real members of the same names take precedence; delete the matching part then). Calls are
/// written to <see cref="StandinCallLog"/>.
/// </summary>
public static class DialogScreenStandins
{
    private static FactionMemberSortType s_sortType;

    static DialogScreenStandins() => EngineStatics.Register(static () => s_sortType = FactionMemberSortType.OnLine);

    extension(DialogFactionMember dialog)
    {
        /// <summary>The member list's current sort order.</summary>
        public FactionMemberSortType sortType
        {
            get => s_sortType;
            set => s_sortType = value;
        }
    }

    extension(DialogSchedule dialog)
    {
        /// <summary>Refills the task list for a task type.</summary>
        public void TaskTypeClick(uint type) => StandinCallLog.Add("DialogSchedule.TaskTypeClick(" + type + ")");

        /// <summary>Redraws the liveness boxes from a list of box ids.</summary>
        public void UpdateShceduleBoxState(List<uint> boxList) =>
            StandinCallLog.Add("DialogSchedule.UpdateShceduleBoxState(" + string.Join(",", boxList ?? new List<uint>()) + ")");
    }

    extension(DialogCourtRamble dialog)
    {
        /// <summary>Asks again for the stroll data of the chosen character.</summary>
        public void GetRambleData() => StandinCallLog.Add("DialogCourtRamble.GetRambleData");
    }
}
