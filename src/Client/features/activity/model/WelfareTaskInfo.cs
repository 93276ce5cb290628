namespace Client;

/// <summary>The tasks of a welfare activity: ids, need counts and each task's rewards (item id to count).</summary>
[FeatureFace]
public class WelfareTaskInfo
{
    public List<uint> taskIdList = new();
    public List<int> needCountList = new();
    public List<Dictionary<uint, int>> allTaskRewardList = new();
}
