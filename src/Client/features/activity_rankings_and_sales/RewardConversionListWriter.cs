/*
 * Builds the reward-conversion upload from the working configuration. After the activity id and
 * times comes the number of exchanges, then each exchange with its limits and two item lists, in
 * dictionary order. The message is returned unsent.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a reward-conversion configuration (155, 11).</summary>
public sealed class RewardConversionListWriter : RequestLogicCommand<RewardConversionListWriter>
{
    public RewardConversionListWriter() : base(155, 11) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityRewardConversion.RewardConversionInfo info)
    {
        var w = Instance.CreateNewWriter();
        w.WriteUint32(activityId);
        ActivityWriterHelper.WriteTimes(w, info);
        // The count precedes the entries and must equal the number the loop writes; zero exchanges
        // send just a 0.
        w.WriteInt32(info.DicConversionInfo.Count);
        foreach (var c in info.DicConversionInfo.Values)
        {
            w.WriteUint32(c.Id);
            w.WriteUint32(c.ConversionMax);
            w.WriteUint32(c.LevelRestriction);
            w.WriteUint32(c.VipRestriction);
            ActivityWriterHelper.WriteItems(w, c.ConsumeItemIdList, c.ConsumeItemNumberList);
            ActivityWriterHelper.WriteItems(w, c.RewardItemIdList, c.RewardItemNumberList);
        }
        return w;
    }
}
