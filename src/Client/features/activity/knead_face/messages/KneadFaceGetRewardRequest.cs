/*
 * Builds the reward claim: the constructor gives the base the message id, and Writer puts the
 * activity, item and count, in that order, into a fresh writer. Nothing is sent here; the caller
 * must send the returned writer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Claims a finished attempt's reward (55, 24): the activity, the item and its count.</summary>
[FeatureFace]
public sealed class KneadFaceGetRewardRequest : RequestLogicCommand<KneadFaceGetRewardRequest>, IRequestFactory<KneadFaceGetRewardRequest>
{
    public static KneadFaceGetRewardRequest Create() => new();

    public KneadFaceGetRewardRequest() : base(KneadFaceGetRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint activityId, uint rewardId, uint rewardCount)
    {
        var writer = CreateNewWriter();
        new KneadFaceGetRewardMessage.Request(activityId, rewardId, rewardCount).Write(writer);
        return writer;
    }
}
