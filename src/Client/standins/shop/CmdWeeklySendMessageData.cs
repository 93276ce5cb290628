using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: weekly data request (17, 2).</summary>
public sealed class CmdWeeklySendMessageData : RequestLogicCommand<CmdWeeklySendMessageData>
{
    public CmdWeeklySendMessageData() : base(WeeklyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
