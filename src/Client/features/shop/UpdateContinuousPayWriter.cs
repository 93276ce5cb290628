/*
 * Builds the upload of a continuous-pay activity: its id and times, then the tier count and each
 * tier's day, payment threshold and reward items, in that fixed order.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a continuous-pay configuration (155, 17).</summary>
public sealed class UpdateContinuousPayWriter : RequestLogicCommand<UpdateContinuousPayWriter>
{
    public UpdateContinuousPayWriter() : base(155, 17) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityContinuousPay.ContinuousPayInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        // The count goes ahead of the tiers, so a reader can tell how many follow; an empty
        // dictionary writes 0 and no tiers.
        w.WriteInt32(info.DicContinuousPayRewardInfo.Count);
        foreach (var tier in info.DicContinuousPayRewardInfo.Values)
        {
            w.WriteUint32(tier.Day);
            w.WriteUint32(tier.NeedPay);
            ActivityWriterHelper.WriteItems(w, tier.RewardItemIdList, tier.RewardItemNumberList);
        }
        return w;
    }
}
