using System.Xml;
using System.Xml.Linq;

namespace Client;

/// <summary>
/// The task table ("mission_data", "mission_male_data" for a role that is not female): quests by
/// id, the quests of each type in file order, and the walks along a quest chain. The condition and
/// reward cells are XML lists ("&lt;j&gt;&lt;i id=".." co=".."/&gt;&lt;/j&gt;"); a cell that is not one is
/// reported and the field keeps its default. A chain walk takes at most as many steps as the table
/// has rows, so a chain that loops ends.
/// </summary>
[FeatureFace]
public sealed class TaskDataManager : GameConfigurationManager<TaskDataManager, TaskInfo>
{
    private static readonly TableColumns<TaskInfo> s_columns = new()
    {
        { "任务编号", (r, v) => r.id = CommonFunc.ToSafeUint32(v) },
        { "任务名称", (r, v) => r.strName = v },
        { "任务类型", (r, v) => r.enType = (emTaskType)CommonFunc.ToSafeInt32(v) },
        { "开始NPC", (r, v) => r.startNpc = CommonFunc.ToSafeUint32(v) },
        { "结束NPC", (r, v) => r.endNpc = CommonFunc.ToSafeUint32(v) },
        { "显示等级", (r, v) => r.openLv = CommonFunc.ToSafeUint32(v) },
        { "图标", (r, v) => r.icon = CommonFunc.ToSafeUint32(v) },
        { "可接而未接描述", (r, v) => r.strCanGetButNotDescribe = v },
        { "进行中描述", (r, v) => r.strInProgressDescribe = v },
        { "完成描述", (r, v) => r.strFinshDescribe = v },
        { "任务子类型", (r, v) => r.bSonType = CommonFunc.ToSafeByte(v) },
        { "任务对白", SetDialogues },
        { "开始目标描述", (r, v) => r.strStartTargetDescribe = v },
        { "任务目标描述", (r, v) => r.strTaskTargetDescribe = v },
        { "结束目标描述", (r, v) => r.strFinshedTargetDescribe = v },
        { "任务目标类型", (r, v) => r.enTaskTargrType = (TaskTargrType)CommonFunc.ToSafeByte(v) },
        { "任务达成条件", (r, v) => { var items = Items(v); if (items.Count > 0) r.completeContidion = new KeyValuePair<uint, uint>(items[^1].id, (uint)Math.Max(0, items[^1].count)); } },
        { "任务达成条件特殊说明", (r, v) => r.strTaskFinshedSpecialCondition = v },
        { "奖励物品", (r, v) => { foreach (var (item, count) in Items(v)) if (item != 0) r.dicRewards[item] = r.dicRewards.GetValueOrDefault(item) + count; } },
        { "物品可选择", (r, v) => r.bIsCanSelect = CommonFunc.ToSafeInt32(v) != 0 },
        { "目标地图id", (r, v) => r.taskTargetMapID = CommonFunc.ToSafeInt32(v) },
        { "最小等级", (r, v) => r.lowLevel = CommonFunc.ToSafeInt32(v) },
        { "最大等级", (r, v) => r.maxLevel = CommonFunc.ToSafeInt32(v) },
        { "任务环数", (r, v) => r.ring = CommonFunc.ToSafeInt32(v) },
        { "前置任务id", (r, v) => r.prevTaskID = CommonFunc.ToSafeUint32(v) },
        { "后置任务id", SetNext },
        { "新手引导编号", (r, v) => r.GuideId = CommonFunc.ToSafeUint32(v) },
    };

    /// <summary>The quests of each type, in file order (a repeated id stays in both places).</summary>
    public readonly Dictionary<emTaskType, List<TaskInfo>> dicTaskInfo = new();

    public override void Load(string strFileName, byte[] bytes)
    {
        ClearTable();
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TaskInfo(), static r =>
            {
                var self = Instance;
                if (!self.dicTaskInfo.TryGetValue(r.enType, out var list)) self.dicTaskInfo[r.enType] = list = new List<TaskInfo>();
                list.Add(r);
                return r.id;
            });
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    public override void ClearTable()
    {
        base.ClearTable();
        dicTaskInfo.Clear();
    }

    /// <summary><paramref name="nextNumber"/> plus the chain members from <paramref name="taskId"/> on that have a row.</summary>
    public int GetNextTaskTotal(uint taskId, int nextNumber)
    {
        int steps = 0;
        for (uint id = taskId; steps < Count && TryGetValue(id, out var row); id = row.nextTaskID) steps++;
        return nextNumber + steps;
    }

