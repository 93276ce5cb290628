using System.Xml.Linq;

namespace Client;

/// <summary>
/// Stand-in of the task table "mission_data" until the task system lands: rows by quest id with
/// the fields the quest record reads. The completion condition and the rewards are XML cells
/// ("&lt;j&gt;&lt;i id=".." co=".."/&gt;&lt;/j&gt;"): the last child is the condition; rewards of one id add up.
/// </summary>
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
        { "开始目标描述", (r, v) => r.strStartTargetDescribe = v },
        { "任务目标描述", (r, v) => r.strTaskTargetDescribe = v },
        { "任务达成条件", (r, v) => { foreach (var p in Pairs(v)) r.completeContidion = new KeyValuePair<uint, uint>(p.id, (uint)Math.Max(0, p.count)); } },
        { "奖励物品", (r, v) => { foreach (var p in Pairs(v)) if (p.id != 0) r.dicRewards[p.id] = r.dicRewards.GetValueOrDefault(p.id) + p.count; } },
    };

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new TaskInfo(), static r => r.id);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    private static IEnumerable<(uint id, int count)> Pairs(string xml)
    {
        XElement? j;
        try { j = XDocument.Parse(xml).Descendants("j").FirstOrDefault(); }
        catch (System.Xml.XmlException) { throw new TableCellException(0, "not an XML list of items"); }
        if (j == null) yield break;
        foreach (var e in j.Elements())
            yield return (CommonFunc.ToSafeUint32((string?)e.Attribute("id")), CommonFunc.ToSafeInt32((string?)e.Attribute("co")));
    }
}
