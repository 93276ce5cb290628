using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>Task data (15, 7): the last message's kind, and the ids of every message in arrival order; nothing reads it yet.</summary>
public sealed class CmdPracticeDataMessageData : ResponseReader<PracticeDataMessage.Push>
{
    public emTaskType type;
    public readonly List<uint> lstQuestInfo = new();

    protected override void Handle(PracticeDataMessage.Push m)
    {
        type = (emTaskType)m.Type;
        lstQuestInfo.AddRange(m.QuestIds);
    }
}
