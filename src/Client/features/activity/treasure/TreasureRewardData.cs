namespace Client;

/// <summary>A row of "xunbao_award_data": one tier of the normal treasure hunt.</summary>
[FeatureFace]
public sealed class TreasureRewardData
{
    public uint id;
    public uint sort;

    /// <summary>Cumulative draws at which the tier opens.</summary>
    public uint count;
    public List<uint> rewardItemList = new();
    public List<int> rewardItemCountList = new();
}
