using System.Collections.Immutable;

namespace Client;

public static partial class SmokeRun
{
    public static ImmutableArray<string> TimedActivitySteps => ["timed hub", "timed hub rankings", "timed hub rank rewards", "timed hub rank list", "timed hub official rank", "timed hub pay rank", "timed hub cumulative pay", "timed hub seckill", "timed hub seckill bought", "timed hub lucky bag", "timed hub lucky bag drawn", "timed hub lucky bag records", "timed hub conversion", "timed hub converted", "timed hub conversion at its limit", "back from the timed hub"];

    private sealed partial class Runner
    {
        private static readonly int TimedStep = Steps.IndexOf("timed hub");

        private bool TimedEnded => _failure != null || (options.StopAtStep is { } stop && Steps.IndexOf(stop) is int i && i >= TimedStep && i < TimedStep + TimedActivitySteps.Length);

        private static DialogTimedActivity TimedHub => ZRUIHelper.Instance.GetInstance<DialogTimedActivity>();

        private const uint SecKillPrice = 60;

        /// <summary>The open page when it is a ranking panel.</summary>
        private static ActivityRankPanel? OpenRank => TimedHub.currentDialog is ActivityRankPanel { GameObject.ActiveSelf: true } p ? p : null;

        /// <summary>The ranking panel's places, first-place block and own place, once its rows are drawn.</summary>
        private static string? RankShows()
        {
            if (OpenRank is not { } p || p.listViewRankList.Count == 0) return null;
            return p.nameTxt.Content + " " + p.leaderValueTxt.Content + "; " + string.Join(",", p.listViewRankList.Select(static r => r.rankTxt.Content + " " + r.nameTxt.Content + " " + r.valueNumberTxt.Content))
                + "; " + p.myRankWordsTxt.Content + p.myRankTxt.Content + " " + p.ownWordsTxt.Content + p.ownValueTxt.Content + "; models " + p.Models.Count;
        }

        private static DialogActivitySecKillMall? OpenSecKill => TimedHub.currentDialog is DialogActivitySecKillMall { GameObject.ActiveSelf: true } p && p.listViewSinglePayList.Count > 0 ? p : null;

        private static string SecKillShows(DialogActivitySecKillMall p) => string.Join(" | ", p.listViewSinglePayList.Select(static r =>
            r.NameTxt.Content + " " + r.DiscountNumberTxt.Content + r.DiscountTxt.Content + " " + r.TimedBuyTxt.Content + " " + r.SurplusTxt.Content + " " + r.TimeDiscountTxt.Content + r.TimeTxt.Content));

        private static DialogActivityTimedFukubukuro? OpenLuckyBag => TimedHub.currentDialog is DialogActivityTimedFukubukuro { GameObject.ActiveSelf: true } p ? p : null;

        private static DialogActivityTimedFukubukuroReward LuckyBagDialog => ZRUIHelper.Instance.GetInstance<DialogActivityTimedFukubukuroReward>();

        private static string LuckyBagShows(DialogActivityTimedFukubukuro p) =>
            "tokens " + p.CurrentMoneyNumberTxt.Content + ", one " + p.UseOneConsumeNumberTxt.Content + " ten " + p.UseTenConsumeNumberTxt.Content
            + ", hints " + p.OneUpgradeImg.GameObject.ActiveSelf + "/" + p.TenUpgradeImg.GameObject.ActiveSelf;

        private static DialogActivityRewardConversion? OpenConversion => TimedHub.currentDialog is DialogActivityRewardConversion { GameObject.ActiveSelf: true } p && p.listViewConversionList.Count > 0 ? p : null;

        private static string ConversionShows(DialogActivityRewardConversion p) => string.Join(" | ", p.listViewConversionList.Select(static r =>
            string.Join(",", r.listConversionItem.Select(static c => (c.TableData?.Name ?? "?") + "x" + c.NumberTxt.Content)) + " = "
            + string.Join(",", r.listRewardItem.Select(static c => (c.TableData?.Name ?? "?") + "x" + c.NumberTxt.Content)) + " " + r.ConversionNumberTxt.Content
            + (r.RestrictionTxt.GameObject.ActiveSelf ? " " + r.RestrictionTxt.Content : "")));

        /// <summary>The flash-sale goods whose window is open.</summary>
        private static DialogActivitySecKillMall.SecKillMallItem? OnSale(DialogActivitySecKillMall p) =>
            p.listViewSinglePayList.FirstOrDefault(static r => r.TimeDiscountTxt.Content == LanguageTableManager.Instance.GetContent(DialogActivitySecKillMall.SecKillMallItem.DuringTextId));

