/*
 * Builds the claim for one schedule entry; sending it marks nothing as received, since
 * UpdateReward does that only when the answer comes back granted.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Claims a schedule entry's reward (20, 21).</summary>
public sealed class CmdGetScheduleRewardSend : RequestLogicCommand<CmdGetScheduleRewardSend>, IRequestFactory<CmdGetScheduleRewardSend>
{
    public static CmdGetScheduleRewardSend Create() => new();

    public CmdGetScheduleRewardSend() : base(ScheduleRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint taskId)
    {
        var writer = CreateNewWriter();
        new ScheduleRewardMessage.Request(taskId).Write(writer);
        return writer;
    }
}
