namespace Client;

/// <summary>A row of "dress_starReward_data": the dress-up challenge chapters with their full-star rewards.</summary>
public sealed class SkinChapterTableData
{
    public uint Id;
    public string Name = string.Empty;
    public List<uint> RewardList = new();
}
