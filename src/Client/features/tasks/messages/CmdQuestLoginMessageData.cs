/*
 * Rebuilds the login quest list from the push and adds each quest to the store directly, so
 * storing is done when the handler returns.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The quests at login (15, 1): stored at once, in order, without the queue.</summary>
public sealed class CmdQuestLoginMessageData : ResponseReader<QuestLoginMessage.Push>
{
    public readonly List<stQuestInfo> lstQuest = new();

    protected override void Handle(QuestLoginMessage.Push push)
    {
        lstQuest.Clear();
        // An activity quest brings its needed progress in the message; the others take theirs from
        // the task row.
        foreach (var e in push.Quests)
            lstQuest.Add(e.Kind == QuestLoginMessage.ActivityKind ? QuestMessageReads.Activity(new ActivityQuestRecord(e.Quest, e.MaxProgress)) : QuestMessageReads.Quest(e.Quest));
        var store = ZRTaskMain.Instance.Data;
        // Storing starts only after every record is converted, so a conversion that throws leaves
        // the store untouched.
        foreach (var q in lstQuest) store.AddNewTask(q);
    }
}
