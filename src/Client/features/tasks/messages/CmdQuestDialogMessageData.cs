/*
 * Takes an NPC's talk menu, tells the screen side at once that the talk arrived, and queues the
 * opening of the dialogue.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An NPC's talk menu (15, 6), opened through the queue by the dialogue state.</summary>
public sealed class CmdQuestDialogMessageData : ResponseReader<QuestDialogMessage.Push>
{
    public uint npcId;
    public string menuArr = string.Empty;

    protected override void Handle(QuestDialogMessage.Push push)
    {
        // The queued step captures this separate record, since the reader's own fields would
        // change if another push were handled before the step runs.
        var message = new CmdQuestDialogMessageData { npcId = push.NpcId, menuArr = push.Menu };
        (npcId, menuArr) = (message.npcId, message.menuArr);
        ZRTaskMain.Instance.TaskUI.TalkArrived(push.NpcId);
        ZRTaskMain.Instance.Apply("15/6", () => ZRTaskMain.Instance.StateHander.Dialog.StartDialog(message));
    }
}
