/*
 * Walks the ways of spending and paying: the first pay, a mall purchase, the pay screen, a VIP
 * gift, the quick buy of a material and the exchange shop. WalkMall yields the steps of
 * WalkFirstPay, then its own, then those of WalkExchange, which ends by passing on those of
 * WalkInvest, so the whole leg is one chain. Before a step the walk notes balances, ids and counts
 * in locals, and the step's condition compares the screen and the role's record with them. Some
 * conditions also do the pressing, as StarUpUntilQuickBuy and LeftGrowth do, one small move at
 * each try. The pay screen helpers at the end sit in the base Leg, within reach of other legs.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The first pay's and the mall's steps, walked after the chat.</summary>
    public static ImmutableArray<string> MallSteps => ["first pay", "first pay recharge", "first pay claimed", "back from the first pay",
        "mall", "mall pages", "mall goods", "mall confirm", "mall bought", "recharge offer", "pay screen", "pay bought", "vip screen",
        "vip levels", "vip gift bought", "back from the mall", "quick buy", "quick bought", "back from the quick buy", "exchange shop",
        "exchange single", "exchange one-key", "back from the exchange", .. InvestSteps, .. GiftSteps];

    private sealed partial class MallLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => MallSteps;

        protected override IEnumerable<Step> Walk() => WalkMall();


        /// <summary>
        /// Fetched at each use and made if it was never opened, so code that needs the mall on
        /// screen asks Shown first, as MallPage does.
        /// </summary>
        private static DialogShoppingMall Mall => Dialog<DialogShoppingMall>();

        /// <summary>
        /// The mall: the main screen's entrance opens it on its first page, the other three pages are
        /// pressed and show their goods, a silver goods is tapped, its buy button asks to confirm, the
        /// confirmation buys one (silver and the count fall, the tip says so), and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkMall()
        {
            // The first pay's steps head MallSteps, so they are passed through before the mall's
            // own.
            foreach (var step in WalkFirstPay()) yield return step;
            // MallPage gives null until the mall shows this page with every visible goods named,
            // so the step cannot end on a half-filled grid.
            yield return Step("mall",
                Press(PressMallEntrance),
                () => MallPage(ShoppingItemType.NewItem) != null,
                "the mall on its first page with the sample goods");
            options.Print("smoke: mall shows " + MallPage(ShoppingItemType.NewItem));

            // Filled by the waits of the next step as each page turns up, and printed once that
            // step is done.
            var pages = new List<string>();
            // Each wait names the page its tab should bring, so the old page's goods are not noted
            // for the new one. The last press returns to the first tab, where the goods for the
            // next steps are looked for, and the condition waits for that page.
            yield return Step("mall pages",
                Then(
                    Press<DialogPublicUI>(TopTab(1)),
                    Until(() => Noted(pages, MallPage(ShoppingItemType.StrengthenMaterial))),
                    Press<DialogPublicUI>(TopTab(2)),
                    Until(() => Noted(pages, MallPage(ShoppingItemType.Weekly))),
                    Press<DialogPublicUI>(TopTab(3)),
                    Until(() => Noted(pages, MallPage(ShoppingItemType.Privilege))),
                    Press<DialogPublicUI>(TopTab(0))),
                () => MallPage(ShoppingItemType.NewItem) != null,
                "the four pages each with their goods, back on the first");
            foreach (var p in pages) options.Print("smoke: mall page " + p);

            // Picks the first visible goods that is not sold out, is priced in silver and costs no
            // more than the role holds: with 200 silver a price of 300 is passed over and one of
            // 200 is taken.
            var goods = Mall.ShoppingItemList.FirstOrDefault(r => r.GameObject.ActiveSelf && !r.SoldOut
                && r.shoppingTable is { MoneyType: CurrencyType.Silver } row
                && MallPurchase.UnitPrice(row) <= User.dwUserSilver);
            // The purchase steps all build on this goods, so without one the walk stops here with
            // a reason instead of running into a timeout.
            if (goods == null)
            {
                throw Fault("no silver goods on the first page the role can afford");
            }
            // Taken before anything is bought. The later check wants exactly one fewer on offer,
            // so 5 must become 4.
            uint goodsId = goods.shoppingGoods!.goodsId, silver = User.dwUserSilver, left = goods.shoppingGoods.canBuyGoodsCount;
            // the goods is found by its id at each try: a new list hands its row other goods
            DialogShoppingMall.ShoppingItem? GoodsRow() => Mall.ShoppingItemList.FirstOrDefault(r => r.shoppingGoods?.goodsId == goodsId);
            // A row missing from the grid is reported as out of reach. The condition compares the
            // selected id, so a panel showing some other goods does not pass.
            yield return Step("mall goods",
                Press(() => GoodsRow() is { } row ? Tap(row.goodsitemBtn.GameObject, "DialogShoppingMall/goods " + goodsId)
                    : OutOfReach("DialogShoppingMall/goods " + goodsId, "not in the grid")),
                () => Mall.PurchaseShown && Mall.SelectShopId == goodsId && Mall.TotalText.Length > 0,
                "the purchase panel of a silver goods");
            options.Print($"smoke: mall goods {GoodsRow()?.NameText}: {Mall.StillCanBuyText}, total {Mall.TotalText}");

            // Nothing is bought by this press; it only has to bring the confirmation, which the
            // next step accepts.
            yield return Step("mall confirm",
                Press<DialogShoppingMall>("ShopPanel/MiddleCenter/Middle-Des/SurePictureButton"),
                () => Shown<DialogCommonConfirm>(),
                "the purchase's confirmation");

            // The same tip also ends the VIP gift and the quick buy. As it may still be the last
            // tip from an earlier purchase, each of those conditions checks a balance or a count
            // next to it.
            string bought = Lang(10309);
            // Besides the tip, silver and count, the buy button must be enabled again.
            yield return Step("mall bought",
                Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn)),
                () => LastTip == bought && User.dwUserSilver < silver && Mall.StillCanBuyCount == left - 1 && Mall.BuyEnabled,
                "one bought: silver and the remaining count fall, with the tip",
                shows: TopBarMoney,
                tips: [bought]);
            options.Print($"smoke: mall bought: silver {silver} -> {User.dwUserSilver}, {Mall.StillCanBuyText}");

            // Looks for goods whose whole remaining stock costs more than the role's gold: at 100
            // each with 20 left the total is 2000, which exceeds 1500 gold. The product is
            // computed in ulong, so a high price times a large stock does not wrap at 32 bits.
            var dear = Mall.ShoppingItemList.FirstOrDefault(r => r.GameObject.ActiveSelf && !r.SoldOut
                && r.shoppingTable is { MoneyType: CurrencyType.Gold } row
                && (ulong)MallPurchase.UnitPrice(row) * r.shoppingGoods!.canBuyGoodsCount > User.dwUserGold);
            // Without such goods the recharge offer could not be brought about, and both that step
            // and the pay screen opened from it depend on it.
            if (dear == null)
            {
                throw Fault("no gold goods on the first page whose whole stock costs more than the role's gold");
            }
            string offer = Lang(DialogShoppingMall.RechargeOfferTip);
            // The maximum button raises the count so that the total passes the gold held. The text
            // is compared as well, because an ordinary purchase asks through the same confirmation
            // dialog.
            yield return Step("recharge offer",
                Then(
                    Press(() => Tap(dear.goodsitemBtn.GameObject, "DialogShoppingMall/goods " + dear.shoppingGoods!.goodsId)),
                    Until(() => Mall.SelectShopId == dear.shoppingGoods!.goodsId),
                    Press<DialogShoppingMall>("ShopPanel/MiddleCenter/Middle-Des/MaximumBtn"),
                    Press<DialogShoppingMall>("ShopPanel/MiddleCenter/Middle-Des/SurePictureButton")),
                () => Shown<DialogCommonConfirm>() && ConfirmText() == offer,
                "the offer to recharge for gold goods beyond the gold held");
            options.Print($"smoke: recharge offered for {dear.NameText} × {Mall.Count} = {Mall.TotalText} with gold {User.dwUserGold}");

            // The offer's confirm click is handed to OpenPay, so the step goes on only when the
            // product list asked for by this visit has arrived.
            yield return Step("pay screen",
                OpenPay(() => Click(Dialog<DialogCommonConfirm>().confirmBtn)),
                () => PayShows() != null,
                "the pay screen's products and VIP progress from the offer's go-to",
                shows: Opens<DialogPay>());
            options.Print("smoke: pay screen shows " + PayShows());

            // The values before the payment. The gold variable is set again before the VIP gift,
            // once this step no longer needs it.
            uint gold = User.dwUserGold, vipExp = User.VipExp;
            // the rows are rebuilt whenever a pay list arrives: the product is found by its id at the press
            uint payId = Pay.PayItemList[0].payGoods!.Id;
            // Kept for the printed line alone; the condition looks only at the mark after the
            // payment.
            bool doubled = Pay.PayItemList[0].DoubleShown;
            string paid = "支付成功";
            // While the row or its button is missing, the chain hands Tap a null, and the search
            // is made afresh at the next try. Afterwards gold and VIP experience must have risen,
            // the screen's progress must equal the role's experience, and the same product must
            // show no double mark.
            yield return Step("pay bought",
                Press(() =>
                    Tap(Pay.PayItemList.FirstOrDefault(r => r.payGoods?.Id == payId)?.GameObject.Transform.Find("OnClickBtn")?.GameObject,
                    "DialogPay/first product")),
                () => LastTip == paid && User.dwUserGold > gold && User.VipExp > vipExp && Pay.HaveGold == User.VipExp.ToString()
                    && Pay.PayItemList.FirstOrDefault(r => r.payGoods?.Id == payId) is { DoubleShown: false },
                "the product paid by the sandbox: gold, VIP experience and progress rise, its first-purchase double goes",
                shows: () => Pay.GameObject,
                tips: [paid]);
            options.Print($"smoke: pay bought {payId} (double {doubled} -> false): gold {gold} -> {User.dwUserGold}, VIP "
                + $"{User.dwUserVipLevel} experience {vipExp} -> {User.VipExp}; {Pay.TopText}");

            // Read after the payment, since the experience it brought may have raised the level;
            // an earlier reading could then disagree with the screen.
            uint level = User.dwUserVipLevel;
            // The level text alone is not enough: the privileges and the gift's items must be
            // listed too, as the next line prints them.
            yield return Step("vip screen",
                Press<DialogPay>("PayPanel/InnerPanel/PayObject/VIPBtn"),
                () => Shown<DialogVIP>() && Vip.LevelText == level.ToString() && Vip.PropItems.Count > 0 && Vip.DesItems.Count > 0,
                "the VIP screen on the player's level with its privileges and gift");
            options.Print($"smoke: VIP screen at {Vip.LevelText}: {Vip.TopText}; {Vip.HaveGold}/{Vip.NeedGold}; gift {Vip.PropItems.Count} "
                + $"items, {Vip.CurrentPriceText}");

            // PageVip adds a line at each try that finds the hands free, so one level can appear
            // several times; the print below drops the repeats.
            var levels = new List<string>();
            // Goes to both ends of the range, 0 and 15, and then back to the player's own level,
            // because the gift bought next is the one of the level displayed.
            yield return Step("vip levels",
                Then(
                    Press(() => PageVip("LeftBtn", 0, levels)),
                    Press(() => PageVip("RightBtn", 15, levels)),
                    Press(() => PageVip("LeftBtn", level, levels))),
                () => Vip.DisplayedLevel == level,
                "the levels paged down to 0, up to 15 and back");
            options.Print("smoke: VIP levels " + string.Join(" | ", levels.Distinct()));

            // The payment changed the gold, so the gift's cost has to be measured from a new
            // reading.
            gold = User.dwUserGold;
            // The second press yields false until the confirmation shows and is then clicked. The
            // bought mark and the disabled button are checked together with the fall in gold, as
            // the tip's text may be left from the mall purchase.
            yield return Step("vip gift bought",
                Then(
                    Press<DialogVIP>("VipPanel/InnerPanel/Super-Privilege/BuyBtn"),
                    Press(() => Shown<DialogCommonConfirm>() && Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => LastTip == bought && Vip.AlreadyBought && !Vip.BuyEnabled && User.dwUserGold < gold && Shown<DialogReward>(),
                "the level's gift bought: gold falls, the gift is marked and shown",
                shows: () => Vip.GameObject,
                tips: [bought]);
            options.Print($"smoke: VIP gift bought: gold {gold} -> {User.dwUserGold}");

            // Three screens lie over one another by now, and they are named from the last opened
            // to the first.
            yield return Step("back from the mall",
                CloseReward(),
                () => BackFrom(() => Shown<DialogVIP>(), () => Shown<DialogPay>(), () => Shown<DialogShoppingMall>()),
                "the main screen after the mall, the pay and the VIP screens");

            // a material runs short: star-ups in the break screen spend the star stones until one is refused
            string shortTip = Lang(10144), topTip = Lang(10146);
            // There is no separate action: StarUpUntilQuickBuy is tried as the condition and makes
            // the presses itself, one at a time, until the quick buy shows.
            yield return Step("quick buy",
                null,
                StarUpUntilQuickBuy,
                "the quick buy of the star stone the star-ups ran short of",
                tips: [shortTip, topTip],
                shows: Opens<DialogQuickBuy>());
            var quick = Dialog<DialogQuickBuy>();
            options.Print($"smoke: quick buy of {quick.ItemName} × {quick.Count}: {quick.Total}, {quick.Have} held");

            // Noted while the popup is open, because it closes on buying and the stones are
            // counted by this id afterwards.
            uint stone = quick.Id;
            ulong stones = DataOf<DialogItemData>().GetItemCount(stone);
            silver = User.dwUserSilver;
            // A closed popup could also mean a cancelled purchase, so the stone count must have
            // risen and the silver fallen as well.
            yield return Step("quick bought",
                Press<DialogQuickBuy>("QuickBuyPanel/BuyBtn"),
                () => LastTip == bought && !Shown<DialogQuickBuy>() && DataOf<DialogItemData>().GetItemCount(stone) > stones
                    && User.dwUserSilver < silver,
                "the stone bought: the popup closes, the stone count rises and silver falls",
                shows: TopBarMoney,
                tips: [bought]);
            options.Print($"smoke: quick bought {stone}: {stones} -> {DataOf<DialogItemData>().GetItemCount(stone)}, silver {silver} -> "
                + $"{User.dwUserSilver}");

            // LeftGrowth does the pressing from within the condition, so no action is given.
            yield return Step("back from the quick buy", null, LeftGrowth, "the main screen after the break screen");
            foreach (var step in WalkExchange()) yield return step;
        }

        private static DialogConversion Exchange => Dialog<DialogConversion>();

        /// <summary>
        /// A text that is not a plain number counts as 0, so a label still empty fails the "at
        /// least 3" check of the first exchange step instead of throwing.
        /// </summary>
        private static uint Left() => uint.TryParse(Exchange.StillCanBuyText, out var n) ? n : 0;

        /// <summary>
        /// The exchange shop: the mall's top bar opens it on the consumption points, one entry is
        /// exchanged twice by the plus and the exchange button, then the rest at once by the one-key
        /// exchange (points and the count left fall each time), and back through the mall to the city.
        /// </summary>
        private IEnumerable<Step> WalkExchange()
        {
            // At least 3 must be left because the next step takes two and the one-key exchange
            // needs one more: 3 - 2 = 1.
            yield return Step("exchange shop",
                Then(
                    Press(PressMallEntrance),
                    Until(() => Shown<DialogShoppingMall>()),
                    Press<DialogPublicUI>("TopUI/Money/PointSlot/PointBtn")),
                () => Shown<DialogConversion>() && Exchange.currentType == ConversionType.ConsumptionIntegral && Exchange.Rows.Count > 0
                    && Left() >= 3 && Exchange.GoodsName.Length > 0,
                "the exchange shop on the consumption points with its entries");
            options.Print($"smoke: exchange shop: {string.Join(", ", Exchange.Rows.Select(r => r.NameText + " for " + r.PriceText))}; "
                + $"{Exchange.GoodsName} {Exchange.StillCanBuyLabel}{Exchange.StillCanBuyText}, points {Exchange.IntegrateText}");

            string done = Lang(DialogConversion.ExchangedTip);
            // Both are read before the first exchange; the condition wants exactly two fewer left
            // and fewer points.
            uint points = User.dwUserPoint, left = Left();
            // The count starts at one, so a single plus makes it 2, and that is waited for before
            // the exchange is pressed. The points on screen must also equal the role's record, so
            // the step does not end on a stale label.
            yield return Step("exchange single",
                Then(
                    Press<DialogConversion>("PlusButton"),
                    Until(() => Exchange.Count == "2"),
                    Press<DialogConversion>("ConversionButton"),
                    Press(() => Shown<DialogCommonConfirm>() && Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => LastTip == done && Left() == left - 2 && User.dwUserPoint < points
                    && Exchange.IntegrateText == User.dwUserPoint.ToString(),
                "two exchanged: the points and the count left fall",
                shows: () => Control<DialogConversion>("Still-Can-BuyText"),
                tips: [done]);
            options.Print($"smoke: exchanged 2: points {points} -> {User.dwUserPoint}, left {left} -> {Left()}");

            // Measured anew, or the fall caused by the two single exchanges would already satisfy
            // the next condition.
            points = User.dwUserPoint;
            left = Left();
            // The single exchange left the very same tip as the last one, so its text cannot tell
            // whether a new one came; a longer list of tips does.
            int shown = TipsShown.Count;
            // How many are exchanged depends on the stock and the points, so the condition asks
            // only that both fell.
            yield return Step("exchange one-key",
                Then(
                    Press<DialogConversion>("OneKeyConversionButton"),
                    Press(() => Shown<DialogCommonConfirm>() && Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => TipsShown.Count > shown && LastTip == done && Left() < left && User.dwUserPoint < points,
                "the one-key exchange: as many as are left or the points pay for",
                shows: () => Control<DialogConversion>("Still-Can-BuyText"),
                tips: [done]);
            options.Print($"smoke: one-key exchanged: points {points} -> {User.dwUserPoint}, left {left} -> {Left()}");

            // The exchange shop was opened from the mall, so it is left by its own button first
            // and the mall lies beneath it for BackFrom to leave.
            yield return Step("back from the exchange",
                Then(Press<DialogConversion>("ReturnButton"), Until(() => !Shown<DialogConversion>())),
                () => BackFrom(() => Shown<DialogShoppingMall>()),
                "the main screen after the exchange shop and the mall");
            foreach (var step in WalkInvest()) yield return step;
        }

        /// <summary>
        /// Tries to let pass after a press, counted down in StarUpUntilQuickBuy. Set to 20, it
        /// turns away the next 19 tries made with free hands and lets the twentieth through.
        /// </summary>
        private int _starWait;

        /// <summary>
        /// The retinue's break button, then the star button pressed for one servant after another
        /// (a servant at its top star gives way to the next) until a star-up is refused for want of
        /// stones and the quick buy opens.
        /// </summary>
        private bool StarUpUntilQuickBuy()
        {
            // Asked before the wait and the hands, so the goal is noticed at once even while a
            // press is being waited out.
            if (Shown<DialogQuickBuy>()) return true;
            // While the hands are busy the count is not lowered, as the right side is then not
            // evaluated; the wait begins after the press has been carried out.
            if (_hands.Busy || --_starWait > 0) return false;
            // On the break screen each try deals with one thing, in this order: a result lying
            // over it, a running animation, then the next press.
            if (Shown<DialogSuiCongTuPo>())
            {
                var screen = Dialog<DialogSuiCongTuPo>();
                // A result covers the screen and must be tapped away before anything else. While
                // it is locked the try just ends.
                if (screen.ResultShowing)
                {
                    if (!screen.ResultLocked) Tap<DialogSuiCongTuPo>("BreakPane/BreakUpgradePanel/BreakUpgradePanelBtn");
                    return false;
                }
                // No press is made during the star animation; the next try looks again.
                if (screen.StarAnimationRunning) return false;
                var current = screen.Rows.FirstOrDefault(r => r.Selected);
                // Outside star mode the selected servant offers no star-up, so the next row is
                // chosen instead.
                if (!screen.StarMode)
                {
                    // With no row selected the index is -1 and the search starts at row 0; with
                    // row 2 selected it starts at row 3. Hidden rows are passed over, and rows
                    // before the selected one are not visited again.
                    int at = current == null ? -1 : screen.Rows.ToList().IndexOf(current);
                    var next = screen.Rows.Skip(at + 1).FirstOrDefault(r => r.GameObject.ActiveSelf);
                    // Past the last servant no shortage can come about any more, so the failure is
                    // reported rather than waiting for the time to run out.
                    if (next == null) { Failed("every servant reached its top star without running short of stones"); return false; }
                    // the wait starts once the press went out: until then the control is looked at every frame, so it can be seen at rest
                    if (TapIn(next, "ServantBtn", "DialogSuiCongTuPo/the next servant")) _starWait = 20;
                }
                else if (Tap<DialogSuiCongTuPo>("BreakPane/UpgradeBtn")) _starWait = 20;
                return false;
            }
            // The part after the colon is one condition: the main screen's servant button is
            // tapped only if the retinue does not show and the main screen does. From the city
            // this takes two rounds, first into the retinue and then to its break screen, each
            // followed by a shorter wait of 10.
            if (Shown<DialogSuiCong>() ? Tap<DialogSuiCong>("PanelImg/ServantPanel/BreakBtn") : Shown<DialogMain>()
                && Tap<DialogMain>("Region0/ServantBtn")) _starWait = 10;
            return false;
        }

        /// <summary>The break screen's return, then the retinue's by the top bar; true on the main screen.</summary>
        private bool LeftGrowth()
        {
            // At most one press is made per try. The break screen has its own return button and is
            // left first; after that the top bar's return is used for as long as the main screen
            // is missing or the bar still shows.
            if (Shown<DialogSuiCongTuPo>()) Tap<DialogSuiCongTuPo>("BreakPane/ServantBreakReturnBtn");
            else if (!Shown<DialogMain>() || Shown<DialogPublicUI>()) Tap<DialogPublicUI>(ReturnPath);
            // The main screen showing is not enough: the bar must be gone too, so that the next
            // step starts from the bare city.
            return !Shown<DialogSuiCongTuPo>() && !Shown<DialogSuiCong>() && Shown<DialogMain>() && !Shown<DialogPublicUI>();
        }

        private static DialogVIP Vip => Dialog<DialogVIP>();

        /// <summary>Presses a paging button until the shown level is
        /// <paramref name="target"/>, noting each level's line and gift on the way.</summary>
        private bool PageVip(string button, uint target, List<string> seen)
        {
            // Level and press are looked at only with free hands, so a tap under way is not
            // followed by a second one that would page too far.
            if (_hands.Busy) return false;
            // Noted before the target is tested, so the level arrived at is included: paging from
            // 3 down to 0 notes 3, 2, 1 and 0.
            seen.Add($"{Vip.LevelText}: {Vip.DesItems.Count} lines, {Vip.PropItems.Count} items");
            if (Vip.DisplayedLevel == target) return true;
            Tap<DialogVIP>("VipPanel/InnerPanel/" + button);
            return false;
        }

        /// <summary>
        /// Turns the page text into a yes or no for a wait and keeps it on the way: null adds
        /// nothing and asks for another try, while a text is stored and ends the wait.
        /// </summary>
        private static bool Noted(List<string> pages, string? page)
        {
            if (page == null) return false;
            pages.Add(page);
            return true;
        }

        /// <summary>The page's kind, sub-tab and goods names once it lists goods.</summary>
        private static string? MallPage(ShoppingItemType page)
        {
            // Asked before the dialog is touched, because fetching it would make it.
            if (!Shown<DialogShoppingMall>()) return null;
            var mall = Mall;
            if (mall.CurShopType != page) return null;
            var shown = mall.ShoppingItemList.Where(r => r.GameObject.ActiveSelf).Select(r => r.NameText).ToList();
            // An empty grid or a row without a name means the goods are still coming in, so the
            // page counts as not ready.
            if (shown.Count == 0 || shown.Any(n => n.Length == 0)) return null;
            // The sub-type counts from 1 and the tab list from 0, so sub-type 1 reads the first
            // tab. A sub-type of 0 or one past the end finds no tab and leaves the label blank.
            return $"{page} {mall.SubTogItemList.ElementAtOrDefault(mall.CurrentSubType - 1)?.Label}: " + string.Join(", ", shown);
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected static DialogPay Pay => Dialog<DialogPay>();

        /// <summary>
        /// Meant to be read after Shown&lt;DialogCommonConfirm&gt;(), as the recharge step does,
        /// since the dialog is made by the mere reading.
        /// </summary>
        protected static string ConfirmText() => Dialog<DialogCommonConfirm>().MsgText.Content;

        /// <summary>
        /// The pay screen opened by <paramref name="press"/>, once the list it asks for on opening has come: the rows of an
        /// earlier visit show until then, and a press on one is lost when the answer rebuilds them.
        /// </summary>
        protected IEnumerable<int> OpenPay(Func<bool> press) => Later(() =>
        {
            // Lives inside Later, so each run of the sequence starts with its own empty note.
            List<PayGoods>? asked = null;
            // The list held is noted in the same try as the press, just before it. The wait then
            // compares references, not contents, so an answer with the very same products still
            // counts as new as long as it came as another list object.
            return Then(
                Press(() => { asked = PayListHeld; return press(); }),
                Until(() => PayShows() != null && !ReferenceEquals(PayListHeld, asked)));
        });

        /// <summary>
        /// Serves as a readiness test and as the printed text in one: null while the screen is
        /// hidden or has no products, otherwise the products followed by the VIP progress.
        /// </summary>
        protected static string? PayShows()
        {
            if (!Shown<DialogPay>() || Pay.PayItemList.Count == 0) return null;
            return string.Join(", ", Pay.PayItemList.Select(r => r.Gold + " for " + r.Price))
                + $"; VIP {Pay.HaveGold}/{Pay.NeedGold}: {Pay.TopText}";
        }

        protected bool PressMallEntrance() => PressMainEntrance(MallEntrance);

        protected const string MallEntrance = "ShopBtn";

        /// <summary>The products' gold and prices and the VIP line, once the pay list arrived.</summary>
        protected static List<PayGoods> PayListHeld => DataOf<DialogPayData>().PayGoodsList;
    }
}
