namespace Client;

public sealed partial class DialogKechienData
{
    /// <summary>The couple's training bonus: the attributes of the current training row (none: zero and false).</summary>
    public bool TryAddKechienTrainAttributes(out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        if (!KechienTrainTableManager.Instance.TryGetValueByOrderLv(KechienTrainOrder, KechienTrainLv, out var row)) return false;
        foreach (var (id, amount) in row.DicAttributes) attributeData += AttributeTableManager.Instance.AddAttributes(id, amount);
        return true;
    }

    /// <summary>The training screen's promote dot: the next step exists within the order and its items are held.</summary>
    public bool IsCanPromote() => TrainStep(out var highest) && KechienTrainLv < highest.Lv;

    /// <summary>The training screen's advance dot: at the order's top level, the next step exists and its items are held.</summary>
    public bool IsCanAdvance() => TrainStep(out var highest) && KechienTrainLv == highest.Lv;

    private bool TrainStep(out KechienTrainTableData highest)
    {
        highest = null!;
        var trains = KechienTrainTableManager.Instance;
        if (!trains.TryGetValueByOrderLv(KechienTrainOrder, KechienTrainLv, out var current) || current.NextId == 0) return false;
        if (!trains.TryGetHighestLvValueByOder(KechienTrainOrder, out highest)) return false;
        if (!trains.TryGetNextValueByOrderLv(KechienTrainOrder, KechienTrainLv, out var next)) return false;
        return ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(next.TrainItemId) >= next.TrainItemNum;
    }

    public void InitTaskListener() => ZRTaskMain.Instance.Data.RegistEvent(TaskRefresh);

    public void RemoveTaskListener() => ZRTaskMain.Instance.Data.UnRegistEvent(TaskRefresh);

    /// <summary>
    /// A couple task's update goes to the server (65/33 with its quest id and state): every update of
    /// a bond quest while no task flags are held, else only of quests the flagged tasks name. Code 44
    /// follows, also when the event carries no quest.
    /// </summary>
    public void TaskRefresh(object sender, ZREventArgs args)
    {
        if (args.eventType != ZREventDispatchType.EVENT_TASK_UPDATE) return;
        if (TaskDataHander.QuestOf(args) is { } quest)
        {
            if (quest.questtype != emTaskType.KECHIEN) return;
            if (DicKechienTask.Count == 0 || DicKechienTask.Keys.Any(k => KechienTaskTableManager.Instance.TryGetValue(k, out var row) && row.TaskId == quest.id))
                RequestRefreshKechienTaskState.Instance.Send(KechienTaskRefreshType.TaskId, quest.id, quest.nState);
        }
        Notify(KechienNotice.KechienTaskChanged, null);
    }
}
