using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the quests after the daily reset (15, 20); no fields.</summary>
public sealed class CmdQuestResetMessageDataRequest : RequestLogicCommand<CmdQuestResetMessageDataRequest>, IRequestFactory<CmdQuestResetMessageDataRequest>
{
    public static CmdQuestResetMessageDataRequest Create() => new();

    public CmdQuestResetMessageDataRequest() : base(QuestResetMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
