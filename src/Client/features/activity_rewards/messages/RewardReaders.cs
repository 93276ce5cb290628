/*
 * Turns the JSON text of four reward activities into configuration objects. Each ConfigureTo
 * method gives ReadPattern a failure text, a Fill method and the static Writer of the matching
 * upload. The Fill method copies the general fields, picks one list to set the number of tiers,
 * and lets FillTiers build a tier per index, keyed by amount or day. The other lists are parallel:
 * index i in each belongs to tier i.
 */
using System.Globalization;
using Wq.Engine.Net;
using static Client.ActivityJson;

namespace Client;

/// <summary>The configuration readers of the pay and consumption reward activities (the shared steps are in <see cref="ActivityJson"/>).</summary>
[FeatureFace]
public static class RewardReaders
{
    /// <summary>
    /// Each text begins with a comma because it continues a sentence; continuous pay takes its own
    /// from DialogActivityContinuousPay.ReadFailedSuffix.
    /// </summary>
    public const string SinglePayFailure = ",类型：单笔充值,读取Json失败", CumulativePayFailure = ",类型：累积充值,读取Json失败",
        CumulativeConsumeFailure = ",类型：累积消费,读取Json失败";

    /// <summary>
    /// FillSinglePay and Writer are passed as methods, not called here, so ReadPattern decides when
    /// and whether they run.
    /// </summary>
    public static DialogActivitySinglePay.SinglePayInfo ConfigureToSinglePay(uint activityId, string? text) =>
        ReadPattern<DialogActivitySinglePay.SinglePayJsonInfo, DialogActivitySinglePay.SinglePayInfo>(activityId, text,
            SinglePayFailure, FillSinglePay, SinglePayListWriter.Writer);

    /// <summary>The text's own fields and its tiers (one per "RewardCout", keyed by "Pay"); a short list fails.</summary>
    public static void FillSinglePay(DialogActivitySinglePay.SinglePayJsonInfo j, DialogActivitySinglePay.SinglePayInfo info)
    {
        info.ImgName = j.ImgName;
        info.Describe = j.Describe;
        info.Reset = j.Reset;
        // RewardCout sets the number of tiers: with three entries, indexes 0 to 2 are read from
        // the other lists, and a fourth Pay entry would be ignored.
        var driving = Need(j.RewardCout, "RewardCout");
        FillTiers(info.DicSinglePayRewardInfo, driving.Count, i => new DialogActivitySinglePay.SinglePayRewardInfo
        {
            RewardItemIdList = Ids(j.RewardItemIdList, i),
            RewardItemNumberList = Counts(j.RewardItemNumberList, i),
            RewardCout = driving[i],
            Pay = At(j.Pay, i, "Pay"),
            Describe = At(j.DescribeList, i, "DescribeList"),
        }, static tier => tier.Pay);
    }

    public static DialogActivityCumulativePay.CumulativePayInfo ConfigureToCumulativePay(uint activityId, string? text) =>
        ReadPattern<DialogActivityCumulativePay.CumulativePayJsonInfo, DialogActivityCumulativePay.CumulativePayInfo>(activityId, text,
            CumulativePayFailure, FillCumulativePay, CumulativePayListWriter.Writer);

    /// <summary>
    /// Pay drives the tiers here and is also their key, so it needs no lookup through At, unlike in
    /// FillSinglePay.
    /// </summary>
    public static void FillCumulativePay(DialogActivityCumulativePay.CumulativePayJsonInfo j, DialogActivityCumulativePay.CumulativePayInfo info)
    {
        info.ImgName = j.ImgName;
        info.Describe = j.Describe;
        info.Reset = j.Reset;
        var driving = Need(j.Pay, "Pay");
        // Two tiers with the same Pay compete for one key, so amounts should be distinct in the
        // text.
        FillTiers(info.DicCumulativePayRewardInfo, driving.Count, i => new DialogActivityCumulativePay.CumulativePayRewardInfo
        {
            Pay = driving[i],
            RewardItemIdList = Ids(j.RewardItemIdList, i),
            RewardItemNumberList = Counts(j.RewardItemNumberList, i),
            Describe = At(j.DescribeList, i, "DescribeList"),
        }, static tier => tier.Pay);
    }

    public static DialogActivityCumulativeConsume.CumulativeConsumeInfo ConfigureToCumulativeConsume(uint activityId, string? text) =>
        ReadPattern<DialogActivityCumulativeConsume.CumulativeConsumeJsonInfo, DialogActivityCumulativeConsume.CumulativeConsumeInfo>(
            activityId, text, CumulativeConsumeFailure, FillCumulativeConsume, CumulativeConsumeListWriter.Writer);

    /// <summary>
    /// Follows the steps of FillCumulativePay with Consume as both driving list and key; a change
    /// to the shared field layout has to be made in both.
    /// </summary>
    public static void FillCumulativeConsume(DialogActivityCumulativeConsume.CumulativeConsumeJsonInfo j, DialogActivityCumulativeConsume.CumulativeConsumeInfo info)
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
    }

    public static DialogActivityContinuousPay.ContinuousPayInfo ConfigureToContinuousPay(uint activityId, string? text) =>
        ReadPattern<DialogActivityContinuousPay.ContinuousPayJsonInfo, DialogActivityContinuousPay.ContinuousPayInfo>(activityId, text,
            DialogActivityContinuousPay.ReadFailedSuffix, FillContinuousPay, UpdateContinuousPayWriter.Writer);

    /// <summary>One tier per "Day", under its day (a repeated day keeps the last); a short list fails.</summary>
    public static void FillContinuousPay(DialogActivityContinuousPay.ContinuousPayJsonInfo j, DialogActivityContinuousPay.ContinuousPayInfo info)
    {
        // Only the image name is copied besides the tiers; Describe and Reset are not set here,
        // and the upload carries no reset flag either.
        info.ImgName = j.ImgName;
        var driving = Need(j.Day, "Day");
        // Days 1, 2, 2 build three tiers but leave two, the last one standing for day 2; NeedPay
        // is read by position, not by day.
        FillTiers(info.DicContinuousPayRewardInfo, driving.Count, i => new DialogActivityContinuousPay.ContinuousPayRewardInfo
        {
            Day = driving[i],
            NeedPay = At(j.NeedPay, i, "NeedPay"),
            RewardItemIdList = Ids(j.RewardItemIdList, i),
            RewardItemNumberList = Counts(j.RewardItemNumberList, i),
        }, static tier => tier.Day);
    }
}
