namespace Client;

/// <summary>A ranking's configuration: picture, description and one reward tier per rank tier, in order.</summary>
public abstract class RankConfigInfo<TTier> : ActivityTime
{
    public string? ImgName;
    public string? Describe;
    public List<TTier> RewardList = new();
}
