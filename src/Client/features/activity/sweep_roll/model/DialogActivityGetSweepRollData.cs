namespace Client;

/// <summary>The lunch and dinner sweep-roll states as the server last sent them, told under data type 8 with change 62.</summary>
public sealed class DialogActivityGetSweepRollData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ACTIVITY;

    public SweepRollType LunchSweepRollType;
    public SweepRollType DinnerSweepRollType;

    /// <summary>Stores both states, then tells the result code (0: no result).</summary>
    public void UpdateActivitySweepRollType(SweepRollType lunchSweepRollType, SweepRollType dinnerSweepRollType, uint type)
    {
        LunchSweepRollType = lunchSweepRollType;
        DinnerSweepRollType = dinnerSweepRollType;
        ZRDataSubjectManager.Instance.Notify(this, (int)DialogActivityDataType.GET_SWEEPROLL, type);
    }

    /// <summary>A meal is claimable; a missed one alone is not.</summary>
    public bool SweepRollUpgrade() => LunchSweepRollType == SweepRollType.GetReward || DinnerSweepRollType == SweepRollType.GetReward;

    /// <summary>Forgets the last role's states; notifies nobody.</summary>
    public void Reset() => LunchSweepRollType = DinnerSweepRollType = SweepRollType.Before;
}
