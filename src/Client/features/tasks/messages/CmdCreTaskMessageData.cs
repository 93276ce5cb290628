using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A quest given (15, 3): stored through the queue.</summary>
public sealed class CmdCreTaskMessageData : ResponseToLs
{
    public CmdCreTaskMessageData() : base(CreateQuestMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var quest = QuestMessageReads.Quest(CreateQuestMessage.Push.Read(reader).Quest);
        ZRTaskMain.Instance.Apply("15/3", () => ZRTaskMain.Instance.Data.AddNewTask(quest));
    }
}
