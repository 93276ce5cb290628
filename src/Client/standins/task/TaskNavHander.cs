namespace Client;

/// <summary>Stand-in of the task navigation until the task feature lands: a source's navigation is the jump to its target.</summary>
public sealed class TaskNavHander
{
    public void AutoHandPublic(TaskTargrType taskTargrType, ResearchType researchType)
    {
        StandinCallLog.Add("TaskNavHander.AutoHandPublic(" + taskTargrType + "," + researchType + ")");
        ZRNavigationSystem.Instance.JumpTo(taskTargrType, researchType, 0);
    }
}
