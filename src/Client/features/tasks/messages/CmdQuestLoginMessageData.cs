using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The quests at login (15, 1): stored at once, in order, without the queue.</summary>
public sealed class CmdQuestLoginMessageData : ResponseToLs
{
    public readonly List<stQuestInfo> lstQuest = new();

    public CmdQuestLoginMessageData() : base(QuestLoginMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var push = QuestLoginMessage.Push.Read(reader);
        lstQuest.Clear();
        foreach (var e in push.Quests)
            lstQuest.Add(e.Kind == QuestLoginMessage.ActivityKind ? QuestMessageReads.Activity(new ActivityQuestRecord(e.Quest, e.MaxProgress)) : QuestMessageReads.Quest(e.Quest));
        var store = ZRTaskMain.Instance.Data;
        foreach (var q in lstQuest) store.AddNewTask(q);
    }
}
