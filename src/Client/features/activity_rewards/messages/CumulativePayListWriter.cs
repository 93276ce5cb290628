/*
 * Builds the cumulative-pay upload from a configuration: times, reset flag and one AmountTier per
 * dictionary value, written in one go to a writer of the shared Instance.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a cumulative-pay configuration (67, 1).</summary>
public sealed class CumulativePayListWriter : RequestLogicCommand<CumulativePayListWriter>, IRequestFactory<CumulativePayListWriter>
{
    public static CumulativePayListWriter Create() => new();

    public CumulativePayListWriter() : base(CumulativePayListMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityCumulativePay.CumulativePayInfo info)
    {
        var w = Instance.CreateNewWriter();
        // Only the dictionary's values are sent, not its keys; RewardReaders keys these tiers by
        // Pay, which each AmountTier carries anyway.
        new CumulativePayListMessage.Upload(new CumulativeTierFields(activityId, ActivityWriterHelper.Times(info), info.Reset ? (byte)1 : (byte)0,
            ActivityWriterHelper.List(info.DicCumulativePayRewardInfo.Values.Select(t => new AmountTier(t.Pay, ActivityWriterHelper.Items(t.RewardItemIdList, t.RewardItemNumberList)))))).Write(w);
        return w;
    }
}
