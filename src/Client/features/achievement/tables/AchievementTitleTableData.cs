namespace Client;

/// <summary>One point reward: the points needed, a title, and the reward items of each sex.</summary>
public sealed class AchievementTitleTableData
{
    public uint Id;
    public uint Point;
    public uint TitleId;
    public emSexType Male;
    public List<uint> MaleRewardList = new();
    public List<int> MaleRewardNumList = new();
    public emSexType Female;
    public List<uint> FemaleRewardList = new();
    public List<int> FemaleRewardNumList = new();
    public Dictionary<emSexType, Dictionary<uint, int>> DicReward = new();
}
