namespace Client;

/// <summary>A level-reward claim's answer: success and the rewards granted.</summary>
[FeatureFace]
public sealed class LevelRewardGetRewardData
{
    public bool Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();
}
