/*
 * Builds the request that claims one activity's VIP day reward for a given level: construction
 * hands the message id to the base, and Writer serialises both values into a new writer, returned
 * unsent.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Claims the VIP day reward of one level (59, 5).</summary>
public sealed class VipDayRewardGetRewardRequest : RequestLogicCommand<VipDayRewardGetRewardRequest>, IRequestFactory<VipDayRewardGetRewardRequest>
{
    public static VipDayRewardGetRewardRequest Create() => new();

    public VipDayRewardGetRewardRequest() : base(VipDayRewardGetRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId, uint level)
    {
        var writer = CreateNewWriter();
        new VipDayRewardGetRewardMessage.Request(activityId, level).Write(writer);
        return writer;
    }
}
