namespace Client;

/// <summary>Stand-in of one seven-day-login record, with the fields the activity data reads, until its activity lands.</summary>
[FeatureFace]
public sealed class SevenDayLoginListData
{
    public uint ActivityId;
    public bool WeekFirst;
    public List<SevenDayLoginData> SevenDayLoginList = new();
}
