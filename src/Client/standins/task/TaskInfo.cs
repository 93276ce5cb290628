namespace Client;

/// <summary>Stand-in of a task-table row until the task system lands: the fields the quest record reads.</summary>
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
    public string strStartTargetDescribe = string.Empty;
    public string strTaskTargetDescribe = string.Empty;
    public KeyValuePair<uint, uint> completeContidion;
    public OrderedDictionary<uint, int> dicRewards = new();
}
