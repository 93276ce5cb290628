/*
 * Builds the upload of a filled reward-conversion configuration: each conversion in the info's
 * dictionary becomes one entry with its limits and item lists, and the writer is returned for the
 * caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a reward-conversion configuration (155, 11).</summary>
public sealed class RewardConversionListWriter : RequestLogicCommand<RewardConversionListWriter>, IRequestFactory<RewardConversionListWriter>
{
    public static RewardConversionListWriter Create() => new();

    public RewardConversionListWriter() : base(RewardConversionListMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityRewardConversion.RewardConversionInfo info)
    {
        var w = Instance.CreateNewWriter();
        // Consumed items go before rewarded ones. Both arguments have the same type, so swapping
        // them would still compile and would exchange cost and prize.
        new RewardConversionListMessage.Upload(activityId, ActivityWriterHelper.Times(info), ActivityWriterHelper.List(info.DicConversionInfo.Values.Select(c =>
            new RewardConversionListMessage.Conversion(c.Id, c.ConversionMax, c.LevelRestriction, c.VipRestriction,
                ActivityWriterHelper.Items(c.ConsumeItemIdList, c.ConsumeItemNumberList), ActivityWriterHelper.Items(c.RewardItemIdList, c.RewardItemNumberList))))).Write(w);
        return w;
    }
}
