namespace Client;

/// <summary>Stand-in of the schedule data until its feature lands: the player's liveness and the claimed boxes.</summary>
public sealed class DialogScheduleData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.SCHEDULE;

    public uint playerLiveness;

    public readonly List<uint> BoxIds = new();

    /// <summary>Whether the schedule has a reward to claim: none before the schedule lands.</summary>
    public bool IsShowRed() => false;

    /// <summary>Stores the liveness and tells the observers (change code 1); the box-state request follows.</summary>
    public void UpdateScheduleLivenessList(uint liveness)
    {
        playerLiveness = liveness;
        ZRDataSubjectManager.Instance.Notify(this, 1, null);
        StandinCallLog.Add("DialogScheduleData.UpdateScheduleLivenessList(" + liveness + ")");
    }

    /// <summary>Stores the claimed box ids.</summary>
    public void UpdateBoxState(List<uint> boxIds)
    {
        BoxIds.Clear();
        if (boxIds != null) BoxIds.AddRange(boxIds);
        StandinCallLog.Add("DialogScheduleData.UpdateBoxState(" + string.Join(",", BoxIds) + ")");
    }
}
