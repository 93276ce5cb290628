namespace Client;

/// <summary>
/// The task system: the store, the navigation, the state machine, the screen side and the text
/// analysis, and the action queue through which quest messages take effect one after another in
/// arrival order. A queued step always ends by running the next (also when it fails), so one
/// failing step never holds the quests that follow.
/// </summary>
[FeatureFace]
public sealed class ZRTaskMain : SingletonTemplate<ZRTaskMain>
{
    private TaskDataHander? _data;
    private TaskNavHander? _nav;
    private TaskStateHander? _states;
    private TaskUIHander? _ui;
    private TaskAnalysis? _analysis;

    /// <summary>True while no queued step runs.</summary>
    public bool m_bIsWait = true;

    public readonly Queue<Action> m_queTaskEvent = new();

    public TaskDataHander Data => _data ??= new TaskDataHander();

    public TaskNavHander NavMain => _nav ??= new TaskNavHander();

    public TaskStateHander StateHander => _states ??= new TaskStateHander();

    public TaskUIHander TaskUI => _ui ??= new TaskUIHander();

    public TaskAnalysis AnalysisHander => _analysis ??= new TaskAnalysis();

    public void Enqueue(Action action) => m_queTaskEvent.Enqueue(action);

    /// <summary>Runs the next step when none runs.</summary>
    public void DoNextAction()
    {
        if (m_bIsWait) DoAction();
    }

    /// <summary>Runs the first queued step, or marks the queue idle when none is left.</summary>
    public void DoAction()
    {
        if (m_queTaskEvent.Count == 0)
        {
            m_bIsWait = true;
            return;
        }
        m_bIsWait = false;
        m_queTaskEvent.Dequeue()();
    }

    public void OpenWait() => m_bIsWait = true;

    /// <summary>
    /// Queues one apply step of a quest message and runs the queue: the step ends with the next
    /// step, whatever happens in it (a failure is logged).
    /// </summary>
    public void Apply(string what, Action step)
    {
        Enqueue(() =>
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                GameDebugLog.LogError("任务消息 " + what + " 处理失败: " + e);
            }
            finally
            {
                DoAction();
            }
        });
        DoNextAction();
    }

    /// <summary>Forgets the player's quests: the store, the state machine, the queue.</summary>
    public void Clear()
    {
        Data.Clear();
        StateHander.Reset();
        TaskUI.ForgetVisit();
        m_queTaskEvent.Clear();
        m_bIsWait = true;
    }
}
