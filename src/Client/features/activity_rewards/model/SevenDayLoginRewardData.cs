namespace Client;

/// <summary>A seven-day claim's answer: success and the rewards granted (the day is not carried).</summary>
[FeatureFace]
public sealed class SevenDayLoginRewardData
{
    public byte Day;
    public bool Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
