using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: daily intrigue-count refresh request (28, 2).</summary>
public sealed class CmdDayCountRefreshMessageDataRequest : RequestLogicCommand<CmdDayCountRefreshMessageDataRequest>
{
    public CmdDayCountRefreshMessageDataRequest() : base(28, 2)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
