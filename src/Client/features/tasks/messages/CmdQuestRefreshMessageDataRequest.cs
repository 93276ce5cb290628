/*
 * Builds the request for the main line, with nothing written after the new writer is made; its
 * answer is ignored while the store still holds a main-line quest.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the main line again (15, 8); no fields.</summary>
public sealed class CmdQuestRefreshMessageDataRequest : RequestLogicCommand<CmdQuestRefreshMessageDataRequest>, IRequestFactory<CmdQuestRefreshMessageDataRequest>
{
    public static CmdQuestRefreshMessageDataRequest Create() => new();

    public CmdQuestRefreshMessageDataRequest() : base(QuestRefreshMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