    /// <summary>The quest whose next quest is <paramref name="taskId"/> (the first in table order), or the quest itself when none; false only without a row.</summary>
    public bool GetLastTask(uint taskId, out uint lastTaskId)
    {
        lastTaskId = 0;
        if (!ContainsKey(taskId)) return false;
        lastTaskId = taskId;
        foreach (var (id, row) in ObjectsSet)
        {
            if (row.nextTaskID != taskId) continue;
            lastTaskId = id;
            break;
        }
        return true;
    }

    /// <summary>The first quest of the chain holding <paramref name="taskId"/>; false only without a row.</summary>
    public bool GetFirstTask(uint taskId, out uint lastTaskId)
    {
        lastTaskId = 0;
        uint at = taskId;
        for (int steps = 0; steps <= Count; steps++)
        {
            if (!GetLastTask(at, out uint before)) return false;
            lastTaskId = before;
            if (before == at) return true;
            at = before;
        }
        GameDebugLog.LogError("任务链 " + taskId + " 首尾相连，已停在 " + lastTaskId);
        return true;
    }

    /// <summary><paramref name="task"/>, then the records of <paramref name="taskInfoList"/> that are later members of its chain, in list order.</summary>
    public List<stQuestInfo> GetContainsTaskList(stQuestInfo task, List<stQuestInfo> taskInfoList)
    {
        var held = new HashSet<uint>(taskInfoList.Select(t => t.id));
        var noted = new HashSet<uint>();
        uint id = task.id;
        for (int steps = GetNextTaskTotal(task.id, 0); steps > 0 && TryGetValue(id, out var row); steps--)
        {
            id = row.nextTaskID;
            if (held.Contains(id)) noted.Add(id);
        }
        var result = new List<stQuestInfo> { task };
        result.AddRange(taskInfoList.Where(t => noted.Contains(t.id)));
        return result;
    }

    /// <summary>Whether the chain from <paramref name="taskId"/> is held whole in the list and its last member is completed.</summary>
    public bool GetTaskFinish(uint taskId, List<stQuestInfo> taskInfoList)
    {
        var held = new Dictionary<uint, stQuestInfo>();
        foreach (var t in taskInfoList) held.TryAdd(t.id, t);
        uint id = taskId;
        for (int steps = GetNextTaskTotal(taskId, 0); steps > 0; steps--)
        {
            if (id != 0 && !held.ContainsKey(id)) return false;
            if (!TryGetValue(id, out var row)) return false;
            if (row.nextTaskID == 0)
                return held.TryGetValue(id, out var last) && last.nState is emTaskState.QUESTCOMPLETED or emTaskState.QUESTMALLCOMPLETED;
            id = row.nextTaskID;
        }
        return false;
    }

    /// <summary>"a|b+c|d": accept lines a, b and hand-in lines c, d; without "+" the lines are the hand-in ones.</summary>
    private static void SetDialogues(TaskInfo row, string cell)
    {
        var parts = cell.Split('+');
        if (parts.Length == 1)
        {
            row.m_SubmitTaskDialogueArray = parts[0].Split('|');
            return;
        }
        row.m_RecivedTaskDialogueArray = parts[0].Split('|');
        row.m_SubmitTaskDialogueArray = parts[1].Split('|');
    }

    /// <summary>One next quest, or for a main-line quest whose cell holds "(" the group of next quests.</summary>
    private static void SetNext(TaskInfo row, string cell)
    {
        if (row.enType == emTaskType.SYSTEM && cell.Contains('(', StringComparison.Ordinal))
        {
            row.systemNextTaskGroup = CommonFunc.ToListUint(cell.Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal));
            return;
        }
        row.nextTaskID = CommonFunc.ToSafeUint32(cell);
    }

    /// <summary>The (id, co) pairs of the children of the first "j" element; a missing attribute counts 0.</summary>
    public static List<(uint id, int count)> Items(string xml)
    {
        XElement? j;
        try
        {
            j = XDocument.Parse(xml).Descendants("j").FirstOrDefault();
        }
        catch (XmlException e)
        {
            throw new BadCellException("not an XML item list: " + e.Message);
        }
        var items = new List<(uint, int)>();
        if (j == null) throw new BadCellException("no \"j\" element");
        foreach (var e in j.Elements())
            items.Add((CommonFunc.ToSafeUint32((string?)e.Attribute("id")), CommonFunc.ToSafeInt32((string?)e.Attribute("co"))));
        return items;
    }
}
