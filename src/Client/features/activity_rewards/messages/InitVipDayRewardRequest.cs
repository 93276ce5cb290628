/*
 * Writes a request holding only the activity id; the reply of the same message goes to
 * ReceiveVipLevelRewardResponse, which maps each level's condition to its claimed flag.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a VIP day-reward activity's claimed levels (59, 4).</summary>
[FeatureFace]
public sealed class InitVipDayRewardRequest : RequestLogicCommand<InitVipDayRewardRequest>, IRequestFactory<InitVipDayRewardRequest>
{
    public static InitVipDayRewardRequest Create() => new();

    public InitVipDayRewardRequest() : base(VipDayRewardListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId)
    {
        var writer = CreateNewWriter();
        new VipDayRewardListMessage.Request(activityId).Write(writer);
        return writer;
    }
}
