/*
 * Holds one level's values as SkinLevelTableManager's column setters fill them in; texts and lists
 * start empty and numbers at zero, so a new row has no null members.
 */
namespace Client;

/// <summary>A row of "dress_scene_date": the dress-up challenge levels.</summary>
public sealed class SkinLevelTableData
{
    public uint Id;
    public uint ChapterId;
    public List<uint> AttributeIdList = new();
    public string Title = string.Empty;
    public string Describe = string.Empty;
    public SkinLevelType Type;
    public uint StarOne;
    public uint StarTwo;
    public uint StarThree;
    public uint DialogId;
    /// <summary>
    /// The male and female blocks have the same six lists in the same order, each filled from its
    /// own column.
    /// </summary>
    public List<uint> NeedMaleOneAttributeIdList = new();
    public List<uint> NeedMaleTwoAttributeIdList = new();
    public List<uint> MaleOneAttributeIdList = new();
    public List<uint> MaleTwoAttributeIdList = new();
    public List<uint> MaleRewardList = new();
    /// <summary>
    /// Filled from the probability column that belongs to the reward column above.
    /// </summary>
    public List<uint> MaleRewardRandomList = new();
    public List<uint> NeedFemaleOneAttributeIdList = new();
    public List<uint> NeedFemaleTwoAttributeIdList = new();
    public List<uint> FemaleOneAttributeIdList = new();
    public List<uint> FemaleTwoAttributeIdList = new();
    public List<uint> FemaleRewardList = new();
    public List<uint> FemaleRewardRandomList = new();
}
