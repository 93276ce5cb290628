/*
 * Packs a cumulative-consumption configuration into one Upload body and writes it to a writer from
 * the shared Instance; RewardReaders hands the static Writer method to ReadPattern.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a cumulative-consumption configuration (155, 7): as cumulative pay, by amount spent.</summary>
public sealed class CumulativeConsumeListWriter : RequestLogicCommand<CumulativeConsumeListWriter>, IRequestFactory<CumulativeConsumeListWriter>
{
    public static CumulativeConsumeListWriter Create() => new();

    public CumulativeConsumeListWriter() : base(CumulativeConsumeListMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityCumulativeConsume.CumulativeConsumeInfo info)
    {
        var w = Instance.CreateNewWriter();
        // Consume fills the same AmountTier that cumulative pay fills with Pay, so both uploads
        // share one tier layout; Reset travels as 1 or 0.
        new CumulativeConsumeListMessage.Upload(new CumulativeTierFields(activityId, ActivityWriterHelper.Times(info), info.Reset ? (byte)1 : (byte)0,
            ActivityWriterHelper.List(info.DicCumulativeConsumeRewardInfo.Values.Select(t => new AmountTier(t.Consume, ActivityWriterHelper.Items(t.RewardItemIdList, t.RewardItemNumberList)))))).Write(w);
        return w;
    }
}
