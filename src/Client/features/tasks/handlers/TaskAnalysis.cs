using System.Xml;
using System.Xml.Linq;

namespace Client;

/// <summary>
/// Reads the quest texts: a target description ("text+kind|a~b+npcAction|x$progress"), the
/// server's NPC talk menu (XML root "t"), reward XML (root "j"), the lines of a film talk, and the
/// placeholders of NPC talk (sex and job by the player's own, "[playername]" by the name).
/// </summary>
public sealed class TaskAnalysis
{
    public const string PlayerNamePlaceholder = "[playername]";

    /// <summary>The parsed target; null for an empty text. A part without its parameters leaves them null.</summary>
    public TaskEvent? AnalysisTaskEvent(string? strContent)
    {
        if (string.IsNullOrEmpty(strContent)) return null;
        var dollar = strContent.Split('$');
        var pieces = dollar[0].Split('+');
        var e = new TaskEvent
        {
            m_strDescribe = dollar.Length > 1 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", pieces[0], dollar[1]) : pieces[0],
        };
        if (pieces.Length > 1)
        {
            e.m_enTarget = (TaskTargrType)Part(pieces[1], out var target);
            e.m_TargetParameter = target;
        }
        if (pieces.Length > 2)
        {
            e.m_enNpcAction = (OnTaskUpdateNpcAction)Part(pieces[2], out var action);
            e.m_NpcActionParameter = action;
        }
        return e;
    }

    /// <summary>"kind|a~b": the kind as a byte and the parameters, or no parameters without a "|".</summary>
    private static byte Part(string part, out ActionParameter? parameter)
    {
        var items = part.Split('|');
        parameter = null;
        if (items.Length > 1)
        {
            parameter = new ActionParameter();
            foreach (var p in items[1].Split('~')) parameter.Condition.Add(p);
        }
        return CommonFunc.ToSafeByte(items[0]);
    }

    /// <summary>The NPC talk menu; a text that is not XML logs and gives an empty visit.</summary>
    public NpcVisit PhraseXML(string? strXml)
    {
        var visit = new NpcVisit();
        var t = FirstElement(strXml, "t", "PhraseXML");
        if (t == null) return visit;
        visit.m_NpcName = (string?)t.Attribute("npcname") ?? string.Empty;
        visit.m_NpcNormalSay = (string?)t.Attribute("text") ?? string.Empty;
        foreach (var child in t.Elements())
        {
            uint id = CommonFunc.ToSafeUint32((string?)child.Attribute("qid"));
            if (id == 0) continue;
            visit.lstTask.Add(new NpcTask
            {
                m_QuestID = id,
                m_TaskType = (emTaskType)CommonFunc.ToSafeInt32((string?)child.Attribute("qtype")),
                m_QuestName = (string?)child.Attribute("name") ?? string.Empty,
                m_emTaskState = (emTaskState)CommonFunc.ToSafeInt32((string?)child.Attribute("status")),
                m_StrRet = (string?)child.Attribute("re") ?? string.Empty,
                m_queStrDescribe = (string?)child.Attribute("text") ?? string.Empty,
            });
        }
        return visit;
    }

    /// <summary>The rewards of a reward XML whose ids are items; a text that is not XML logs and gives none.</summary>
    public List<TaskReward> AnalysisTaskRewards(string? str)
    {
        var rewards = new List<TaskReward>();
        var j = FirstElement(str, "j", "AnalysisTaskRewards");
        if (j == null) return rewards;
        foreach (var child in j.Elements())
        {
            uint id = CommonFunc.ToSafeUint32((string?)child.Attribute("id"));
            if (ItemTableManager.Instance.ContainsKey(id)) rewards.Add(new TaskReward(id, CommonFunc.ToSafeInt32((string?)child.Attribute("co"))));
        }
        return rewards;
    }

    /// <summary>The talk lines of a film, in order; ids without a line are skipped.</summary>
    public Queue<TalkTableData> AnalysisFileTalk(List<uint> obj)
    {
        var lines = new Queue<TalkTableData>();
        foreach (uint id in obj)
            if (TalkTableManager.Instance.TryGetValue(id, out var line)) lines.Enqueue(line);
        return lines;
    }

    /// <summary>NPC talk with its sex and job choices by the player's own and the player's name.</summary>
    public string ProcessTalkContent(string content) =>
        ProcessJob(ProcessSex(content ?? string.Empty)).Replace(PlayerNamePlaceholder, UserInfo.Instance.strName, StringComparison.Ordinal);

    // The player's own sex, as in the dialogue player: taking the male choice for everyone would
    // address a female player as a man in every NPC greeting.
    public string ProcessSex(string str) => TalkPlaceholders.Fill(str, TalkPlaceholders.SexOpen, (int)UserInfo.Instance.Gender);

    public string ProcessJob(string str) => TalkPlaceholders.Fill(str, TalkPlaceholders.JobOpen, (int)UserInfo.Instance.Occupation);

    public string GetSexValue(string strFormate, emSexType sex) => TalkPlaceholders.Choice(strFormate, (int)sex);

    public string GetJobValue(string strFormate, emJobType job) => TalkPlaceholders.Choice(strFormate, (int)job);

    private static XElement? FirstElement(string? xml, string name, string what)
    {
        if (string.IsNullOrWhiteSpace(xml)) return null;
        try
        {
            return XDocument.Parse(xml).Descendants(name).FirstOrDefault();
        }
        catch (XmlException e)
        {
            GameDebugLog.LogError("TaskAnalysis." + what + ": not XML: " + e.Message);
            return null;
        }
    }
}
