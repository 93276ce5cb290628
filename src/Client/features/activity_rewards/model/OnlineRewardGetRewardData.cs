namespace Client;

/// <summary>An online-reward claim's answer: success and the rewards granted.</summary>
[FeatureFace]
public sealed class OnlineRewardGetRewardData
{
    public bool Back;
    public List<uint> IdList = new();
    public List<uint> NumberList = new();
}
