using System.Collections.Immutable;

namespace Client;

/// <summary>
/// The player's adventures as the server last reported them, and the adventure rules: a fired
/// adventure submits its first quest and plays the trigger show (queued while a show is on screen,
/// one at a time), a completed adventure quest is handed in and reported, and the server's
/// confirmation plays the finish show.
/// </summary>
[FeatureFace]
public sealed class DialogAdventureData : ZRBaseData
{
    public const uint GuideAdventure = 1015, TriggerReportNumber = 80;
    public const byte SilentTriggerType = 5;
    public static readonly ImmutableArray<uint> SilentNumbers = [115, 107, 128, 129];

    public override ZRDataType dataType => ZRDataType.ADVENTURE;

    public Dictionary<uint, AdventureData> DicAdventure { get; private set; } = new();

    /// <summary>Adventures that fired while a show was on screen, waiting to be played in order.</summary>
    public readonly List<uint> AdventureListId = new();

    private ZREventHandler? _taskEvent;

    /// <summary>Listens to the task store; a second role entry keeps one registration.</summary>
    public void Init() => RegistEvent();

    public void RegistEvent()
    {
        // made with the listener: a task update can come on any screen
        _ = AdventureTaskFinishWriter.Instance;
        _ = CmdSubmitTaskMessageDataRequest.Instance;
        _taskEvent ??= EventAction;
        ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
        ZRTaskMain.Instance.Data.RegistEvent(_taskEvent);
    }

    public void UnRegistEvent()
    {
        if (_taskEvent != null) ZRTaskMain.Instance.Data.UnRegistEvent(_taskEvent);
    }

    public void UpdateAdventureList(Dictionary<uint, AdventureData> dicAdventure)
    {
        DicAdventure = dicAdventure ?? new Dictionary<uint, AdventureData>();
        ZRDataSubjectManager.Instance.Notify(this, (int)DialogAdventureDataType.ADVENTURE_LIST, null);
    }

    private static bool ShowVisible => ZRUIHelper.Instance.ContainInstance<DialogAdventureShow>() && ZRUIHelper.Instance.DialogVisible<DialogAdventureShow>();

    public void AdventureTrigger(uint adventureId)
    {
        if (!AdventureTableManager.Instance.TryGetValue(adventureId, out var row)) return;
        if (ShowVisible)
        {
            AdventureListId.Add(adventureId);
            return;
        }
        ZRTaskMain.Instance.Data.SubmitTask(row.TaskId, emTaskType.FANTASYENCOUNTERS);
        if (adventureId == GuideAdventure) return;
        var show = ZRUIHelper.Instance.GetInstance<DialogAdventureShow>();
        show.ShowDlg(true);
        show.ShowTrigger(adventureId);
        if (row.Type == SilentTriggerType && SilentNumbers.Contains(row.TriggerId)) show.ShowDlg(false);
    }

    /// <summary>The next queued adventure, taken off the queue; 0 when none waits.</summary>
    public uint TakeQueued()
    {
        if (AdventureListId.Count == 0) return 0;
        uint next = AdventureListId[0];
        AdventureListId.RemoveAt(0);
        return next;
    }

    public void AdventureFinishBack(uint taskId, bool back)
    {
        if (!back) return;
        var tasks = TaskDataManager.Instance;
        tasks.GetFirstTask(taskId, out uint first);
        ZRTaskMain.Instance.Data.SubmitTask(taskId, emTaskType.FANTASYENCOUNTERS);
        AdventureTableManager.Instance.GetAdventureId(first, out uint adventureId);
        var show = ZRUIHelper.Instance.GetInstance<DialogAdventureShow>();
        show.ShowDlg(true);
        show.ShowFinish(adventureId);
        if (SilentNumbers.Contains(adventureId)) show.ShowDlg(false);
    }

    public void TriggerInitAdventure() => NetworkEngine.Instance.RecordPlayerAction(5, "0+" + TriggerReportNumber);

    public void EventAction(object sender, ZREventArgs args)
    {
        if (args.eventType != ZREventDispatchType.EVENT_TASK_UPDATE) return;
        if (TaskDataHander.QuestOf(args) is not { questtype: emTaskType.FANTASYENCOUNTERS } quest) return;
        var store = ZRTaskMain.Instance.Data;
        var current = store.GetTaskList(emTaskType.FANTASYENCOUNTERS).Select(q => q.id).ToHashSet();
        var tasks = TaskDataManager.Instance;
        if (!tasks.TryGetValue(quest.id, out var row) || current.Contains(row.nextTaskID) || quest.nState != emTaskState.QUESTCOMPLETED) return;
        store.SubmitTask(row.id, emTaskType.FANTASYENCOUNTERS);
        tasks.GetFirstTask(quest.id, out uint first);
        if (row.nextTaskID != 0) store.SubmitTask(row.nextTaskID, emTaskType.FANTASYENCOUNTERS);
        AdventureTableManager.Instance.GetAdventureId(first, out uint adventureId);
        ClientContext.Send(AdventureTaskFinishWriter.Instance.Writer(adventureId, quest.id));
    }
}

/// <summary>The adventure data's change codes.</summary>
public enum DialogAdventureDataType
{
    ADVENTURE_LIST = 1,
    ADVENTURE_TRIGGER = 2,
}
