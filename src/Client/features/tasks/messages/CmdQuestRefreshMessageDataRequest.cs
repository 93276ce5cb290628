using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the main line again (15, 8); no fields.</summary>
public sealed class CmdQuestRefreshMessageDataRequest : RequestLogicCommand<CmdQuestRefreshMessageDataRequest>
{
    public CmdQuestRefreshMessageDataRequest() : base(QuestRefreshMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
