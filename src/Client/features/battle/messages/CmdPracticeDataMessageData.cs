using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Task data (15, 7): the last message's kind, and the ids of every message in arrival order; nothing reads it yet.</summary>
public sealed class CmdPracticeDataMessageData : ResponseToLs
{
    public emTaskType type;
    public readonly List<uint> lstQuestInfo = new();

    public CmdPracticeDataMessageData() : base(PracticeDataMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PracticeDataMessage.Push.Read(reader);
        type = (emTaskType)m.Type;
        lstQuestInfo.AddRange(m.QuestIds);
    }
}
