using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A quest finished (15, 5), applied through the queue; the state byte is not used.</summary>
public sealed class CmdQuestFinishMessageData : ResponseToLs
{
    public uint id;
    public byte questStates;

    public CmdQuestFinishMessageData() : base(QuestFinishMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var push = QuestFinishMessage.Push.Read(reader);
        (id, questStates) = (push.QuestId, push.State);
        uint finished = push.QuestId;
        ZRTaskMain.Instance.Apply("15/5", () => ZRTaskMain.Instance.Data.OnTaskComplete(finished));
    }
}
