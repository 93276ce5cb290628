using System.Globalization;
using Wq.Engine.Net;
using static Client.ActivityJson;

namespace Client;

/// <summary>
/// The activity configuration readers: each turns one activity's configuration text into its
/// kind's record and uploads it. A pattern reader that fails anywhere before the send logs
/// "活动ID：" + id + the kind's text and sends nothing.
/// </summary>
public static partial class CommonVariable
{
    private static TInfo ReadPattern<TJson, TInfo>(uint activityId, string? text, string failureText,
        Action<TJson, TInfo> fill, Func<uint, TInfo, AbstractBinaryMsgWriter> writer)
        where TJson : ActivityTimeJson where TInfo : ActivityTime, new()
    {
        var info = new TInfo();
        try
        {
            var json = Read<TJson>(text);
            json.CopyTimesTo(info);
            fill(json, info);
            ClientContext.Send(writer(activityId, info));
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("活动ID：" + activityId.ToString(CultureInfo.InvariantCulture) + failureText);
            GameDebugLog.LogError(e.Message);
        }
        return info;
    }

    public static DialogActivitySinglePay.SinglePayInfo ConfigureToSinglePay(uint activityId, string? text) =>
        ReadPattern<DialogActivitySinglePay.SinglePayJsonInfo, DialogActivitySinglePay.SinglePayInfo>(activityId, text,
            ",类型：单笔充值,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.Reset = j.Reset;
                info.DicSinglePayRewardInfo.Clear();
                var driving = Need(j.RewardCout, "RewardCout");
                for (int i = 0; i < driving.Count; i++)
                {
                    var tier = new DialogActivitySinglePay.SinglePayRewardInfo
                    {
                        RewardItemIdList = Ids(j.RewardItemIdList, i),
                        RewardItemNumberList = Counts(j.RewardItemNumberList, i),
                        RewardCout = driving[i],
                        Pay = At(j.Pay, i, "Pay"),
                        Describe = At(j.DescribeList, i, "DescribeList"),
                    };
                    info.DicSinglePayRewardInfo[tier.Pay] = tier;
                }
            }, SinglePayListWriter.Writer);

    public static DialogActivityCumulativePay.CumulativePayInfo ConfigureToCumulativePay(uint activityId, string? text) =>
        ReadPattern<DialogActivityCumulativePay.CumulativePayJsonInfo, DialogActivityCumulativePay.CumulativePayInfo>(activityId, text,
            ",类型：累积充值,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.Reset = j.Reset;
                info.DicCumulativePayRewardInfo.Clear();
                var driving = Need(j.Pay, "Pay");
                for (int i = 0; i < driving.Count; i++)
                {
                    var tier = new DialogActivityCumulativePay.CumulativePayRewardInfo
                    {
                        Pay = driving[i],
                        RewardItemIdList = Ids(j.RewardItemIdList, i),
                        RewardItemNumberList = Counts(j.RewardItemNumberList, i),
                        Describe = At(j.DescribeList, i, "DescribeList"),
                    };
                    info.DicCumulativePayRewardInfo[tier.Pay] = tier;
                }
            }, CumulativePayListWriter.Writer);

    public static DialogActivityCumulativeConsume.CumulativeConsumeInfo ConfigureToCumulativeConsume(uint activityId, string? text) =>
        ReadPattern<DialogActivityCumulativeConsume.CumulativeConsumeJsonInfo, DialogActivityCumulativeConsume.CumulativeConsumeInfo>(
            activityId, text, ",类型：累积消费,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.Reset = j.Reset;
                info.DicCumulativeConsumeRewardInfo.Clear();
                var driving = Need(j.Consume, "Consume");
                for (int i = 0; i < driving.Count; i++)
                {
                    var tier = new DialogActivityCumulativeConsume.CumulativeConsumeRewardInfo
                    {
                        Consume = driving[i],
                        RewardItemIdList = Ids(j.RewardItemIdList, i),
                        RewardItemNumberList = Counts(j.RewardItemNumberList, i),
                        Describe = At(j.DescribeList, i, "DescribeList"),
                    };
                    info.DicCumulativeConsumeRewardInfo[tier.Consume] = tier;
                }
            }, CumulativeConsumeListWriter.Writer);

    public static DialogActivityContinuousPay.ContinuousPayInfo ConfigureToContinuousPay(uint activityId, string? text) =>
        ReadPattern<DialogActivityContinuousPay.ContinuousPayJsonInfo, DialogActivityContinuousPay.ContinuousPayInfo>(activityId, text,
            ",类型：连续充值,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.DicContinuousPayRewardInfo.Clear();
                var driving = Need(j.Day, "Day");
                for (int i = 0; i < driving.Count; i++)
                {
                    var tier = new DialogActivityContinuousPay.ContinuousPayRewardInfo
                    {
                        Day = driving[i],
                        NeedPay = At(j.NeedPay, i, "NeedPay"),
                        RewardItemIdList = Ids(j.RewardItemIdList, i),
                        RewardItemNumberList = Counts(j.RewardItemNumberList, i),
                    };
                    info.DicContinuousPayRewardInfo[tier.Day] = tier;
                }
            }, UpdateContinuousPayWriter.Writer);

    private static List<uint> Ids(List<ItemIdListJson>? tiers, int i, string name = "RewardItemIdList") =>
        new(Need(At(tiers, i, name).ItemIdList, name));

    private static List<int> Counts(List<ItemNumberListJson>? tiers, int i, string name = "RewardItemNumberList") =>
        new(Need(At(tiers, i, name).ItemNumberList, name));

    private static List<uint> UCounts(List<ItemNumberUListJson>? tiers, int i, string name = "RewardItemNumberList") =>
        new(Need(At(tiers, i, name).ItemNumberList, name));
}
