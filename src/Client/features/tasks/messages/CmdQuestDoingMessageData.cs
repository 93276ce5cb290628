using System.Globalization;
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// A quest's state and progress (15, 4), applied through the queue. The progress and the target
/// come with a task row only; an id without one keeps progress 0 and no target.
/// </summary>
public sealed class CmdQuestDoingMessageData : ResponseReader<QuestDoingMessage.Push>
{
    public uint id;
    public emTaskState queststatus;
    public int progress;

    /// <summary>The quest's task row; null when the id has none.</summary>
    public TaskInfo? Row;

    public TaskEvent? TargetEvent;

    protected override void Handle(QuestDoingMessage.Push push)
    {
        var doing = new CmdQuestDoingMessageData { id = push.QuestId, queststatus = (emTaskState)push.State };
        if (TaskDataManager.Instance.TryGetValue(doing.id, out var row))
        {
            doing.Row = row;
            doing.progress = push.Progress;
            string text = push.Progress >= 1
                ? row.strTaskTargetDescribe + "$" + push.Progress.ToString(CultureInfo.InvariantCulture) + "/" + row.completeContidion.Value.ToString(CultureInfo.InvariantCulture)
                : row.strTaskTargetDescribe;
            doing.TargetEvent = ZRTaskMain.Instance.AnalysisHander.AnalysisTaskEvent(text);
        }
        (id, queststatus, progress, Row, TargetEvent) = (doing.id, doing.queststatus, doing.progress, doing.Row, doing.TargetEvent);
        ZRTaskMain.Instance.Apply("15/4", () => ZRTaskMain.Instance.Data.UpdateData(doing));
    }
}
