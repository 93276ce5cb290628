using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the boxes opened today (20, 18); they come as (20, 17).</summary>
public sealed class CmdScheduleBoxStateSend : RequestLogicCommand<CmdScheduleBoxStateSend>, IRequestFactory<CmdScheduleBoxStateSend>
{
    public static CmdScheduleBoxStateSend Create() => new();

    public CmdScheduleBoxStateSend() : base(ScheduleBoxStateMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
