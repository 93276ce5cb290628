namespace Client;

/// <summary>A gift's rewards: item ids, counts and tags, position by position.</summary>
public sealed class GiftReward
{
    public List<uint> rewards = new();
    public List<uint> rewardsNumber = new();
    public List<uint> rewardsTag = new();
}
