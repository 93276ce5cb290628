namespace Client;

/// <summary>A reward conversion's use so far, by conversion id; a new record is not yet seen.</summary>
[FeatureFace]
public sealed class RewardConversionListData
{
    public uint ActivityId;
    public Dictionary<uint, uint> DicRewardConversion = new();
    public bool RedPoint = true;
}

/// <summary>An exchange's answer: the code and, after a success, the rewards.</summary>
[FeatureFace]
public sealed class RewardConversionData
{
    public byte Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
