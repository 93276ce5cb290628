namespace Client;

/// <summary>A seven-day login's state: which reward rows its days use and the days in order (item i is day i + 1).</summary>
[FeatureFace]
public sealed class SevenDayLoginListData
{
    public uint ActivityId;

    /// <summary>True: day d uses the reward row of condition d; false: of condition d + 7.</summary>
    public bool WeekFirst;

    public List<SevenDayLoginData> SevenDayLoginList = new();
}
