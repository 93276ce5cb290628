using System.Globalization;
using Wq.Engine.Net;
using static Client.ActivityJson;

namespace Client;

/// <summary>The configuration readers of the pay and consumption reward activities (the shared steps are in <see cref="ActivityJson"/>).</summary>
[FeatureFace]
public static class RewardReaders
{
    public static DialogActivitySinglePay.SinglePayInfo ConfigureToSinglePay(uint activityId, string? text) =>
        ReadPattern<DialogActivitySinglePay.SinglePayJsonInfo, DialogActivitySinglePay.SinglePayInfo>(activityId, text,
            ",类型：单笔充值,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.Reset = j.Reset;
                var driving = Need(j.RewardCout, "RewardCout");
                FillTiers(info.DicSinglePayRewardInfo, driving.Count, i => new DialogActivitySinglePay.SinglePayRewardInfo
                {
                    RewardItemIdList = Ids(j.RewardItemIdList, i),
                    RewardItemNumberList = Counts(j.RewardItemNumberList, i),
                    RewardCout = driving[i],
                    Pay = At(j.Pay, i, "Pay"),
                    Describe = At(j.DescribeList, i, "DescribeList"),
                }, static tier => tier.Pay);
            }, SinglePayListWriter.Writer);

    public static DialogActivityCumulativePay.CumulativePayInfo ConfigureToCumulativePay(uint activityId, string? text) =>
        ReadPattern<DialogActivityCumulativePay.CumulativePayJsonInfo, DialogActivityCumulativePay.CumulativePayInfo>(activityId, text,
            ",类型：累积充值,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.Reset = j.Reset;
                var driving = Need(j.Pay, "Pay");
                FillTiers(info.DicCumulativePayRewardInfo, driving.Count, i => new DialogActivityCumulativePay.CumulativePayRewardInfo
                {
                    Pay = driving[i],
                    RewardItemIdList = Ids(j.RewardItemIdList, i),
                    RewardItemNumberList = Counts(j.RewardItemNumberList, i),
                    Describe = At(j.DescribeList, i, "DescribeList"),
                }, static tier => tier.Pay);
            }, CumulativePayListWriter.Writer);

    public static DialogActivityCumulativeConsume.CumulativeConsumeInfo ConfigureToCumulativeConsume(uint activityId, string? text) =>
        ReadPattern<DialogActivityCumulativeConsume.CumulativeConsumeJsonInfo, DialogActivityCumulativeConsume.CumulativeConsumeInfo>(
            activityId, text, ",类型：累积消费,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.Reset = j.Reset;
                var driving = Need(j.Consume, "Consume");
                FillTiers(info.DicCumulativeConsumeRewardInfo, driving.Count, i => new DialogActivityCumulativeConsume.CumulativeConsumeRewardInfo
                {
                    Consume = driving[i],
                    RewardItemIdList = Ids(j.RewardItemIdList, i),
                    RewardItemNumberList = Counts(j.RewardItemNumberList, i),
                    Describe = At(j.DescribeList, i, "DescribeList"),
                }, static tier => tier.Consume);
            }, CumulativeConsumeListWriter.Writer);

    public static DialogActivityContinuousPay.ContinuousPayInfo ConfigureToContinuousPay(uint activityId, string? text) =>
        ReadPattern<DialogActivityContinuousPay.ContinuousPayJsonInfo, DialogActivityContinuousPay.ContinuousPayInfo>(activityId, text,
            ",类型：连续充值,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                var driving = Need(j.Day, "Day");
                FillTiers(info.DicContinuousPayRewardInfo, driving.Count, i => new DialogActivityContinuousPay.ContinuousPayRewardInfo
                {
                    Day = driving[i],
                    NeedPay = At(j.NeedPay, i, "NeedPay"),
                    RewardItemIdList = Ids(j.RewardItemIdList, i),
                    RewardItemNumberList = Counts(j.RewardItemNumberList, i),
                }, static tier => tier.Day);
            }, UpdateContinuousPayWriter.Writer);
}
