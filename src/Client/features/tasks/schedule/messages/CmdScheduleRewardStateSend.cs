/*
 * Builds the request for the reward states, with nothing written after the new writer is made; a
 * finished entry without a listed state does not raise the entrance's red dot.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for every schedule entry's reward state (20, 20).</summary>
public sealed class CmdScheduleRewardStateSend : RequestLogicCommand<CmdScheduleRewardStateSend>, IRequestFactory<CmdScheduleRewardStateSend>
{
    public static CmdScheduleRewardStateSend Create() => new();

    public CmdScheduleRewardStateSend() : base(ScheduleRewardStateMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
