/*
 * Writes a single-pay configuration field by field into a writer taken from the shared Instance,
 * so the order of the write calls is the wire layout.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a single-pay configuration (66, 1); the server answers with the player's state.</summary>
public sealed class SinglePayListWriter : RequestLogicCommand<SinglePayListWriter>
{
    public SinglePayListWriter() : base(66, 1) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivitySinglePay.SinglePayInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        w.WriteUint8(info.Reset ? (byte)1 : (byte)0);
        // The count goes ahead of the tiers and must equal the number of loop passes: three tiers
        // write 3, then three groups of pay, count and items.
        w.WriteInt32(info.DicSinglePayRewardInfo.Count);
        foreach (var tier in info.DicSinglePayRewardInfo.Values)
        {
            w.WriteUint32(tier.Pay);
            w.WriteUint32(tier.RewardCout);
            ActivityWriterHelper.WriteItems(w, tier.RewardItemIdList, tier.RewardItemNumberList);
        }
        return w;
    }
}
