namespace Client;

/// <summary>One level of the growth goals and its task ids.</summary>
[FeatureFace]
public sealed class GrowingTableData
{
    public uint lv;
    public List<uint> lvTasks = new();
}
