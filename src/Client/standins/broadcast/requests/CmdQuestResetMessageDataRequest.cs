using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: quest reset request (15, 20).</summary>
public sealed class CmdQuestResetMessageDataRequest : RequestLogicCommand<CmdQuestResetMessageDataRequest>
{
    public CmdQuestResetMessageDataRequest() : base(QuestResetMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
