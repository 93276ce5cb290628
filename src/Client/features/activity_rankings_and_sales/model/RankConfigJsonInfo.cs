namespace Client;

/// <summary>A ranking's configuration text: picture, description, the tier count and the tiers' item ids and counts.</summary>
public abstract class RankConfigJsonInfo<TIds, TCounts> : ActivityTimeJson
{
    public string? ImgName;
    public string? Describe;
    public uint Rank;
    public List<TIds>? RewardItemIdList;
    public List<TCounts>? RewardItemNumberList;
}
