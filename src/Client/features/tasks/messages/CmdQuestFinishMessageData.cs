using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A quest finished (15, 5), applied through the queue; the state byte is not used.</summary>
public sealed class CmdQuestFinishMessageData : ResponseReader<QuestFinishMessage.Push>
{
    public uint id;
    public byte questStates;

    protected override void Handle(QuestFinishMessage.Push push)
    {
        (id, questStates) = (push.QuestId, push.State);
        uint finished = push.QuestId;
        ZRTaskMain.Instance.Apply("15/5", () => ZRTaskMain.Instance.Data.OnTaskComplete(finished));
    }
}
