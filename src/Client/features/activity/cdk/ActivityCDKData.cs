namespace Client;

/// <summary>A gift code's answer: accepted or not, and the items granted (ids and counts, index for index).</summary>
public sealed class ActivityCDKData
{
    public bool Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
