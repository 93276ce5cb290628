using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a cumulative-pay configuration (67, 1).</summary>
public sealed class CumulativePayListWriter : RequestLogicCommand<CumulativePayListWriter>
{
    public CumulativePayListWriter() : base(67, 1) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityCumulativePay.CumulativePayInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        w.WriteUint8(info.Reset ? (byte)1 : (byte)0);
        w.WriteInt32(info.DicCumulativePayRewardInfo.Count);
        foreach (var tier in info.DicCumulativePayRewardInfo.Values)
        {
            w.WriteUint32(tier.Pay);
            ActivityWriterHelper.WriteItems(w, tier.RewardItemIdList, tier.RewardItemNumberList);
        }
        return w;
    }
}
