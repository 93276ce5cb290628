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

    public static DialogActivityRewardConversion.RewardConversionInfo ConfigureToRewardConversion(uint activityId, string? text) =>
        ReadPattern<DialogActivityRewardConversion.RewardConversionJsonInfo, DialogActivityRewardConversion.RewardConversionInfo>(
            activityId, text, ",类型：兑换活动,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.DicConversionInfo.Clear();
                var driving = Need(j.Id, "Id");
                for (int i = 0; i < driving.Count; i++)
                {
                    var c = new DialogActivityRewardConversion.ConversionInfo
                    {
                        Id = driving[i],
                        ConversionMax = At(j.ConversionMax, i, "ConversionMax"),
                        LevelRestriction = At(j.LevelRestriction, i, "LevelRestriction"),
                        VipRestriction = At(j.VipRestriction, i, "VipRestriction"),
                        ConsumeItemIdList = Ids(j.ConsumeItemIdList, i, "ConsumeItemIdList"),
                        ConsumeItemNumberList = Counts(j.ConsumeItemNumberList, i, "ConsumeItemNumberList"),
                        RewardItemIdList = Ids(j.RewardItemIdList, i),
                        RewardItemNumberList = Counts(j.RewardItemNumberList, i),
                    };
                    info.DicConversionInfo[c.Id] = c;
                }
            }, RewardConversionListWriter.Writer);

    public static DialogActivityTimedMall.TimedMallInfo ConfigureToTimedMall(uint activityId, string? text) =>
        ReadPattern<DialogActivityTimedMall.TimedMallJsonInfo, DialogActivityTimedMall.TimedMallInfo>(activityId, text,
            ",类型：限时商城,读取Json失败", static (j, info) =>
            {
                info.Describe = j.Describe;
                info.ImgName = j.ImgName;
                info.DicTimedMallItemInfo.Clear();
                var driving = Need(j.Id, "Id");
                for (int i = 0; i < driving.Count; i++)
                {
                    var g = new DialogActivityTimedMall.TimedMallItemInfo
                    {
                        Id = driving[i],
                        ItemId = At(j.ItemId, i, "ItemId"),
                        ItemNumber = At(j.ItemNumber, i, "ItemNumber"),
                        OriginalPrice = At(j.OriginalPrice, i, "OriginalPrice"),
                        PresentPrice = At(j.PresentPrice, i, "PresentPrice"),
                    };
                    info.DicTimedMallItemInfo[g.Id] = g;
                }
            }, TimedMallListWriter.Writer);

    public static DialogActivitySecKillMall.SecKillMallInfo ConfigureToSecKillMall(uint activityId, string? text) =>
        ReadPattern<DialogActivitySecKillMall.SecKillMallJsonInfo, DialogActivitySecKillMall.SecKillMallInfo>(activityId, text,
            ",类型：限时秒杀,读取Json失败", static (j, info) =>
            {
                info.Describe = j.Describe;
                info.ImgName = j.ImgName;
                info.DicTimedMallItemInfo.Clear();
                var driving = Need(j.Id, "Id");
                for (int i = 0; i < driving.Count; i++)
                {
                    var g = new DialogActivitySecKillMall.SecKillMallItemInfo
                    {
                        Id = driving[i],
                        ItemId = At(j.ItemId, i, "ItemId"),
                        ItemNumber = At(j.ItemNumber, i, "ItemNumber"),
                        OriginalPrice = At(j.OriginalPrice, i, "OriginalPrice"),
                        PresentPrice = At(j.PresentPrice, i, "PresentPrice"),
                        BuyCount = At(j.BuyCount, i, "BuyCount"),
                        TimedBuyCount = At(j.TimedBuyCount, i, "TimedBuyCount"),
                        StartTime = ActivityTime.FromUnixSeconds(At(j.ItemStartTime, i, "ItemStartTime")),
                        OverTime = ActivityTime.FromUnixSeconds(At(j.ItemOverTime, i, "ItemOverTime")),
                    };
                    info.DicTimedMallItemInfo[g.Id] = g;
                }
            }, SecKillMallListWriter.Writer);

    public static DialogActivityFontanaDiTrevi.FontanaDiTreviInfo ConfigureToFontanaDiTrevi(uint activityId, string? text) =>
        ReadPattern<DialogActivityFontanaDiTrevi.FontanaDiTreviJsonInfo, DialogActivityFontanaDiTrevi.FontanaDiTreviInfo>(activityId, text,
            ",类型：许愿池,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Pay = j.Pay;
            }, FontanaDiTreviWriter.Writer);

    public static DialogActivityTimedFukubukuro.TimedFukubukuroInfo ConfigureToTimedFukubukuro(uint activityId, string? text) =>
        ReadPattern<DialogActivityTimedFukubukuro.TimedFukubukuroJsonInfo, DialogActivityTimedFukubukuro.TimedFukubukuroInfo>(
            activityId, text, ",类型：限时福袋,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.RewardItemIdList = new List<uint>(Need(j.RewardItemIdList, "RewardItemIdList"));
                info.RewardItemNumberList = new List<int>(Need(j.RewardItemNumberList, "RewardItemNumberList"));
                info.RewardItemRandomList = Need(j.RewardItemRandomList, "RewardItemRandomList").Select(static d => (float)d).ToList();
            }, UpdateTimedFukubukuroRecordListWriter.Writer);

    public static DialogActivityCombatPowerRank.CombatPowerRankInfo ConfigureToCombatPowerRank(uint activityId, string? text) =>
        ReadPattern<DialogActivityCombatPowerRank.CombatPowerRankJsonInfo, DialogActivityCombatPowerRank.CombatPowerRankInfo>(
            activityId, text, ",类型：战力排行,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.RewardList.Clear();
                for (int i = 0; i < j.Rank; i++)
                    info.RewardList.Add(new() { ItemIdList = Ids(j.RewardItemIdList, i), ItemNumberList = Counts(j.RewardItemNumberList, i) });
            }, UpdateCombatPowerRankWriter.Writer);

    public static DialogActivityLevelRank.LevelRankInfo ConfigureToLevelRank(uint activityId, string? text) =>
        ReadPattern<DialogActivityLevelRank.LevelRankJsonInfo, DialogActivityLevelRank.LevelRankInfo>(
            activityId, text, ",类型：等级排行,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.RewardList.Clear();
                for (int i = 0; i < j.Rank; i++)
                    info.RewardList.Add(new() { ItemIdList = Ids(j.RewardItemIdList, i), ItemNumberList = Counts(j.RewardItemNumberList, i) });
            }, UpdateLevelRankWriter.Writer);

    public static DialogActivityPayRank.PayRankInfo ConfigureToPayRank(uint activityId, string? text) =>
        ReadPattern<DialogActivityPayRank.ActivityPayRankInfo, DialogActivityPayRank.PayRankInfo>(
            activityId, text, ",类型：充值排行,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.RewardList.Clear();
                for (int i = 0; i < j.Rank; i++)
                    info.RewardList.Add(new() { ItemIdList = Ids(j.RewardItemIdList, i), ItemNumberList = UCounts(j.RewardItemNumberList, i) });
            }, UpdatePayRankWriter.Writer);

    public static DialogActivityConsumeRank.ConsumeRankInfo ConfigureToConsumeRank(uint activityId, string? text) =>
        ReadPattern<DialogActivityConsumeRank.ActivityConsumeRankInfo, DialogActivityConsumeRank.ConsumeRankInfo>(
            activityId, text, ",类型：消费排行,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                info.RewardList.Clear();
                for (int i = 0; i < j.Rank; i++)
                    info.RewardList.Add(new() { ItemIdList = Ids(j.RewardItemIdList, i), ItemNumberList = UCounts(j.RewardItemNumberList, i) });
            }, UpdateConsumeRankWriter.Writer);

    public static DialogActivityWeekFund.WeekFundInfo ConfigureToWeekFund(uint activityId, string? text) =>
        ReadPattern<DialogActivityWeekFund.WeekFundJsonInfo, DialogActivityWeekFund.WeekFundInfo>(
            activityId, text, ",类型：周基金,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.FundNum = j.FundNum;
                info.RewardList.Clear();
                var driving = Need(j.RewardItemIdList, "RewardItemIdList");
                for (int i = 0; i < driving.Count; i++)
                    info.RewardList.Add(new() { ItemIdList = Ids(j.RewardItemIdList, i), ItemNumberList = Counts(j.RewardItemNumberList, i) });
            }, UpDataWeekFundInfoWriter.Writer);

    /// <summary>
    /// Welfare achievement: keeps the tasks in the shared task-reward map (every welfare activity's
    /// tasks stay; a task read again takes its new rewards), stores the record once per activity
    /// and announces the activity. An unreadable text still stores an empty record and announces.
    /// </summary>
    public static WelfareAchievedDataInfo ConfigureWelfareAchieved(uint activityId, string? text)
    {
        WelfareAchievedDataInfo record;
        WelfareTaskInfo tasks;
        try
        {
            record = ActivetyJsonConfigure.ConfigureToWelfareData(text, out tasks);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
            return new WelfareAchievedDataInfo();
        }
        try
        {
            var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
            var seen = new HashSet<uint>();
            for (int i = 0; i < tasks.taskIdList.Count; i++)
            {
                uint taskId = tasks.taskIdList[i];
                if (!seen.Add(taskId)) throw new InvalidDataException("task " + taskId.ToString(CultureInfo.InvariantCulture) + " is listed twice");
                data.taskRewardDict[taskId] = At(tasks.allTaskRewardList, i, "allRewardList");
            }
            data.SetWelfareDataInfo(tasks, record, activityId);
            ClientContext.Send(InitWelfareAchievedInfo.Writer(activityId));
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
        return record;
    }

    /// <summary>Treasure hunting: stores the hunt (replacing an earlier one) and uploads the text's values.</summary>
    public static TreasureDataInfo ConfigureToTreasureHunting(uint activityId, string? text)
    {
        var info = ActivetyJsonConfigure.ConfigureToXunbaoData(text);
        try
        {
            var hunt = new UpdateTreasureHuntingData { ActivityId = activityId };
            for (int i = 0; i < info.itemList.Count; i++)
            {
                hunt.TreasureItemDataList.Add(new TreasureItemData
                {
                    itemId = info.itemList[i],
                    itemCount = At(info.itemCountList, i, "itemCountList"),
                    damping = At(info.itemDamping, i, "itemDamping"),
                });
            }
            for (int j = 0; j < info.totalCountList.Count; j++)
            {
                hunt.TotalRewardList.Add(new TreasureTotalRewardData
                {
                    totalCount = info.totalCountList[j],
                    itemList = new List<uint>(At(info.totalRewardList, j, "totalRewardList").totalRewardIdList),
                    itemCountList = new List<int>(At(info.totalRewardCountList, j, "totalRewardCountList").totalRewardCountList),
                });
            }
            var writer = UpdateTreasureHuntingInfo.Writer(activityId, info);
            ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateTreasureData(hunt);
            ClientContext.Send(writer);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
        return info;
    }

    private static List<uint> Ids(List<ItemIdListJson>? tiers, int i, string name = "RewardItemIdList") =>
        new(Need(At(tiers, i, name).ItemIdList, name));

    private static List<int> Counts(List<ItemNumberListJson>? tiers, int i, string name = "RewardItemNumberList") =>
        new(Need(At(tiers, i, name).ItemNumberList, name));

    private static List<uint> UCounts(List<ItemNumberUListJson>? tiers, int i, string name = "RewardItemNumberList") =>
        new(Need(At(tiers, i, name).ItemNumberList, name));
}
