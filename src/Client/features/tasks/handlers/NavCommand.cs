using System.Numerics;

namespace Client;

/// <summary>The task commands' interface (the animation commands own the name ICommand).</summary>
public interface ITaskCommand
{
    void Execute(stQuestInfo _stQuest);
}

/// <summary>A navigation command of one target kind; registered with its handler when made.</summary>
public abstract class NavCommand : ITaskCommand
{
    private AutoNavState? m_AutoDesState;

    protected NavCommand(NavCommandHander hander) => hander.AddCommand(this);

    public abstract TaskTargrType CommandType { get; }

    public virtual void Execute(stQuestInfo _stQuest) { }

    public AutoNavState NowState => m_AutoDesState ??= ZRTaskMain.Instance.StateHander.AutoDes;

    /// <summary>Enters the auto-navigation state towards a map and a place.</summary>
    public void SetState(uint mapid, Vector3 position) => NowState.StateAction([mapid, position]);
}

/// <summary>Leads to the NPC named by the quest's first target parameter.</summary>
public sealed class NpcVisitNavigate(NavCommandHander hander) : NavCommand(hander)
{
    public override TaskTargrType CommandType => TaskTargrType.NPCVISIT;

    public override void Execute(stQuestInfo _stQuest)
    {
        string? first = _stQuest?.TargetEvent?.FirstTargetParameter;
        if (first == null || !NpcInfoManager.Instance.TryGetValue(CommonFunc.ToSafeUint32(first), out var npc)) return;
        SetState(npc.nSpawnMapID, new Vector3(npc.xDes, npc.yDes, 0));
    }
}

public class KillMonsterNavigate(NavCommandHander hander) : NavCommand(hander)
{
    public override TaskTargrType CommandType => TaskTargrType.KILLMONSTER;
}

public sealed class ItemGetNavigate(NavCommandHander hander) : KillMonsterNavigate(hander)
{
    public override TaskTargrType CommandType => TaskTargrType.ITEMGET;
}

public sealed class CaiJiNavigate(NavCommandHander hander) : KillMonsterNavigate(hander)
{
    public override TaskTargrType CommandType => TaskTargrType.CAIJI;
}

public sealed class ParallelNavigate(NavCommandHander hander) : NavCommand(hander)
{
    public override TaskTargrType CommandType => TaskTargrType.PARALLEL;
}

public sealed class ReviceNavigate(NavCommandHander hander) : NavCommand(hander)
{
    public override TaskTargrType CommandType => TaskTargrType.QUESTNORECIVED;
}
