namespace Client;

/// <summary>The listener of a navigation: target kind, feature and id.</summary>
[FeatureFace]
public delegate void TaskExecuteHandler(TaskTargrType target, ResearchType researchType, uint executeId);

/// <summary>
/// Turns a quest's target into the navigation-execute event: a feature target (RESEARCH) names the
/// feature by its first parameter; any other target names its id by it. A target without its first
/// parameter leads nowhere.
/// </summary>
[FeatureFace]
public sealed class NavCommandHander
{
    public readonly Dictionary<TaskTargrType, NavCommand> m_dicCommand = new();

    /// <summary>The last feature computed.</summary>
    public ResearchType type;

    public event TaskExecuteHandler? TaskExecute;

    public void Init()
    {
        new NpcVisitNavigate(this);
        new KillMonsterNavigate(this);
        new ItemGetNavigate(this);
        new CaiJiNavigate(this);
        new ParallelNavigate(this);
        new ReviceNavigate(this);
    }

    public void AddCommand(NavCommand command) => m_dicCommand[command.CommandType] = command;

    public void Execute(stQuestInfo quest)
    {
        var target = quest?.TargetEvent;
        string? first = target?.FirstTargetParameter;
        if (target == null || first == null)
        {
            GameDebugLog.LogError("任务 " + quest?.id + " 没有目标参数，无法导航");
            return;
        }
        uint value = CommonFunc.ToSafeUint32(first);
        bool research = target.m_enTarget == TaskTargrType.RESEARCH;
        type = research ? (ResearchType)value : ResearchType.None;
        TaskExecute?.Invoke(target.m_enTarget, type, research ? 0 : value);
    }

    public void Execute(TaskTargrType target, ResearchType researchType) => TaskExecute?.Invoke(target, researchType, 0);
}
