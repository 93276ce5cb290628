using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An NPC's talk menu (15, 6), opened through the queue by the dialogue state.</summary>
public sealed class CmdQuestDialogMessageData : ResponseToLs
{
    public uint npcId;
    public string menuArr = string.Empty;

    public CmdQuestDialogMessageData() : base(QuestDialogMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var push = QuestDialogMessage.Push.Read(reader);
        var message = new CmdQuestDialogMessageData { npcId = push.NpcId, menuArr = push.Menu };
        (npcId, menuArr) = (message.npcId, message.menuArr);
        ZRTaskMain.Instance.TaskUI.TalkArrived(push.NpcId);
        ZRTaskMain.Instance.Apply("15/6", () => ZRTaskMain.Instance.StateHander.Dialog.StartDialog(message));
    }
}
