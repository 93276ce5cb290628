namespace Client;

/// <summary>
/// The activity data model, one shared object: the welfare tasks and records and the treasure
/// hunts the configuration fetch stores.
/// </summary>
[FeatureFace]
public partial class DialogActivityData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ACTIVITY;

    /// <summary>Every welfare task's rewards (item id to count), one map for all welfare activities.</summary>
    public Dictionary<uint, Dictionary<uint, int>> taskRewardDict = new();

    public Dictionary<uint, UpdateWelfareAchievedData> WelfareAchieved = new();

    public Dictionary<uint, UpdateTreasureHuntingData> TreasureHunting = new();

    /// <summary>
    /// Forgets every activity of the last role: the welfare tasks, rewards and records, the treasure
    /// hunts and the world boss's state and damage ranking; notifies nobody.
    /// </summary>
    public void Reset()
    {
        taskRewardDict.Clear();
        WelfareAchieved.Clear();
        TreasureHunting.Clear();
        ResetWorldBoss();
    }

    /// <summary>Stores a welfare activity unless its id is stored already; notifies nobody.</summary>
    public void SetWelfareDataInfo(WelfareTaskInfo welfareTaskInfo, WelfareAchievedDataInfo welfareAchievedDataInfo, uint activityId)
    {
        if (WelfareAchieved.ContainsKey(activityId)) return;
        WelfareAchieved[activityId] = new UpdateWelfareAchievedData
        {
            ActivityId = activityId,
            welfareTaskInfo = welfareTaskInfo,
            welfateAchieveInfo = welfareAchievedDataInfo,
        };
    }

    /// <summary>Stores a treasure hunt under its activity id, replacing an earlier one; notifies nobody.</summary>
    public void UpdateTreasureData(UpdateTreasureHuntingData data) => TreasureHunting[data.ActivityId] = data;
}
