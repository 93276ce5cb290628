namespace Client;

/// <summary>One quest of the task table: what the server's quest record takes its name, texts, target, rewards and chain from.</summary>
[FeatureFace]
public sealed class TaskInfo
{
    public uint id;
    public string strName = string.Empty;
    public emTaskType enType;
    public uint startNpc;
    public uint endNpc;
    public uint openLv;
    public uint icon;
    public string strCanGetButNotDescribe = string.Empty;
    public string strInProgressDescribe = string.Empty;
    public string strFinshDescribe = string.Empty;
    public byte bSonType;

    /// <summary>Lines spoken when the quest is accepted; null when the dialogue cell has no accept part.</summary>
    public string[]? m_RecivedTaskDialogueArray;

    /// <summary>Lines spoken when the quest is handed in; null without a dialogue cell.</summary>
    public string[]? m_SubmitTaskDialogueArray;

    public string strStartTargetDescribe = string.Empty;

    /// <summary>The target description the text analysis turns into a target.</summary>
    public string strTaskTargetDescribe = string.Empty;

    public string strFinshedTargetDescribe = string.Empty;
    public TaskTargrType enTaskTargrType;

    /// <summary>Target id and the count needed (the count is also the quest's maximum progress).</summary>
    public KeyValuePair<uint, uint> completeContidion;

    public string strTaskFinshedSpecialCondition = string.Empty;

    /// <summary>Reward item id to count, in the cell's order (a repeated id sums).</summary>
    public OrderedDictionary<uint, int> dicRewards = new();

    public bool bIsCanSelect;
    public int taskTargetMapID;
    public int lowLevel;
    public int maxLevel;
    public int ring;
    public uint prevTaskID;

    /// <summary>The next quest of the chain; 0 ends it.</summary>
    public uint nextTaskID;

    /// <summary>Several following quests of a main-line quest, given as "(a,b)" in the next-quest cell.</summary>
    public List<uint> systemNextTaskGroup = new();

    public uint GuideId;
}
