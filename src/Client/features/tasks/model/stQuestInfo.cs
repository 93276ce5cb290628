using System.Globalization;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// One running quest: the server's id, state and progress, completed from the task table. A quest
/// id without a task row keeps only the server's fields.
/// </summary>
[FeatureFace]
public sealed class stQuestInfo
{
    public uint id;
    public string questname = string.Empty;
    public emTaskType questtype;
    public emTaskState nState;
    public uint beginnpcid;
    public uint endnpcid;
    public string strInProgressDescribe = string.Empty;
    public string strFinshDescribe = string.Empty;
    public string strStartTargetDescribe = string.Empty;
    public string dis = string.Empty;
    public string targetdis = string.Empty;
    public List<TaskReward> lstRewards = new();
    public TaskEvent? TargetEvent;
    public int progress;
    public uint maxProgress;
    public uint iconId;
    public uint openLv;

    /// <summary>The completed quest's hand-in was sent and the server has not answered it yet.</summary>
    public bool HandInSent;

    /// <summary>An ordinary quest: id, state, progress; the rest from its task row.</summary>
    public void Read(AbstractBinaryMsgReader reader) => Fill(reader.ReadUint32(), (emTaskState)reader.ReadUint8(), reader.ReadInt32());

    /// <summary>An ordinary quest from the server's fields; the rest from its task row.</summary>
    public stQuestInfo Fill(uint questId, emTaskState state, int questProgress)
    {
        id = questId;
        nState = state;
        progress = questProgress;
        if (!TaskDataManager.Instance.TryGetValue(id, out var row)) return this;
        TakeRow(row);
        strInProgressDescribe = row.strInProgressDescribe;
        strFinshDescribe = row.strFinshDescribe;
        strStartTargetDescribe = row.strStartTargetDescribe;
        dis = TextForState(row.strCanGetButNotDescribe);
        foreach (var (item, count) in row.dicRewards) lstRewards.Add(new TaskReward(item, count));
        maxProgress = row.completeContidion.Value;
        AnalysisTargetEvent(row);
        return this;
    }

    /// <summary>An activity quest: id, state, progress and the progress needed (see <see cref="FillActivity"/>).</summary>
    public void ActivityRead(AbstractBinaryMsgReader reader) =>
        FillActivity(reader.ReadUint32(), (emTaskState)reader.ReadUint8(), reader.ReadInt32(), reader.ReadInt32());

    /// <summary>
    /// An activity quest: the progress needed is sent signed (a negative value is kept as 0); its
    /// texts are the row's with the placeholder filled by the progress needed. A text without a
    /// placeholder is kept as it stands.
    /// </summary>
    public stQuestInfo FillActivity(uint questId, emTaskState state, int questProgress, int needed)
    {
        id = questId;
        nState = state;
        progress = questProgress;
        if (needed < 0) GameDebugLog.LogError("stQuestInfo.ActivityRead: quest " + id + " needs a negative progress " + needed + "; 0 kept");
        maxProgress = (uint)Math.Max(0, needed);
        if (!TaskDataManager.Instance.TryGetValue(id, out var row)) return this;
        TakeRow(row);
        var text = maxProgress.ToString(CultureInfo.InvariantCulture);
        var canGet = Fill(row.strCanGetButNotDescribe, text);
        strInProgressDescribe = Fill(row.strInProgressDescribe, text);
        strFinshDescribe = Fill(row.strFinshDescribe, text);
        dis = TextForState(canGet);
        AnalysisTargetEvent(row);
        return this;
    }

    /// <summary>The parsed target: the bare target text below progress 1, else with "$progress/maxProgress".</summary>
    public void AnalysisTargetEvent(TaskInfo row)
    {
        if (row == null) return;
        var text = progress < 1
            ? row.strTaskTargetDescribe
            : row.strTaskTargetDescribe + "$" + progress.ToString(CultureInfo.InvariantCulture) + "/" + maxProgress.ToString(CultureInfo.InvariantCulture);
        TargetEvent = ZRTaskMain.Instance.AnalysisHander.AnalysisTaskEvent(text);
    }

    private void TakeRow(TaskInfo row)
    {
        questname = row.strName;
        questtype = row.enType;
        beginnpcid = row.startNpc;
        endnpcid = row.endNpc;
        iconId = row.icon;
        openLv = row.openLv;
    }

    private string TextForState(string canGet) => nState switch
    {
        emTaskState.QUESTDOING or emTaskState.QUESTCOMPLETED => strInProgressDescribe,
        emTaskState.QUESTFINISH => strFinshDescribe,
        emTaskState.QUESTNO => canGet,
        _ => string.Empty,
    };

    private static string Fill(string text, string value) =>
        text.Contains(LanguageTableManager.Placeholder, StringComparison.Ordinal)
            ? LanguageTableManager.Instance.ReplaceWord(text, value)
            : text;
}
