/*
 * Packs a continuous-pay configuration into one Upload body, written to a writer from the shared
 * Instance.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Uploads a continuous-pay configuration (155, 17).</summary>
public sealed class UpdateContinuousPayWriter : RequestLogicCommand<UpdateContinuousPayWriter>, IRequestFactory<UpdateContinuousPayWriter>
{
    public static UpdateContinuousPayWriter Create() => new();

    public UpdateContinuousPayWriter() : base(UpdateContinuousPayMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, DialogActivityContinuousPay.ContinuousPayInfo info)
    {
        var w = Instance.CreateNewWriter();
        // Each dictionary value becomes a tier of day, required pay and items; the day is sent
        // from the value, so a key that differs from it would be lost.
        new UpdateContinuousPayMessage.Upload(activityId, ActivityWriterHelper.Times(info), ActivityWriterHelper.List(info.DicContinuousPayRewardInfo.Values.Select(t =>
            new UpdateContinuousPayMessage.Tier(t.Day, t.NeedPay, ActivityWriterHelper.Items(t.RewardItemIdList, t.RewardItemNumberList))))).Write(w);
        return w;
    }
}
