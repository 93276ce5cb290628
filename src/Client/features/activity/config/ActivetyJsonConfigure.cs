namespace Client;

/// <summary>Reads the welfare and treasure-hunt configuration texts, which use lower-case keys.</summary>
[FeatureFace]
public static class ActivetyJsonConfigure
{
    /// <summary>
    /// The welfare record of a text and its tasks (the record's own id and need-count lists, and
    /// each task's item id to count). An unreadable text is logged and gives empty records; tasks whose rewards cannot
    /// be paired (a count list shorter than its id list, an item twice in one task) throw.
    /// </summary>
    public static WelfareAchievedDataInfo ConfigureToWelfareData(string? text, out WelfareTaskInfo welfareTaskInfo)
    {
        welfareTaskInfo = new WelfareTaskInfo();
        WelfareAchievedDataInfo data;
        try
        {
            data = ActivityJson.Read<WelfareAchievedDataInfo>(text);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
            return new WelfareAchievedDataInfo();
        }
        var tasks = new WelfareTaskInfo
        {
            taskIdList = data.taskIdList,
            needCountList = data.needCountList,
        };
        for (int t = 0; t < data.allRewardList.Count; t++)
        {
            var ids = data.allRewardList[t].oneTaskRewardList;
            var counts = t < data.allRewardCountList.Count ? data.allRewardCountList[t].oneTaskRewardCountList : new List<int>();
            if (counts.Count < ids.Count) throw new InvalidDataException("a welfare task's count list is shorter than its item list");
            var rewards = new Dictionary<uint, int>();
            for (int i = 0; i < ids.Count; i++) rewards.Add(ids[i], counts[i]);
            tasks.allTaskRewardList.Add(rewards);
        }
        welfareTaskInfo = tasks;
        return data;
    }

    /// <summary>The treasure-hunt record of a text; an unreadable text is logged and gives an empty record.</summary>
    public static TreasureDataInfo ConfigureToXunbaoData(string? text)
    {
        try
        {
            return ActivityJson.Read<TreasureDataInfo>(text);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
            return new TreasureDataInfo();
        }
    }
}