        /// <summary>The tags, the current tag's rows and the open page (if any), once the list reply built the rows.</summary>
        private static string? TimedHubShows()
        {
            if (!ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>()) return null;
            var hub = TimedHub;
            if (hub.listViewActivityTagList.Count == 0) return null;
            return string.Join(",", hub.listViewActivityTagList.Select(static t => t.activityTxt.Content)) + "; " +
                   string.Join(",", hub.listViewActivityList.Select(static r => r.activityTxt.Content)) + "; open " +
                   (hub.currentDialog is { GameObject.ActiveSelf: true } page ? page.GetType().Name : "nothing");
        }

        private bool PressTimedTag(int tag) =>
            ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>() && TimedHub.listViewActivityTagList.FirstOrDefault(t => (int)t.Tag == tag) is { } row
            && Tap(row.activityBtn.GameObject, "DialogTimedActivity/tag " + tag);

        private bool PressTimedRow(ActivityType type) =>
            ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>() && TimedHub.listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == type) is { } row
            && Tap(row.activityBtn.GameObject, "DialogTimedActivity/row " + type);

        /// <summary>The timed-activity hub from its main-city entrance: the sandbox's operation activities under the sales tag, the rankings tag, the cumulative-pay page by its row; back.</summary>
        private IEnumerable<int> WalkTimedActivity()
        {
            if (!options.ActivityHub) yield break;
            foreach (var _ in Reach(TimedStep, Then(GoldByGm(SecKillPrice), Press(() => PressMainEntrance("TimedActivityBtn"))),
                    () => TimedHubShows() is { } shows && TimedHub.listViewActivityList.Count > 0 && TimedHub.currentDialog is { GameObject.ActiveSelf: true },
                    "the timed hub with the sales tag's activities and the first one's page")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: timed hub shows " + TimedHubShows());
            if (StopsAt(TimedStep)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 1, Press(() => PressTimedTag(4)), () => TimedHub.currentActivityTagType == (ActivityTagType)4 && RankShows() != null && OpenRank!.Models.Count > 0,
                    "the rankings tag's first ranking with its places, first place, own place and the first place's model")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: timed hub shows " + TimedHubShows());
            options.Print("smoke: ranking shows " + RankShows());
            if (StopsAt(TimedStep + 1)) { yield return 0; yield break; }

            var rankPanel = OpenRank!;
            foreach (var _ in Reach(TimedStep + 2, Press(() => Tap(rankPanel.lookRewardBtn.GameObject, rankPanel.GetType().Name + "/LookRewardBtn")),
                    () => rankPanel.listViewRankRewardList.Count > 0 && rankPanel.RankRewardListView.GameObject.ActiveSelf && rankPanel.lookRankBtn.GameObject.ActiveSelf, "the ranking's rewards by place")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: ranking rewards " + string.Join(" | ", rankPanel.listViewRankRewardList.Select(static r => r.rankText.Content + ": " + string.Join(",", r.listViewRewardItemList.Select(static i => (i.TableData?.Name ?? "?") + "x" + i.numberTxt.Content)))));
            if (StopsAt(TimedStep + 2)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 3, Press(() => Tap(rankPanel.lookRankBtn.GameObject, rankPanel.GetType().Name + "/LookRankBtn")),
                    () => rankPanel.RankListView.GameObject.ActiveSelf && !rankPanel.RankRewardListView.GameObject.ActiveSelf && RankShows() != null, "back on the ranking's places")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(TimedStep + 3)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 4, Press(() => PressTimedRow(ActivityType.OFFICIAL_RANK)), () => OpenRank is DialogActivityOfficialRank && RankShows() != null,
                    "the official-rank ranking with its places and first place")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: official rank shows " + RankShows());
            if (StopsAt(TimedStep + 4)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 5, Press(() => PressTimedRow(ActivityType.PAY_RANK)), () => OpenRank is DialogActivityPayRank && RankShows() != null,
                    "the pay ranking with its places and the own amount")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: pay rank shows " + RankShows());
            if (StopsAt(TimedStep + 5)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 6, Then(Press(() => PressTimedTag(3)), Press(() => PressTimedRow(ActivityType.CUMULATIVE_PAY))),
                    () => TimedHubShows() is { } shows && shows.EndsWith("open DialogActivityCumulativePay", StringComparison.Ordinal), "the cumulative-pay page by its row")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: timed hub shows " + TimedHubShows());
            if (StopsAt(TimedStep + 6)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 7, Press(() => PressTimedRow(ActivityType.SECKILL_MALL)), () => OpenSecKill is { } p && OnSale(p) != null,
                    "the flash sale's goods with their prices, limits, stock and windows")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: flash sale shows " + SecKillShows(OpenSecKill!));
            if (StopsAt(TimedStep + 7)) { yield return 0; yield break; }

            var sale = OpenSecKill!;
            var goods = OnSale(sale)!;
            string bought = goods.TimedBuyTxt.Content;
            if (UserInfo.Instance.dwUserGold < SecKillPrice)
            {
                Failed(TimedStep + 8, "the role has less gold than the flash sale's price");
                yield return Fail();
                yield break;
            }
            var ask = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
            foreach (var _ in Reach(TimedStep + 8, Then(Press(() => Tap(goods.BuyBtn.GameObject, "DialogActivitySecKillMall/goods " + goods.Id + "/BuyBtn")), Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Tap(ask.confirmBtn.GameObject, "DialogCommonConfirm/confirm")), Until(() => ZRUIHelper.Instance.DialogVisible<DialogReward>()), CloseReward()),
                    () => OpenSecKill is { } p && p.listViewSinglePayList.FirstOrDefault(r => r.Id == goods.Id) is { } row && row.TimedBuyTxt.Content != bought,
                    "a flash-sale goods bought: the reward shows and the purchases count up")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: flash sale after buying " + SecKillShows(OpenSecKill!));
            if (StopsAt(TimedStep + 8)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 9, Press(() => PressTimedRow(ActivityType.TIMED_FUKUBUKURO)),
                    () => OpenLuckyBag is { } bag && ZRDataSubjectManager.Instance.GetData<DialogActivityData>().TimedFukubukuro.ContainsKey(bag.ActivityId) && bag.CurrentMoneyNumberTxt.Content.Length > 0,
                    "the lucky bag with its tokens, costs and the pool's first prizes")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            var luckyBag = OpenLuckyBag!;
            options.Print("smoke: lucky bag shows " + LuckyBagShows(luckyBag));
            if (StopsAt(TimedStep + 9)) { yield return 0; yield break; }

            string tokens = luckyBag.CurrentMoneyNumberTxt.Content;
            foreach (var _ in Reach(TimedStep + 10, Then(Press(() => Tap(luckyBag.UseTenBtn.GameObject, "DialogActivityTimedFukubukuro/UseTenBtn")), Until(() => ZRUIHelper.Instance.DialogVisible<DialogReward>()), CloseReward()),
                    () => luckyBag.CurrentMoneyNumberTxt.Content != tokens && !ZRUIHelper.Instance.DialogVisible<DialogReward>(), "ten lucky bags opened: the prizes shown, the tokens counted down")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: lucky bag drawn, " + LuckyBagShows(luckyBag));
            if (StopsAt(TimedStep + 10)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 11, Press(() => Tap(luckyBag.RewardRecordBtn.GameObject, "DialogActivityTimedFukubukuro/RewardRecordBtn")),
                    () => ZRUIHelper.Instance.DialogVisible<DialogActivityTimedFukubukuroReward>() && LuckyBagDialog.recordList.Count >= 10, "the lucky bag's records, newest first")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: lucky bag records " + LuckyBagDialog.recordList.Count + ", newest " + LuckyBagDialog.recordList[0].NameTxt.Content + " " + LuckyBagDialog.recordList[0].GetTxt.Content + " " + LuckyBagDialog.recordList[0].RewardTxt.Content);
            if (StopsAt(TimedStep + 11)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 12, Then(Press(() => Tap(LuckyBagDialog.ReturnBtn.GameObject, "DialogActivityTimedFukubukuroReward/ReturnBtn")), Until(() => !ZRUIHelper.Instance.DialogVisible<DialogActivityTimedFukubukuroReward>()),
                    Press(() => PressTimedRow(ActivityType.REWARD_CONVERSION))), () => OpenConversion != null, "the reward conversion's rows with what each consumes and gives")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: conversion shows " + ConversionShows(OpenConversion!));
            if (StopsAt(TimedStep + 12)) { yield return 0; yield break; }

            var exchange = OpenConversion!.listViewConversionList[0];
            string left = exchange.ConversionNumberTxt.Content;
            foreach (var _ in Reach(TimedStep + 13, Then(Press(() => Tap(exchange.ItemConversionBtn.GameObject, "DialogActivityRewardConversion/row 1/ItemConversionBtn")), Until(() => ZRUIHelper.Instance.DialogVisible<DialogReward>()), CloseReward()),
                    () => OpenConversion is { } p && p.listViewConversionList[0].ConversionNumberTxt.Content != left, "a conversion made: its rewards shown, its count down")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: converted, " + ConversionShows(OpenConversion!));
            if (StopsAt(TimedStep + 13)) { yield return 0; yield break; }

            string limit = LanguageTableManager.Instance.GetContent(11799);
            _expectedTips = [limit];
            foreach (var _ in Reach(TimedStep + 14, Press(() => Tap(OpenConversion!.listViewConversionList[0].ItemConversionBtn.GameObject, "DialogActivityRewardConversion/row 1/ItemConversionBtn")),
                    () => TipManager.Instance.Last == limit, "the conversion refused past its limit")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: conversion refused: " + TipManager.Instance.Last);
            if (StopsAt(TimedStep + 14)) { yield return 0; yield break; }

            foreach (var _ in Reach(TimedStep + 15, null, () => BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>()), "the main screen after the timed hub")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(TimedStep + 15)) yield return 0;
        }
    }
}
