using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> RankingSaleSteps =>
    [
        "rankings hub", "rankings hub places", "rankings hub rank rewards", "rankings hub rank list", "rankings hub official rank", "rankings hub pay rank",
        "rankings hub level rank", "rankings hub consume rank", "sales hub seckill", "sales hub seckill bought", "sales hub seckill refused", "sales hub lucky bag", "sales hub lucky bag drawn", "sales hub lucky bag records",
        "sales hub conversion", "sales hub converted", "sales hub conversion at its limit", "back from the rankings and sales",
    ];

    private sealed partial class RankingsAndSalesLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => RankingSaleSteps;

        public override IEnumerable<int> Walk() => WalkRankingsAndSales();

        private static readonly int SaleStep = Steps.IndexOf("rankings hub");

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

        /// <summary>
        /// The timed hub's rankings and limited sales from its main-city entrance: a ranking with its first place, model, places and
        /// rewards, the official and pay rankings, a flash-sale purchase, ten lucky bags and their records, a conversion made and
        /// refused past its limit; back.
        /// </summary>
        private IEnumerable<int> WalkRankingsAndSales()
        {
            foreach (var _ in Reach(SaleStep, Then(GoldByGm(SecKillPrice), Press(() => PressMainEntrance("TimedActivityBtn"))),
                    () => TimedHubShows() != null && TimedHub.listViewActivityList.Count > 0, "the timed hub from the city")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(SaleStep)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 1, Press(() => PressTimedTag(4)), () => TimedHub.currentActivityTagType == (ActivityTagType)4 && RankShows() != null && OpenRank!.Models.Count > 0,
                    "the rankings tag's first ranking with its places, first place, own place and the first place's model")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: timed hub shows " + TimedHubShows());
            options.Print("smoke: ranking shows " + RankShows());
            if (StopsAt(SaleStep + 1)) { yield return 0; yield break; }

            var rankPanel = OpenRank!;
            // a ranking reply after the press brings the places back (keeping the buttons): as a player would, the road
            // goes back to the places and asks for the rewards again
            bool RewardsShown()
            {
                if (rankPanel.listViewRankRewardList.Count > 0 && rankPanel.RankRewardListView.GameObject.ActiveSelf && rankPanel.lookRankBtn.GameObject.ActiveSelf) return true;
                if (_hands.Busy || !rankPanel.RankListView.GameObject.ActiveSelf) return false;
                if (rankPanel.lookRankBtn.GameObject.ActiveSelf) Tap(rankPanel.lookRankBtn.GameObject, rankPanel.GetType().Name + "/LookRankBtn");
                else if (rankPanel.lookRewardBtn.GameObject.ActiveSelf) Tap(rankPanel.lookRewardBtn.GameObject, rankPanel.GetType().Name + "/LookRewardBtn");
                return false;
            }
            foreach (var _ in Reach(SaleStep + 2, Press(() => Tap(rankPanel.lookRewardBtn.GameObject, rankPanel.GetType().Name + "/LookRewardBtn")),
                    RewardsShown, "the ranking's rewards by place")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: ranking rewards " + string.Join(" | ", rankPanel.listViewRankRewardList.Select(static r => r.rankText.Content + ": " + string.Join(",", r.listViewRewardItemList.Select(static i => (i.TableData?.Name ?? "?") + "x" + i.numberTxt.Content)))));
            if (StopsAt(SaleStep + 2)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 3, Press(() => Tap(rankPanel.lookRankBtn.GameObject, rankPanel.GetType().Name + "/LookRankBtn")),
                    () => rankPanel.RankListView.GameObject.ActiveSelf && !rankPanel.RankRewardListView.GameObject.ActiveSelf && RankShows() != null, "back on the ranking's places")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(SaleStep + 3)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 4, Press(() => PressTimedRow(ActivityType.OFFICIAL_RANK)), () => OpenRank is DialogActivityOfficialRank && RankShows() != null,
                    "the official-rank ranking with its places and first place")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: official rank shows " + RankShows());
            if (StopsAt(SaleStep + 4)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 5, Press(() => PressTimedRow(ActivityType.PAY_RANK)), () => OpenRank is DialogActivityPayRank && RankShows() != null,
                    "the pay ranking with its places and the own amount")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: pay rank shows " + RankShows());
            if (StopsAt(SaleStep + 5)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 6, Press(() => PressTimedRow(ActivityType.LEVEL_RANK)), () => OpenRank is DialogActivityLevelRank && RankShows() != null,
                    "the level ranking with its places and the own level")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: level rank shows " + RankShows());
            if (StopsAt(SaleStep + 6)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 7, Press(() => PressTimedRow(ActivityType.CONSUME_RANK)), () => OpenRank is DialogActivityConsumeRank && RankShows() != null,
                    "the consumption ranking with its places and the own amount")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: consume rank shows " + RankShows());
            if (StopsAt(SaleStep + 7)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 8, Then(Press(() => PressTimedTag(3)), Press(() => PressSaleRow(ActivityType.SECKILL_MALL))), () => OpenSecKill is { } p && OnSale(p) != null,
                    "the flash sale's goods with their prices, limits, stock and windows")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: flash sale shows " + SecKillShows(OpenSecKill!));
            if (StopsAt(SaleStep + 8)) { yield return 0; yield break; }

            var sale = OpenSecKill!;
            var goods = OnSale(sale)!;
            string bought = goods.TimedBuyTxt.Content;
            if (UserInfo.Instance.dwUserGold < SecKillPrice)
            {
                Failed(SaleStep + 9, "the role has less gold than the flash sale's price");
                yield return Fail();
                yield break;
            }
            var ask = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
            foreach (var _ in Reach(SaleStep + 9, Then(Press(() => Tap(goods.BuyBtn.GameObject, "DialogActivitySecKillMall/goods " + goods.Id + "/BuyBtn")), Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Tap(ask.confirmBtn.GameObject, "DialogCommonConfirm/confirm")), Until(() => ZRUIHelper.Instance.DialogVisible<DialogReward>()), CloseReward()),
                    () => OpenSecKill is { } p && p.listViewSinglePayList.FirstOrDefault(r => r.Id == goods.Id) is { } row && row.TimedBuyTxt.Content != bought,
                    "a flash-sale goods bought: the reward shows and the purchases count up")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: flash sale after buying " + SecKillShows(OpenSecKill!));
            if (StopsAt(SaleStep + 9)) { yield return 0; yield break; }

            var later = OpenSecKill!.listViewSinglePayList.FirstOrDefault(static r => r.TimeDiscountTxt.Content == LanguageTableManager.Instance.GetContent(DialogActivitySecKillMall.SecKillMallItem.BeforeTextId));
            if (later == null)
            {
                Failed(SaleStep + 10, "no flash-sale goods whose window is still to open");
                yield return Fail();
                yield break;
            }
            string outside = LanguageTableManager.Instance.GetContent(11500);
            _expectedTips = [outside];
            foreach (var _ in Reach(SaleStep + 10, Then(Press(() => Tap(later.BuyBtn.GameObject, "DialogActivitySecKillMall/goods " + later.Id + "/BuyBtn")), Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Tap(ask.confirmBtn.GameObject, "DialogCommonConfirm/confirm"))), () => TipManager.Instance.Last == outside, "a goods before its window refused by the server")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: flash sale refused: " + TipManager.Instance.Last);
            if (StopsAt(SaleStep + 10)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 11, Press(() => PressSaleRow(ActivityType.TIMED_FUKUBUKURO)),
                    () => OpenLuckyBag is { } bag && ZRDataSubjectManager.Instance.GetData<DialogActivityData>().TimedFukubukuro.ContainsKey(bag.ActivityId) && bag.CurrentMoneyNumberTxt.Content.Length > 0,
                    "the lucky bag with its tokens, costs and the pool's first prizes")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            var luckyBag = OpenLuckyBag!;
            options.Print("smoke: lucky bag shows " + LuckyBagShows(luckyBag));
            if (StopsAt(SaleStep + 11)) { yield return 0; yield break; }

            string tokens = luckyBag.CurrentMoneyNumberTxt.Content;
            foreach (var _ in Reach(SaleStep + 12, Then(Press(() => Tap(luckyBag.UseTenBtn.GameObject, "DialogActivityTimedFukubukuro/UseTenBtn")), Until(() => ZRUIHelper.Instance.DialogVisible<DialogReward>()), CloseReward()),
                    () => luckyBag.CurrentMoneyNumberTxt.Content != tokens && !ZRUIHelper.Instance.DialogVisible<DialogReward>(), "ten lucky bags opened: the prizes shown, the tokens counted down")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: lucky bag drawn, " + LuckyBagShows(luckyBag));
            if (StopsAt(SaleStep + 12)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 13, Press(() => Tap(luckyBag.RewardRecordBtn.GameObject, "DialogActivityTimedFukubukuro/RewardRecordBtn")),
                    () => ZRUIHelper.Instance.DialogVisible<DialogActivityTimedFukubukuroReward>() && LuckyBagDialog.recordList.Count >= 10, "the lucky bag's records, newest first")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: lucky bag records " + LuckyBagDialog.recordList.Count + ", newest " + LuckyBagDialog.recordList[0].NameTxt.Content + " " + LuckyBagDialog.recordList[0].GetTxt.Content + " " + LuckyBagDialog.recordList[0].RewardTxt.Content);
            if (StopsAt(SaleStep + 13)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 14, Then(Press(() => Tap(LuckyBagDialog.ReturnBtn.GameObject, "DialogActivityTimedFukubukuroReward/ReturnBtn")), Until(() => !ZRUIHelper.Instance.DialogVisible<DialogActivityTimedFukubukuroReward>()),
                    Press(() => PressSaleRow(ActivityType.REWARD_CONVERSION))), () => OpenConversion != null, "the reward conversion's rows with what each consumes and gives")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: conversion shows " + ConversionShows(OpenConversion!));
            if (StopsAt(SaleStep + 14)) { yield return 0; yield break; }

            var exchange = OpenConversion!.listViewConversionList[0];
            string left = exchange.ConversionNumberTxt.Content;
            foreach (var _ in Reach(SaleStep + 15, Then(Press(() => Tap(exchange.ItemConversionBtn.GameObject, "DialogActivityRewardConversion/row 1/ItemConversionBtn")), Until(() => ZRUIHelper.Instance.DialogVisible<DialogReward>()), CloseReward()),
                    () => OpenConversion is { } p && p.listViewConversionList[0].ConversionNumberTxt.Content != left, "a conversion made: its rewards shown, its count down")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: converted, " + ConversionShows(OpenConversion!));
            if (StopsAt(SaleStep + 15)) { yield return 0; yield break; }

            string limit = LanguageTableManager.Instance.GetContent(11799);
            _expectedTips = [limit];
            foreach (var _ in Reach(SaleStep + 16, Press(() => Tap(OpenConversion!.listViewConversionList[0].ItemConversionBtn.GameObject, "DialogActivityRewardConversion/row 1/ItemConversionBtn")),
                    () => TipManager.Instance.Last == limit, "the conversion refused past its limit")) yield return _result;
            _expectedTips = [];
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: conversion refused: " + TipManager.Instance.Last);
            if (StopsAt(SaleStep + 16)) { yield return 0; yield break; }

            foreach (var _ in Reach(SaleStep + 17, null, () => BackFrom(() => ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>()), "the main screen after the timed hub")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (StopsAt(SaleStep + 17)) yield return 0;
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>Presses the hub's row of that activity, first dragging the list up while the row lies below the screen's lower part.</summary>
        protected bool PressSaleRow(ActivityType type)
        {
            if (_hands.Busy || !ZRUIHelper.Instance.DialogVisible<DialogTimedActivity>()) return false;
            if (TimedHub.listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == type) is not { } row) return false;
            if (RoadControl.CentreOf(row.activityBtn.GameObject).Y >= SaleRowMargin) return Tap(row.activityBtn.GameObject, "DialogTimedActivity/row " + type);
            string? why = RoadControl.Blocked(TimedHub.activityListView.GameObject, out var from);
            if (why != null) return OutOfReach("DialogTimedActivity/ActivityListView", why);
            _hands.Drag(from, from + new System.Numerics.Vector2(0, 300));
            return false;
        }

        protected const float SaleRowMargin = 120;
    }
}
