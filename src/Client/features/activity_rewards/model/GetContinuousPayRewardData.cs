namespace Client;

/// <summary>A continuous-pay claim's answer: its code (0 granted) and the items given, pairwise.</summary>
[FeatureFace]
public sealed class GetContinuousPayRewardData
{
    public byte Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
