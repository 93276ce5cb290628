using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: daily intrigue-count refresh request (28, 2).</summary>
public sealed class CmdDayCountRefreshMessageDataRequest : RequestLogicCommand<CmdDayCountRefreshMessageDataRequest>
{
    public CmdDayCountRefreshMessageDataRequest() : base(DayCountRefreshMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
