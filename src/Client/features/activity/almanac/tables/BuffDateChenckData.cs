namespace Client;

/// <summary>One scheduled almanac date of "huangli_time_data".</summary>
[FeatureFace]
public sealed class BuffDateChenckData
{
    public uint Sort;

    /// <summary>The date's clock time in ticks (its offset not applied); 0 when the cell did not parse.</summary>
    public long BuffStartDate;

    /// <summary>The entries scheduled that day; the first is the day's entry.</summary>
    public List<uint> BuffId = new();
}
