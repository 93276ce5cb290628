/*
 * Walks the timed hub from the city through its rankings and limited sales, then hands over to
 * WalkRankingProfile for the leaderboard. The Open... properties give the hub's current page only
 * when it has the wanted type and is active, and null otherwise, so the steps use them as
 * conditions. The ...Shows methods turn a page's labels into one line for the printed log. Values
 * such as a count or a token text are noted before a step and compared after it, so the steps
 * depend on their order. PressSaleRow sits in the shared base Leg.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// The last three names belong to the steps of WalkRankingProfile, which run after the hub is
    /// left; the others follow the order of WalkRankingsAndSales. A step changed in either walk
    /// needs the same change here.
    /// </summary>
    public static ImmutableArray<string> RankingSaleSteps =>
    [
        "rankings hub", "rankings hub places", "rankings hub rank rewards", "rankings hub rank list", "rankings hub official rank",
            "rankings hub pay rank",
        "rankings hub level rank", "rankings hub consume rank", "sales hub seckill", "sales hub seckill bought",
        "sales hub seckill refused", "sales hub lucky bag", "sales hub lucky bag drawn", "sales hub lucky bag records",
        "sales hub conversion", "sales hub converted", "sales hub conversion at its limit", "back from the rankings and sales",
        "leaderboard after the sales", "leaderboard row's profile", "back from the leaderboard's profile",
    ];

    private sealed partial class RankingsAndSalesLeg : Leg
    {
        /// <summary>
        /// One list covers both walks, since Walk reaches the leaderboard's steps through the end
        /// of WalkRankingsAndSales.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => RankingSaleSteps;

        protected override IEnumerable<Step> Walk() => WalkRankingsAndSales();


        /// <summary>
        /// Passed to GoldByGm in the first step and compared with the role's gold before the
        /// purchase. It is not read from the goods on the page, so it has to be kept in line with
        /// their price by hand.
        /// </summary>
        private const uint SecKillPrice = 60;

        /// <summary>The open page when it is a ranking panel.</summary>
        private static ActivityRankPanel? OpenRank => TimedHub.currentDialog is ActivityRankPanel { GameObject.ActiveSelf: true } p ? p
            : null;

        /// <summary>The ranking panel's places, first-place block and own place, once its rows are drawn.</summary>
        private static string? RankShows()
        {
            // Null means that no ranking is open or its rows are not drawn yet, so the steps use
            // this method as a readiness test as well as for the log.
            if (OpenRank is not { } p || p.listViewRankList.Count == 0) return null;
            // The leader comes first, then the rows, the own place and the model count. With Ann
            // leading at 50 and Bob second at 40, the text begins "Ann 50; 1 Ann 50,2 Bob 40; ".
            return p.nameTxt.Content + " " + p.leaderValueTxt.Content + "; "
                + string.Join(",", p.listViewRankList.Select(static r => r.rankTxt.Content + " " + r.nameTxt.Content + " "
                + r.valueNumberTxt.Content))
                + "; " + p.myRankWordsTxt.Content + p.myRankTxt.Content + " " + p.ownWordsTxt.Content + p.ownValueTxt.Content + "; models "
                    + p.Models.Count;
        }

        /// <summary>The open ranking's row of the player, found by the player's own id as the other messages carry it.</summary>
        private static void OwnRowByItsId()
        {
            // The user's id is text and the row's is formatted to text, with the invariant culture
            // so the machine's settings cannot alter it. Id and name must match on the same row. A
            // closed ranking counts as an empty list and so ends in the fault as well.
            string own = User.dwUserOnlyId;
            var rows = OpenRank?.listViewRankList ?? [];
            if (!rows.Any(r => r.Entry.OnlyId.ToString(System.Globalization.CultureInfo.InvariantCulture) == own
                && r.Entry.Name == User.strName))
                throw Fault($"the ranking lists no row of the player's id {own}: "
                    + string.Join(", ", rows.Select(static r => r.Entry.OnlyId + " " + r.Entry.Name)));
        }

        /// <summary>
        /// An open page with no goods yet counts as not open, so a caller that gets a page can rely
        /// on at least one row.
        /// </summary>
        private static DialogActivitySecKillMall? OpenSecKill =>
            TimedHub.currentDialog is DialogActivitySecKillMall { GameObject.ActiveSelf: true } p && p.listViewSinglePayList.Count > 0 ? p
            : null;

        private static string SecKillShows(DialogActivitySecKillMall p) => string.Join(" | ", p.listViewSinglePayList.Select(static r =>
            r.NameTxt.Content + " " + r.DiscountNumberTxt.Content + r.DiscountTxt.Content + " " + r.TimedBuyTxt.Content + " "
                + r.SurplusTxt.Content + " " + r.TimeDiscountTxt.Content + r.TimeTxt.Content));

        /// <summary>
        /// Only type and activity are tested, not content; the step that opens the lucky bag checks
        /// for its data and token text itself.
        /// </summary>
        private static DialogActivityTimedFukubukuro? OpenLuckyBag =>
            TimedHub.currentDialog is DialogActivityTimedFukubukuro { GameObject.ActiveSelf: true } p ? p : null;

        private static DialogActivityTimedFukubukuroReward LuckyBagDialog => Dialog<DialogActivityTimedFukubukuroReward>();

        /// <summary>
        /// The two hints print as True or False, the single draw's before the ten draw's.
        /// </summary>
        private static string LuckyBagShows(DialogActivityTimedFukubukuro p) =>
            "tokens " + p.CurrentMoneyNumberTxt.Content + ", one " + p.UseOneConsumeNumberTxt.Content + " ten "
                + p.UseTenConsumeNumberTxt.Content
            + ", hints " + p.OneUpgradeImg.GameObject.ActiveSelf + "/" + p.TenUpgradeImg.GameObject.ActiveSelf;

        /// <summary>
        /// The row count is part of the test because the walk reads row 0 of the list directly.
        /// </summary>
        private static DialogActivityRewardConversion? OpenConversion =>
            TimedHub.currentDialog is DialogActivityRewardConversion { GameObject.ActiveSelf: true } p
            && p.listViewConversionList.Count > 0 ? p : null;

        /// <summary>
        /// What is consumed stands left of the equals sign and what is given right of it, followed
        /// by the count: "Coinx5 = Gemx1 3". An item without table data prints as "?", and the
        /// restriction is added only while its label is active.
        /// </summary>
        private static string ConversionShows(DialogActivityRewardConversion p) =>
            string.Join(" | ", p.listViewConversionList.Select(static r =>
            string.Join(",", r.listConversionItem.Select(static c => (c.TableData?.Name ?? "?") + "x" + c.NumberTxt.Content)) + " = "
            + string.Join(",", r.listRewardItem.Select(static c => (c.TableData?.Name ?? "?") + "x" + c.NumberTxt.Content)) + " "
                + r.ConversionNumberTxt.Content
            + (r.RestrictionTxt.GameObject.ActiveSelf ? " " + r.RestrictionTxt.Content : "")));

        /// <summary>The flash-sale goods whose window is open.</summary>
        private static DialogActivitySecKillMall.SecKillMallItem? OnSale(DialogActivitySecKillMall p) =>
            p.listViewSinglePayList.FirstOrDefault(static r =>
                r.TimeDiscountTxt.Content == Lang(DialogActivitySecKillMall.SecKillMallItem.DuringTextId));

        /// <summary>
        /// The timed hub's rankings and limited sales from its main-city entrance: a ranking with its first place, model, places and
        /// rewards, the official and pay rankings, a flash-sale purchase, ten lucky bags and their records, a conversion made and
        /// refused past its limit; back.
        /// </summary>
        private IEnumerable<Step> WalkRankingsAndSales()
        {
            // The gold is asked for before the hub is opened, well ahead of the flash sale that
            // spends it.
            yield return Step("rankings hub",
                Then(GoldByGm(SecKillPrice), Press(() => PressMainEntrance("TimedActivityBtn"))),
                () => TimedHubShows() != null && TimedHub.listViewActivityList.Count > 0,
                "the timed hub from the city",
                // its first page fetches its configuration and sends it on as it comes, within this step or after it
                shows: Opens<DialogTimedActivity>());

            // RankShows is tested before OpenRank is read: when it is not null, a ranking is open,
            // so the models can be counted without a null check.
            yield return Step("rankings hub places",
                Press(() => PressTimedTag(4)),
                () => TimedHub.currentActivityTagType == (ActivityTagType)4 && RankShows() != null && OpenRank!.Models.Count > 0,
                "the rankings tag's first ranking with its places, first place, own place and the first place's model",
                shows: AsksNoChange); // the tag asks for the places it shows
            options.Print("smoke: timed hub shows " + TimedHubShows());
            options.Print("smoke: ranking shows " + RankShows());
            // Runs between two steps, so a missing row throws out of the walk itself and no later
            // step is yielded.
            OwnRowByItsId();

            // Kept for the next two steps, which only switch between the lists of this one panel.
            // The rankings after them open panels of other types and go through OpenRank again.
            var rankPanel = OpenRank!;
            // a ranking reply after the press brings the places back (keeping the buttons): as a player would, the road
            // goes back to the places and asks for the rewards again
            bool RewardsShown()
            {
                // Rows, active list and the button back to the places must all be there; rows
                // alone could be left filled while the places are showing.
                if (rankPanel.listViewRankRewardList.Count > 0 && rankPanel.RankRewardListView.GameObject.ActiveSelf
                    && rankPanel.lookRankBtn.GameObject.ActiveSelf) return true;
                // Nothing is tapped while an earlier gesture is still running, or while the places
                // are not showing.
                if (_hands.Busy || !rankPanel.RankListView.GameObject.ActiveSelf) return false;
                // If the places are back but the button still offers them, that button is pressed
                // first; a later call that finds the rewards button presses it. A call makes at
                // most one tap.
                if (rankPanel.lookRankBtn.GameObject.ActiveSelf) Tap(rankPanel.lookRankBtn.GameObject, rankPanel.GetType().Name
                    + "/LookRankBtn");
                else if (rankPanel.lookRewardBtn.GameObject.ActiveSelf) Tap(rankPanel.lookRewardBtn.GameObject, rankPanel.GetType().Name
                    + "/LookRewardBtn");
                return false;
            }
            // The condition is more than a test: RewardsShown may tap again to bring the rewards
            // back, so the step can go on pressing after its first press.
            yield return Step("rankings hub rank rewards",
                Press(() => Tap(rankPanel.lookRewardBtn.GameObject, rankPanel.GetType().Name + "/LookRewardBtn")),
                RewardsShown,
                "the ranking's rewards by place");
            options.Print("smoke: ranking rewards " + string.Join(" | ",
                rankPanel.listViewRankRewardList.Select(static r => r.rankText.Content + ": "
                + string.Join(",", r.listViewRewardItemList.Select(static i => (i.TableData?.Name ?? "?") + "x" + i.numberTxt.Content)))));

            // One list must be on and the other off, so a panel caught between the two views does
            // not pass.
            yield return Step("rankings hub rank list",
                Press(() => Tap(rankPanel.lookRankBtn.GameObject, rankPanel.GetType().Name + "/LookRankBtn")),
                () => rankPanel.RankListView.GameObject.ActiveSelf && !rankPanel.RankRewardListView.GameObject.ActiveSelf
                    && RankShows() != null,
                "back on the ranking's places");

            // The panel's type is tested along with its rows, because the ranking already open
            // would satisfy RankShows at once. The three rankings that follow rely on the same
            // test.
            yield return Step("rankings hub official rank",
                Press(() => PressTimedRow(ActivityType.OFFICIAL_RANK)),
                () => OpenRank is DialogActivityOfficialRank && RankShows() != null,
                "the official-rank ranking with its places and first place",
                shows: () => Control<DialogTimedActivity>("ActivityPanel"));
            options.Print("smoke: official rank shows " + RankShows());
            OwnRowByItsId();

            yield return Step("rankings hub pay rank",
                Press(() => PressTimedRow(ActivityType.PAY_RANK)),
                () => OpenRank is DialogActivityPayRank && RankShows() != null,
                "the pay ranking with its places and the own amount",
                shows: () => Control<DialogTimedActivity>("ActivityPanel"));
            options.Print("smoke: pay rank shows " + RankShows());
            OwnRowByItsId();

            yield return Step("rankings hub level rank",
                Press(() => PressTimedRow(ActivityType.LEVEL_RANK)),
                () => OpenRank is DialogActivityLevelRank && RankShows() != null,
                "the level ranking with its places and the own level",
                shows: () => Control<DialogTimedActivity>("ActivityPanel"));
            options.Print("smoke: level rank shows " + RankShows());
            OwnRowByItsId();

            // The last ranking under this tag; the next step changes the tag, after which OpenRank
            // no longer finds a ranking page.
            yield return Step("rankings hub consume rank",
                Press(() => PressTimedRow(ActivityType.CONSUME_RANK)),
                () => OpenRank is DialogActivityConsumeRank && RankShows() != null,
                "the consumption ranking with its places and the own amount",
                shows: () => Control<DialogTimedActivity>("ActivityPanel"));
            options.Print("smoke: consume rank shows " + RankShows());
            OwnRowByItsId();

            // The tag is pressed first because PressSaleRow finds only rows the hub currently
            // lists. Goods on sale are part of the condition, as the lines below take that row
            // without a null check.
            yield return Step("sales hub seckill",
                Then(Press(() => PressTimedTag(3)), Press(() => PressSaleRow(ActivityType.SECKILL_MALL))),
                () => OpenSecKill is { } p && OnSale(p) != null,
                "the flash sale's goods with their prices, limits, stock and windows",
                shows: Opens<DialogActivitySecKillMall>());
            options.Print("smoke: flash sale shows " + SecKillShows(OpenSecKill!));

            var sale = OpenSecKill!;
            var goods = OnSale(sale)!;
            // The purchase label before buying; the step below is done once the label for the same
            // goods reads differently.
            string bought = goods.TimedBuyTxt.Content;
            // Checked ahead of the purchase so that a lack of gold is reported as such, not as a
            // step that never ends. Exactly 60 gold is enough.
            if (User.dwUserGold < SecKillPrice)
            {
                throw Fault("the role has less gold than the flash sale's price");
            }
            // Fetched before the dialog is shown and used by both purchase steps. Its button is
            // read only inside the presses, after the wait has seen the dialog open.
            var ask = Dialog<DialogCommonConfirm>();
            // The row is looked up again by its id, so the condition holds even if the list is
            // redrawn after the purchase. The reward dialog is closed within the step, leaving the
            // page free for the next press.
            yield return Step("sales hub seckill bought",
                Then(
                    Press(() => Tap(goods.BuyBtn.GameObject, "DialogActivitySecKillMall/goods " + goods.Id + "/BuyBtn")),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Tap(ask.confirmBtn.GameObject, "DialogCommonConfirm/confirm")),
                    Until(() => Shown<DialogReward>()),
                    CloseReward()),
                () => OpenSecKill is { } p && p.listViewSinglePayList.FirstOrDefault(r => r.Id == goods.Id) is { } row
                    && row.TimedBuyTxt.Content != bought,
                "a flash-sale goods bought: the reward shows and the purchases count up",
                shows: () => OpenSecKill?.GameObject);
            options.Print("smoke: flash sale after buying " + SecKillShows(OpenSecKill!));

            // Picked by the label of a window still to open, so the purchase tried next is one
            // that should be turned down.
            var later = OpenSecKill!.listViewSinglePayList.FirstOrDefault(static r =>
                r.TimeDiscountTxt.Content == Lang(DialogActivitySecKillMall.SecKillMallItem.BeforeTextId));
            if (later == null)
            {
                throw Fault("no flash-sale goods whose window is still to open");
            }
            string outside = Lang(11500);
            // The press still brings up the confirmation for these goods, so the refusal can be
            // looked for only after confirming. The tip's text alone decides the step.
            yield return Step("sales hub seckill refused",
                Then(
                    Press(() => Tap(later.BuyBtn.GameObject, "DialogActivitySecKillMall/goods " + later.Id + "/BuyBtn")),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Tap(ask.confirmBtn.GameObject, "DialogCommonConfirm/confirm"))),
                () => LastTip == outside,
                "a goods before its window refused by the server",
                shows: Tips,
                tips: [outside]);
            options.Print("smoke: flash sale refused: " + LastTip);

            // The page can be open before its data has come, so the condition also wants an entry
            // for its activity id and a token text that is not empty.
            yield return Step("sales hub lucky bag",
                Press(() => PressSaleRow(ActivityType.TIMED_FUKUBUKURO)),
                () => OpenLuckyBag is { } bag && DataOf<DialogActivityData>().TimedFukubukuro.ContainsKey(bag.ActivityId)
                    && bag.CurrentMoneyNumberTxt.Content.Length > 0,
                "the lucky bag with its tokens, costs and the pool's first prizes",
                shows: () => Control<DialogActivityTimedFukubukuro>("ItemOneBtn"));
            // Held through the draw and the records, since the hub stays on this page until the
            // conversion row is pressed.
            var luckyBag = OpenLuckyBag!;
            options.Print("smoke: lucky bag shows " + LuckyBagShows(luckyBag));

            string tokens = luckyBag.CurrentMoneyNumberTxt.Content;
            // Any change in the token text counts, and the reward dialog must be gone, or it would
            // cover the records button pressed next.
            yield return Step("sales hub lucky bag drawn",
                Then(
                    Press(() => Tap(luckyBag.UseTenBtn.GameObject, "DialogActivityTimedFukubukuro/UseTenBtn")),
                    Until(() => Shown<DialogReward>()),
                    CloseReward()),
                () => luckyBag.CurrentMoneyNumberTxt.Content != tokens && !Shown<DialogReward>(),
                "ten lucky bags opened: the prizes shown, the tokens counted down",
                shows: () => Control<DialogActivityTimedFukubukuro>("CurrentMoneyNumberTxt"));
            options.Print("smoke: lucky bag drawn, " + LuckyBagShows(luckyBag));

            // The ten bags just drawn should leave at least ten records. The count also makes sure
            // that entry 0, printed below, exists.
            yield return Step("sales hub lucky bag records",
                Press(() => Tap(luckyBag.RewardRecordBtn.GameObject, "DialogActivityTimedFukubukuro/RewardRecordBtn")),
                () => Shown<DialogActivityTimedFukubukuroReward>() && LuckyBagDialog.recordList.Count >= 10,
                "the lucky bag's records, newest first");
            options.Print("smoke: lucky bag records " + LuckyBagDialog.recordList.Count + ", newest "
                + LuckyBagDialog.recordList[0].NameTxt.Content + " " + LuckyBagDialog.recordList[0].GetTxt.Content + " "
                + LuckyBagDialog.recordList[0].RewardTxt.Content);

            // The records dialog lies over the hub, so it must be closed and gone before another
            // row of the hub can be pressed.
            yield return Step("sales hub conversion",
                Then(
                    Press(() => Tap(LuckyBagDialog.ReturnBtn.GameObject, "DialogActivityTimedFukubukuroReward/ReturnBtn")),
                    Until(() => !Shown<DialogActivityTimedFukubukuroReward>()),
                    Press(() => PressSaleRow(ActivityType.REWARD_CONVERSION))),
                () => OpenConversion != null,
                "the reward conversion's rows with what each consumes and gives",
                shows: () => Control<DialogActivityRewardConversion>("ConversionView"));
            options.Print("smoke: conversion shows " + ConversionShows(OpenConversion!));

            // Row 0 exists because OpenConversion gives a page only when it has rows. The count is
            // noted now, and the condition reads it from the page's current first row, not from
            // this object.
            var exchange = OpenConversion!.listViewConversionList[0];
            string left = exchange.ConversionNumberTxt.Content;
            yield return Step("sales hub converted",
                Then(
                    Press(() => Tap(exchange.ItemConversionBtn.GameObject, "DialogActivityRewardConversion/row 1/ItemConversionBtn")),
                    Until(() => Shown<DialogReward>()),
                    CloseReward()),
                () => OpenConversion is { } p && p.listViewConversionList[0].ConversionNumberTxt.Content != left,
                "a conversion made: its rewards shown, its count down",
                shows: () => Control<DialogActivityRewardConversion>("ConversionView"));
            options.Print("smoke: converted, " + ConversionShows(OpenConversion!));

            string limit = Lang(11799);
            // The same row is pressed again, so the walk counts on the conversion above having
            // used up its last one. With two left beforehand, this press would make a second
            // conversion and the tip would not come.
            yield return Step("sales hub conversion at its limit",
                Press(() => Tap(OpenConversion!.listViewConversionList[0].ItemConversionBtn.GameObject,
                    "DialogActivityRewardConversion/row 1/ItemConversionBtn")),
                () => LastTip == limit,
                "the conversion refused past its limit",
                shows: Tips,
                tips: [limit]);
            options.Print("smoke: conversion refused: " + LastTip);

            // No press of its own; BackFrom works its way out of the hub while it is being polled
            // as the condition.
            yield return Step("back from the rankings and sales",
                null,
                () => BackFrom(() => Shown<DialogTimedActivity>()),
                "the main screen after the timed hub");

            // An iterator has to pass on an inner walk's steps one by one. This comes after the
            // return to the city because the leaderboard is opened from the main screen.
            foreach (var step in WalkRankingProfile()) yield return step;
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>Presses the hub's row of that activity, first dragging the
        /// list up while the row lies below the screen's lower part.</summary>
        protected bool PressSaleRow(ActivityType type)
        {
            // False means that the row has not been pressed yet: the hands are busy, the hub is
            // not shown, the row is not listed, or the list was only dragged.
            if (_hands.Busy || !Shown<DialogTimedActivity>()) return false;
            if (TimedHub.listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == type) is not { } row) return false;
            // A row centred at 120 or higher is tapped. One at 80 is not: the list is dragged up
            // by 300, and a later call measures the row again before tapping.
            if (RoadControl.CentreOf(row.activityBtn.GameObject).Y >= SaleRowMargin) return Tap(row.activityBtn.GameObject,
                "DialogTimedActivity/row " + type);
            // Blocked gives null when the list can be reached, and also the point where the drag
            // starts. If something covers the list, the reason is reported instead of dragging on
            // whatever lies on top.
            string? why = RoadControl.Blocked(TimedHub.activityListView.GameObject, out var from);
            if (why != null) return OutOfReach("DialogTimedActivity/ActivityListView", why);
            _hands.Drag(from, from + new System.Numerics.Vector2(0, 300));
            return false;
        }

        /// <summary>
        /// The lowest height, counted from the bottom of the screen, at which a row's centre is
        /// still pressed without dragging first.
        /// </summary>
        protected const float SaleRowMargin = 120;
    }
}
