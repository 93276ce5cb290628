/*
 * Builds a request that is nothing but its message id: Writer returns the base class's new writer
 * untouched, since there are no fields to add.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the day's action counts (28, 2).</summary>
public sealed class CmdDayCountRefreshMessageDataRequest : RequestLogicCommand<CmdDayCountRefreshMessageDataRequest>, IRequestFactory<CmdDayCountRefreshMessageDataRequest>
{
    public static CmdDayCountRefreshMessageDataRequest Create() => new();

    public CmdDayCountRefreshMessageDataRequest() : base(DayCountRefreshMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
