using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Activity quests (15, 22), stored through the queue.</summary>
public sealed class CmdCreActivityTaskMessageData : ResponseToLs
{
    public CmdCreActivityTaskMessageData() : base(CreateActivityQuestMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var quests = CreateActivityQuestMessage.Response.Read(reader).Quests.Select(QuestMessageReads.Activity).ToList();
        ZRTaskMain.Instance.Apply("15/22", () => ZRTaskMain.Instance.Data.AddNewActivityTask(quests));
    }
}
