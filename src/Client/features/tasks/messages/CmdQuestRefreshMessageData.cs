using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The main line again (15, 8): applied only while the store holds no main-line quest. An offered
/// quest (255) is submitted at once; a finished one (3) is left out; the others are stored.
/// </summary>
public sealed class CmdQuestRefreshMessageData : ResponseReader<QuestRefreshMessage.Response>
{
    protected override void Handle(QuestRefreshMessage.Response m)
    {
        var quests = QuestMessageReads.Quests(m.Quests);
        var store = ZRTaskMain.Instance.Data;
        if (store.GetTaskList(emTaskType.SYSTEM).Count != 0 || quests.Count == 0) return;
        ZRTaskMain.Instance.Apply("15/8", () =>
        {
            foreach (var q in quests)
            {
                if (q.nState == emTaskState.QUESTNO)
                {
                    store.CanCreateQuest = q;
                    store.SubmitTask(q);
                }
                else if (q.nState != emTaskState.QUESTFINISH)
                {
                    store.AddNewTask(q);
                }
            }
        });
    }
}
