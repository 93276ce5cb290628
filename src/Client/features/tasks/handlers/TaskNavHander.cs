namespace Client;

/// <summary>
/// Leads the player to a quest's target: auto-handling raises the navigation-execute event with
/// the target kind, the feature and an id, which the main screen turns into the dialog jump.
/// </summary>
[FeatureFace]
public sealed class TaskNavHander
{
    /// <summary>The quest last auto-handled.</summary>
    public stQuestInfo? m_stQuestInfo;

    private NavCommandHander? m_NavCommandHander;

    public NavCommandHander NavComHander
    {
        get
        {
            if (m_NavCommandHander != null) return m_NavCommandHander;
            m_NavCommandHander = new NavCommandHander();
            m_NavCommandHander.Init();
            return m_NavCommandHander;
        }
    }

    /// <summary>Auto-handles a quest; one not yet accepted is led to as "not received".</summary>
    public void AutoHandTask(stQuestInfo quest)
    {
        if (quest == null) return;
        m_stQuestInfo = quest;
        if (quest.nState == emTaskState.QUESTNO && quest.TargetEvent != null) quest.TargetEvent.m_enTarget = TaskTargrType.QUESTNORECIVED;
        NavComHander.Execute(quest);
    }

    /// <summary>Navigation without a quest (the return to the city, item sources): id 0.</summary>
    public void AutoHandPublic(TaskTargrType target, ResearchType researchType) => NavComHander.Execute(target, researchType);
}
