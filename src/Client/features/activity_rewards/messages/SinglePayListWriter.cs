/*
 * Packs a single-pay configuration into one Upload body and writes it to a writer from the shared
 * Instance; RewardReaders hands the static Writer method to ReadPattern.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a single-pay configuration (66, 1); the server answers with the player's state.</summary>
public sealed class SinglePayListWriter : RequestLogicCommand<SinglePayListWriter>, IRequestFactory<SinglePayListWriter>
{
    public static SinglePayListWriter Create() => new();

    public SinglePayListWriter() : base(SinglePayListMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivitySinglePay.SinglePayInfo info)
    {
        var w = Instance.CreateNewWriter();
        // Each tier carries RewardCout beside Pay, so it needs its own Tier type instead of the
        // AmountTier of the cumulative uploads.
        new SinglePayListMessage.Upload(activityId, ActivityWriterHelper.Times(info), info.Reset ? (byte)1 : (byte)0,
            ActivityWriterHelper.List(info.DicSinglePayRewardInfo.Values.Select(t =>
                new SinglePayListMessage.Tier(t.Pay, t.RewardCout, ActivityWriterHelper.Items(t.RewardItemIdList, t.RewardItemNumberList))))).Write(w);
        return w;
    }
}
