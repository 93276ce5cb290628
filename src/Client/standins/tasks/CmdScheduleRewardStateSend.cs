using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: schedule reward state request (20, 20).</summary>
public sealed class CmdScheduleRewardStateSend : RequestLogicCommand<CmdScheduleRewardStateSend>
{
    public CmdScheduleRewardStateSend() : base(ScheduleRewardStateMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
