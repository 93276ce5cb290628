/*
 * Turns configuration texts into info objects and the uploads made from them. The ConfigureTo
 * methods, apart from the treasure hunt's, hand ReadPattern a failure text, a fill step and a
 * message writer, and so supply only what differs between activities. The fill steps for goods,
 * conversions and rankings go through FillTiers, where one index ties the parallel lists of the
 * text together. The treasure hunt has its own path: it builds a hunt, stores it in
 * DialogActivityData and then sends the upload, logging a failure on the way.
 */
using System.Globalization;
using Wq.Engine.Net;
using static Client.ActivityJson;

namespace Client;

/// <summary>The configuration readers of the ranking, treasure-hunt and limited-sale activities (the shared steps are in <see cref="ActivityJson"/>).</summary>
[FeatureFace]
public static class RankingAndSaleReaders
{
    /// <summary>
    /// The fill step and the writer must agree on the info's fields: the writer reads the filled
    /// info, not the text, so a field the fill leaves out would go up with its default value.
    /// </summary>
    public static DialogActivityRewardConversion.RewardConversionInfo ConfigureToRewardConversion(uint activityId, string? text) =>
        ReadPattern<DialogActivityRewardConversion.RewardConversionJsonInfo, DialogActivityRewardConversion.RewardConversionInfo>(
            activityId, text, DialogActivityRewardConversion.ReadFailedSuffix, FillRewardConversion, RewardConversionListWriter.Writer);

    public static DialogActivityTimedMall.TimedMallInfo ConfigureToTimedMall(uint activityId, string? text) =>
        ReadPattern<DialogActivityTimedMall.TimedMallJsonInfo, DialogActivityTimedMall.TimedMallInfo>(activityId, text,
            DialogActivityTimedMall.ReadFailedSuffix, FillTimedMall, TimedMallListWriter.Writer);

    /// <summary>The goods in the order of "Id" (a repeated id replaces the earlier, keeping its place); a short list fails.</summary>
    public static void FillTimedMall(DialogActivityTimedMall.TimedMallJsonInfo j, DialogActivityTimedMall.TimedMallInfo info)
    {
        info.Describe = j.Describe;
        info.ImgName = j.ImgName;
        // The ids decide how many goods there are, and the other lists are read at the same index.
        // Two ids with only one ItemId entry fail at index 1, while entries beyond the last id are
        // not read.
        var driving = Need(j.Id, "Id");
        // The last argument gives the key, so ids 5, 7, 5 end as two goods, 5 and then 7, with 5
        // holding the values of the third entry.
        FillTiers(info.DicTimedMallItemInfo, driving.Count, i => new DialogActivityTimedMall.TimedMallItemInfo
        {
            Id = driving[i],
            ItemId = At(j.ItemId, i, "ItemId"),
            ItemNumber = At(j.ItemNumber, i, "ItemNumber"),
            OriginalPrice = At(j.OriginalPrice, i, "OriginalPrice"),
            PresentPrice = At(j.PresentPrice, i, "PresentPrice"),
        }, static g => g.Id);
    }

    public static DialogActivitySecKillMall.SecKillMallInfo ConfigureToSecKillMall(uint activityId, string? text) =>
        ReadPattern<DialogActivitySecKillMall.SecKillMallJsonInfo, DialogActivitySecKillMall.SecKillMallInfo>(activityId, text,
            DialogActivitySecKillMall.ReadFailedSuffix, FillSecKillMall, SecKillMallListWriter.Writer);

