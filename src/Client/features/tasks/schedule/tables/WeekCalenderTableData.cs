namespace Client;

/// <summary>One weekday of the weekly calendar: its schedule ids and a tag for each.</summary>
public sealed class WeekCalenderTableData
{
    public uint Id;
    public List<uint> WeekTaskIdList = new();
    public List<uint> IsRecommendList = new();
}