    /// <summary>The goods in the order of "Id" with their own sale windows; a short list fails.</summary>
    public static void FillSecKillMall(DialogActivitySecKillMall.SecKillMallJsonInfo j, DialogActivitySecKillMall.SecKillMallInfo info)
    {
        info.Describe = j.Describe;
        info.ImgName = j.ImgName;
        var driving = Need(j.Id, "Id");
        // Unlike the limited-time mall, each goods also has buy counts and its own start and end.
        // Those times come as Unix seconds and are converted here; SecKillMallListWriter later
        // turns them into date form.
        FillTiers(info.DicTimedMallItemInfo, driving.Count, i => new DialogActivitySecKillMall.SecKillMallItemInfo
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
        }, static g => g.Id);
    }

    /// <summary>
    /// ImgName stays on the client, since the writer puts only the activity id, the times and Pay
    /// into the upload.
    /// </summary>
    public static DialogActivityFontanaDiTrevi.FontanaDiTreviInfo ConfigureToFontanaDiTrevi(uint activityId, string? text) =>
        ReadPattern<DialogActivityFontanaDiTrevi.FontanaDiTreviJsonInfo, DialogActivityFontanaDiTrevi.FontanaDiTreviInfo>(activityId, text,
            ",类型：许愿池,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Pay = j.Pay;
            }, FontanaDiTreviWriter.Writer);

    /// <summary>
    /// The upload goes through the record list's writer; UseFukubukuroWriter only asks to open
    /// bags.
    /// </summary>
    public static DialogActivityTimedFukubukuro.TimedFukubukuroInfo ConfigureToTimedFukubukuro(uint activityId, string? text) =>
        ReadPattern<DialogActivityTimedFukubukuro.TimedFukubukuroJsonInfo, DialogActivityTimedFukubukuro.TimedFukubukuroInfo>(
            activityId, text, ",类型：限时福袋,读取Json失败", static (j, info) =>
            {
                info.ImgName = j.ImgName;
                info.Describe = j.Describe;
                // The id and number lists are copied, so the info does not share them with the
                // parsed object.
                info.RewardItemIdList = new List<uint>(Need(j.RewardItemIdList, "RewardItemIdList"));
                info.RewardItemNumberList = new List<int>(Need(j.RewardItemNumberList, "RewardItemNumberList"));
                // Each value is cast to float, which keeps about seven significant digits.
                info.RewardItemRandomList = Need(j.RewardItemRandomList, "RewardItemRandomList").Select(static d => (float)d).ToList();
            }, UpdateTimedFukubukuroRecordListWriter.Writer);

    /// <summary>
    /// The four ranking readers differ in their types, failure text and writer; their fill steps
    /// all end in FillRank.
    /// </summary>
    public static DialogActivityCombatPowerRank.CombatPowerRankInfo ConfigureToCombatPowerRank(uint activityId, string? text) =>
        ReadPattern<DialogActivityCombatPowerRank.CombatPowerRankJsonInfo, DialogActivityCombatPowerRank.CombatPowerRankInfo>(
            activityId, text, ",类型：战力排行,读取Json失败", FillCombatPowerRank, UpdateCombatPowerRankWriter.Writer);

    public static DialogActivityLevelRank.LevelRankInfo ConfigureToLevelRank(uint activityId, string? text) =>
        ReadPattern<DialogActivityLevelRank.LevelRankJsonInfo, DialogActivityLevelRank.LevelRankInfo>(
            activityId, text, ",类型：等级排行,读取Json失败", FillLevelRank, UpdateLevelRankWriter.Writer);

    public static DialogActivityPayRank.PayRankInfo ConfigureToPayRank(uint activityId, string? text) =>
        ReadPattern<DialogActivityPayRank.ActivityPayRankInfo, DialogActivityPayRank.PayRankInfo>(
            activityId, text, ",类型：充值排行,读取Json失败", FillPayRank, UpdatePayRankWriter.Writer);

    public static DialogActivityConsumeRank.ConsumeRankInfo ConfigureToConsumeRank(uint activityId, string? text) =>
        ReadPattern<DialogActivityConsumeRank.ActivityConsumeRankInfo, DialogActivityConsumeRank.ConsumeRankInfo>(
            activityId, text, ",类型：消费排行,读取Json失败", FillConsumeRank, UpdateConsumeRankWriter.Writer);

    /// <summary>Treasure hunting: stores the hunt (replacing an earlier one) and uploads the text's values.</summary>
    public static TreasureDataInfo ConfigureToTreasureHunting(uint activityId, string? text)
    {
        // Outside the try block, so an exception thrown by this call reaches the caller and is not
        // logged here.
        var info = ActivetyJsonConfigure.ConfigureToXunbaoData(text);
        try
        {
            var hunt = new UpdateTreasureHuntingData { ActivityId = activityId };
            // itemList sets the number of items. If a parallel list is too short, At fails, the
            // catch block logs it, and nothing is stored or sent.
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
                // The inner lists are copied, so the stored hunt can change without altering the
                // info that is uploaded and returned.
                hunt.TotalRewardList.Add(new TreasureTotalRewardData
                {
                    totalCount = info.totalCountList[j],
                    itemList = new List<uint>(At(info.totalRewardList, j, "totalRewardList").totalRewardIdList),
                    itemCountList = new List<int>(At(info.totalRewardCountList, j, "totalRewardCountList").totalRewardCountList),
                });
            }
            // Built before the hunt is stored: if building the message throws, the earlier hunt
            // stays in place. Storing first would leave a new hunt on the client that was never
            // uploaded.
            var writer = UpdateTreasureHuntingInfo.Writer(activityId, info);
            ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateTreasureData(hunt);
            ClientContext.Send(writer);
        }
        catch (Exception e)
        {
            GameDebugLog.LogError(e.Message);
        }
        // Reached after a logged failure too, so a returned info does not prove that the hunt was
        // stored or sent.
        return info;
    }

    public static void FillCombatPowerRank(DialogActivityCombatPowerRank.CombatPowerRankJsonInfo j, DialogActivityCombatPowerRank.CombatPowerRankInfo info) =>
        FillRank(j, info, static (tiers, i) => Counts(tiers, i));

    public static void FillLevelRank(DialogActivityLevelRank.LevelRankJsonInfo j, DialogActivityLevelRank.LevelRankInfo info) =>
        FillRank(j, info, static (tiers, i) => Counts(tiers, i));

    /// <summary>
    /// Reads with UCounts where the combat-power and level rankings use Counts: FillRank's
    /// constraint ties the list type this function returns to the count type of the ranking's
    /// reward tier.
    /// </summary>
    public static void FillPayRank(DialogActivityPayRank.ActivityPayRankInfo j, DialogActivityPayRank.PayRankInfo info) =>
        FillRank(j, info, static (tiers, i) => UCounts(tiers, i));

    public static void FillConsumeRank(DialogActivityConsumeRank.ActivityConsumeRankInfo j, DialogActivityConsumeRank.ConsumeRankInfo info) =>
        FillRank(j, info, static (tiers, i) => UCounts(tiers, i));

    /// <summary>The configuration's image, description and one reward tier per place; a tier the arrays lack fails the read.</summary>
    private static void FillRank<TIds, TCounts, TTier, TCount>(RankConfigJsonInfo<TIds, TCounts> j, RankConfigInfo<TTier> info, Func<List<TCounts>?, int, List<TCount>> counts)
        where TIds : ItemIdListJson where TTier : RankRewardTierInfo<TCount>, new()
    {
        info.ImgName = j.ImgName;
        info.Describe = j.Describe;
        // Rank serves as the number of tiers here, not as a position: with Rank 3, indexes 0, 1
        // and 2 are read from both reward arrays. No key is passed, because tiers are told apart
        // by their order alone.
        FillTiers(info.RewardList, j.Rank, i => new() { ItemIdList = Ids(j.RewardItemIdList, i), ItemNumberList = counts(j.RewardItemNumberList, i) });
    }

    /// <summary>The conversions by id in the text's order, a later duplicate id replacing the earlier; a list shorter than "Id" fails the read.</summary>
    public static void FillRewardConversion(DialogActivityRewardConversion.RewardConversionJsonInfo j, DialogActivityRewardConversion.RewardConversionInfo info)
    {
        info.ImgName = j.ImgName;
        info.Describe = j.Describe;
        var driving = Need(j.Id, "Id");
        // Each outer array holds one inner list per conversion, so index i picks the whole set of
        // consumed or rewarded items for conversion i. The limits are single values at that same
        // index.
        FillTiers(info.DicConversionInfo, driving.Count, i => new DialogActivityRewardConversion.ConversionInfo
        {
            Id = driving[i],
            ConversionMax = At(j.ConversionMax, i, "ConversionMax"),
            LevelRestriction = At(j.LevelRestriction, i, "LevelRestriction"),
            VipRestriction = At(j.VipRestriction, i, "VipRestriction"),
            ConsumeItemIdList = Ids(j.ConsumeItemIdList, i, "ConsumeItemIdList"),
            ConsumeItemNumberList = Counts(j.ConsumeItemNumberList, i, "ConsumeItemNumberList"),
            RewardItemIdList = Ids(j.RewardItemIdList, i),
            RewardItemNumberList = Counts(j.RewardItemNumberList, i),
        }, static c => c.Id);
    }
}
