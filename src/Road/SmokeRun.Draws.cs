/*
 * Walks the card draws from the court and back, with each step's check confirming the screen or
 * balance that the next step starts from. WalkDraws yields the steps in the order of DrawSteps and
 * keeps values between them, such as the starting page, gold and petals, to compare after a press.
 * The order matters: the free premium draw comes before the bought one, the ticket is spent before
 * the quick buy is expected, and a purchase comes before the store's refresh. The Leg part at the
 * end holds the card reveal and its data for other legs as well.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The card draws' steps, walked after the manual.</summary>
    public static ImmutableArray<string> DrawSteps => ["card draws", "draw pool paged", "recruit preview", "recruit preview by job",
        "back from the recruit preview",
        "first draw", .. ShareSteps, "first draw shown", "ten draw", "ten draw revealed", "ten draw rewards", "free gold draw",
        "gold draw asked", "gold draw bought",
        "ticket draw", "quick buy for tickets", "piece store", "piece bought", "piece store refreshed", "back from the piece store",
        "back from the card draws"];

    private sealed partial class DrawsLeg : Leg
    {
        /// <summary>
        /// These names have to stay in step with what WalkDraws yields, including the ShareSteps
        /// placed between the first draw and its closing.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => DrawSteps;

        protected override IEnumerable<Step> Walk() => WalkDraws();


        /// <summary>
        /// Compared with a store row's ExchangeMoneyId to pick goods priced in petals, the balance
        /// kept in User.dwUserPetal.
        /// </summary>
        private const uint Petal = 500003;

        private static DialogDrawCard Draws => Dialog<DialogDrawCard>();

        private static DialogRecruitPreview Preview => Dialog<DialogRecruitPreview>();

        private static DialogPieceStore PieceStore => Dialog<DialogPieceStore>();

        /// <summary>The draw screen with its pool pages, the current one holding the only model.</summary>
        private static string? DrawsShow()
        {
            // Null means "not ready yet", so steps can wait on this text. It stays null while the
            // screen or its pages are missing.
            if (!Shown<DialogDrawCard>() || Draws.Pages.Count == 0) return null;
            int cur = Draws.PageView.CurPage;
            // The range test comes first because CurPage indexes Pages. After it, the current page
            // must have a model and the others none: with page 1 current, models on pages 0 and 1
            // together still give null, so a half-finished page change doesn't pass.
            if (cur >= Draws.Pages.Count || !Draws.Pages[cur].HasModel
                || Draws.Pages.Where((p, i) => i != cur).Any(p => p.HasModel)) return null;
            // Line breaks are taken out of the card name to keep the printed report on one line.
            return $"{Draws.Pages.Count} servants, page {cur} {Draws.Pages[cur].CardName.Replace("\n", "", StringComparison.Ordinal)}, "
                + $"held {Draws.HeldTexts}";
        }

        /// <summary>
        /// Puts the number into the language table's text, giving the exact tip a step expects. The
        /// ten-draw passes 5 and the bought and ticket draws pass 0. The invariant culture keeps
        /// the digits the same on every machine.
        /// </summary>
        private string RewardTip(uint rewardNum) =>
            LanguageTableManager.Instance.ReplaceWord(Lang(DialogDrawCard.RewardCountText),
                rewardNum.ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// Reads the open reward dialog, so call it before CloseReward; a row becomes its item id,
        /// "x" and the number as shown.
        /// </summary>
        private static string Rewards() => string.Join(",", Dialog<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText));

        /// <summary>
        /// The card draws from the court: the pool paged, the recruit preview by quality and by job,
        /// the first normal draw shown at once, a ten-draw revealed card by card into the rewards,
        /// the free and the bought premium draw, a ticket draw, the quick buy without tickets, the
        /// piece store with a purchase and a paid refresh, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkDraws()
        {
            // ThroughCourt leads to the card building's NPC. The step then passes when DrawsShow
            // stops returning null, not merely when the dialog opens, because the next lines read
            // its pages.
            yield return Step("card draws",
                Then(ThroughCourt(CardBuilding, CardNpc), Until(() => Shown<DialogDrawCard>())),
                () => DrawsShow() != null,
                "the card draws with the pool's servants, one model on the current page",
                shows: Opens<DialogDrawCard>());
            options.Print("smoke: card draws show " + DrawsShow());

            // Kept for two checks: paging right must reach page + 1, and the return from the piece
            // store much later must show this page again, not the one paged to.
            int page = Draws.PageView.CurPage;
            yield return Step("draw pool paged",
                Press<DialogDrawCard>("DrawCardRightBtn"),
                () => Draws.PageView.CurPage == page + 1 && DrawsShow() != null,
                "the next page with its own model, the others' gone");
            options.Print("smoke: draw pool paged to " + DrawsShow());

            // All jobs must be shown at this point, so that the next step's job filter is seen as
            // a change.
            yield return Step("recruit preview",
                Press<DialogDrawCard>("RecruitPreviewBtn"),
                () => Shown<DialogRecruitPreview>() && Preview.AllJobsShown && Preview.Blocks.Count > 0,
                "the recruit preview of the normal pool in quality blocks");
            options.Print("smoke: recruit preview " + string.Join(", ",
                Preview.Blocks.Select(static b => $"{b.Caption} {b.Pub_ListServantItem.Count}")));

            // Each press waits for what the one before it brings: the pool has to switch before
            // the job list is opened, and the list's control has to exist before its item can be
            // pressed. The check asks for at least one row because All is true for an empty list.
            // A row without a role fails, since null is not equal to 2.
            yield return Step("recruit preview by job",
                Then(
                    Press<DialogRecruitPreview>("Panel/GoldTenDrawTog"),
                    Until(() => Preview.Kind == DrawCardType.TENGOLD),
                    Press<DialogRecruitPreview>("Panel/JobDropdown"),
                    Until(() => Control<DialogRecruitPreview>("Panel/JobDropdown/Dropdown List") != null),
                    Press<DialogRecruitPreview>("Panel/JobDropdown/Dropdown List/Item 1")),
                () => !Preview.AllJobsShown && Preview.JobRows.Count > 0 && Preview.JobRows.All(static r => r.Role?.JobId == 2),
                "the ten-draw pool's servants of one job");
            options.Print("smoke: recruit preview of the ten-draw, job 2: "
                + string.Join(", ", Preview.JobRows.Select(static r => r.ShownName)));

            yield return Step("back from the recruit preview",
                Press<DialogRecruitPreview>("Panel/CloseBtn"),
                () => !Shown<DialogRecruitPreview>() && Shown<DialogDrawCard>(),
                "the draws again");

            // The same button is pressed three times in this walk with three results: a card
            // reveal here, a reward directly in the ticket draw, and the quick buy once no ticket
            // is left.
            yield return Step("first draw",
                Press<DialogDrawCard>("Draws/CouponsOrSilverBtn"),
                () => Shown<DialogDrawCardResult>() && Reveal.NextShown && Reveal.CardName.Length > 0,
                "the first normal draw's card shown at once",
                shows: () => Control<DialogDrawCard>("Draws"));
            options.Print($"smoke: first draw shows {Reveal.CardName}, {Reveal.StarCount} stars, free {Draws.FreeShown}");

            // The share steps run while the first draw's card is still open. They have to leave it
            // open, because the next step presses that dialog's next button.
            foreach (var step in WalkShare()) yield return step;

            yield return Step("first draw shown",
                Press<DialogDrawCardResult>("CardDetailTwo/CardNextBtn"),
                () => !Shown<DialogDrawCardResult>() && Shown<DialogDrawCard>(),
                "the draw screen again after the first draw",
                shows: AsksNoChange); // the draw screen asks for the pool it shows again

            // One array serves both ten-draw steps, so the press and the reveal expect the same
            // tip with the number 5.
            string[] tenTips = [RewardTip(TenDrawReward)];
            // The card count must equal CardTableNum and the model must be present before the
            // reveal starts, because RevealEveryCard uses that number to recognise the last card.
            yield return Step("ten draw",
                Press<DialogDrawCard>("Draws/DraftTenBtn"),
                () => Shown<DialogDrawCardResult>() && Reveal.Cards.Count == DrawData.CardTableNum && Reveal.HasModel,
                "the ten-draw's reveal on its first card",
                shows: () => Control<DialogDrawCard>("Draws"),
                tips: tenTips);
            options.Print($"smoke: ten draw reveals {Reveal.Cards.Count} cards, {DrawData.ListOldTableId.Count} owned ones as pieces");

            // Must start empty: RevealEveryCard takes an empty list to mean the first card, whose
            // details open without a tap. It adds a name for each card it passes, and the list is
            // printed after the step.
            var revealed = new List<string>();
            yield return Step("ten draw revealed",
                RevealEveryCard(revealed),
                () => Shown<DialogReward>() && Dialog<DialogReward>().Rows.Count > 0,
                "every card's details in turn, then the draw's rewards",
                tips: tenTips);
            options.Print("smoke: ten draw revealed " + string.Join(", ", revealed));
            options.Print("smoke: ten draw rewards " + Rewards());

            // The reward dialog has to be gone as well as the draws shown, since the next press
            // goes to a button on the draw screen.
            yield return Step("ten draw rewards",
                CloseReward(),
                () => Shown<DialogDrawCard>() && !Shown<DialogReward>(),
                "the draws after the rewards");

            // The three parts run in order: press, wait for the reward, close it. No confirm
            // dialog is expected, unlike the next press of the same button, which asks for gold
            // because the free draw has been used.
            yield return Step("free gold draw",
                Then(Press<DialogDrawCard>("Draws/DraftOneBtn"), Until(() => Shown<DialogReward>()), CloseReward()),
                () => Shown<DialogDrawCard>() && Draws.FreeShown.Gold,
                "the free premium draw straight into its reward, its countdown running",
                shows: () => Control<DialogDrawCard>("Draws/GoldOneTop"));
            options.Print($"smoke: free gold draw taken, free {Draws.FreeShown}");

            yield return Step("gold draw asked",
                Press<DialogDrawCard>("Draws/DraftOneBtn"),
                () => Shown<DialogCommonConfirm>(),
                "the question to buy the draw with gold",
                shows: Opens<DialogCommonConfirm>());

            // Read while the question is still open, before anything is paid. The check wants less
            // gold than this but no exact price, so a changed price doesn't break the step.
            uint gold = User.dwUserGold;
            string paid = Lang(DialogDrawCard.PaidWithGoldText);
            // Two tips are expected, one for the payment and one for the reward count with 0 in
            // it. The confirm button is clicked through its dialog object instead of a path.
            yield return Step("gold draw bought",
                Then(Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn)), Until(() => Shown<DialogReward>()), CloseReward()),
                () => Shown<DialogDrawCard>() && User.dwUserGold < gold,
                "the premium draw bought with gold",
                shows: TopBarMoney,
                tips: [paid, RewardTip(0)]);
            options.Print($"smoke: gold draw bought: gold {gold} -> {User.dwUserGold}");

            // HeldTexts begins with the normal ticket's count, so a leading "0" shows that the
            // last ticket is gone. The quick buy step relies on that.
            yield return Step("ticket draw",
                Then(Press<DialogDrawCard>("Draws/CouponsOrSilverBtn"), Until(() => Shown<DialogReward>()), CloseReward()),
                () => Shown<DialogDrawCard>() && Draws.HeldTexts.StartsWith("0", StringComparison.Ordinal),
                "the normal ticket spent on a draw",
                shows: () => Control<DialogDrawCard>("Draws/NormalCost"),
                tips: [RewardTip(0)]);

            // With no ticket left, the draw button opens a purchase instead of drawing. The
            // dialog's id is compared too, so a quick buy for another item would not pass.
            yield return Step("quick buy for tickets",
                Press<DialogDrawCard>("Draws/CouponsOrSilverBtn"),
                () => Shown<DialogQuickBuy>() && Dialog<DialogQuickBuy>().Id == NormalTicket,
                "the quick buy of the normal ticket",
                shows: Opens<DialogQuickBuy>());
            options.Print("smoke: quick buy for " + Dialog<DialogQuickBuy>().ItemName);

            // The quick buy is closed and seen to be gone before the top bar is pressed. TopTab
            // counts from 0, so 1 is the store and 0, used on the way back, is the draws.
            yield return Step("piece store",
                Then(
                    Press<DialogQuickBuy>("QuickBuyPanel/CloseBtn"),
                    Until(() => !Shown<DialogQuickBuy>()),
                    Press<DialogPublicUI>(TopTab(1))),
                () => Shown<DialogPieceStore>() && PieceStore.Rows.Count > 10 && PieceStore.Scrolls,
                "the piece store with its offer",
                shows: () => Control<DialogPieceStore>("PieceStoreList"));
            options.Print($"smoke: piece store shows {PieceStore.Rows.Count} goods, petals {PieceStore.PetalText}, coupons "
                + $"{PieceStore.CouponText}, {PieceStore.RefreshTimesText}");

            // Takes the first row that is not sold out, is priced in petals and is within the
            // balance: with 40 petals, a row costing 50 is passed over and one costing 40 is
            // taken.
            var goods = PieceStore.Rows.FirstOrDefault(r => !r.RunOut && r.Row is { ExchangeMoneyId: Petal } row
                && row.ExchangePrice <= User.dwUserPetal);
            // Without such a row the purchase can't be tried, so the walk ends with a clear
            // message instead of a null error in the next step.
            if (goods == null)
                throw Fault("no goods for petals the role can afford");
            // The balance before the purchase; the check needs it to fall, whatever the price was.
            uint petals = User.dwUserPetal;
            string bought = Lang(10309);
            // The chosen row object is kept, so the check looks at that same row turning sold out.
            // The tip and the lower petal balance must agree with it before the step passes.
            yield return Step("piece bought",
                Press(() => Tap(goods.BuyButton.GameObject, "DialogPieceStore/goods " + goods.Piece!.OnlyId)),
                () => goods.RunOut && LastTip == bought && User.dwUserPetal < petals,
                "the goods bought with petals",
                shows: () => goods.GameObject,
                tips: [bought]);
            options.Print($"smoke: piece bought {goods.ShownName} x{goods.ShownCount}: petals {petals} -> {User.dwUserPetal}");

            // The first row's id is noted before the refresh, because a different id there is the
            // sign of a new offer. No row may be sold out either, which the row just bought would
            // break if the old list were still showing. The count is tested first so that Rows[0]
            // is not read from an empty list.
            string first = PieceStore.Rows[0].Piece!.OnlyId, refreshed = Lang(10311);
            yield return Step("piece store refreshed",
                Press<DialogPieceStore>("Bottom/RefreshBtn"),
                () => LastTip == refreshed && PieceStore.Rows.Count > 0 && PieceStore.Rows[0].Piece!.OnlyId != first
                    && PieceStore.Rows.All(static r => !r.RunOut),
                "a new offer for a coupon",
                shows: () => Control<DialogPieceStore>("PieceStoreList"),
                tips: [refreshed]);
            options.Print($"smoke: piece store refreshed: coupons {PieceStore.CouponText}, {PieceStore.RefreshTimesText}");

            // The store must be closed and the draws must be back on the page stored at the start
            // of the walk.
            yield return Step("back from the piece store",
                Press<DialogPublicUI>(TopTab(0)),
                () => Shown<DialogDrawCard>() && !Shown<DialogPieceStore>() && Draws.PageView.CurPage == page,
                "the draws on the page chosen at random",
                shows: () => Control<DialogDrawCard>("Draws"));

            // No press is given; BackFrom in the check does the going back, from the draws through
            // the building to the court and out to the main screen.
            yield return Step("back from the card draws",
                null,
                () => BackFrom(() => Shown<DialogDrawCard>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>()),
                "the main screen after the card draws");
        }

        /// <summary>
        /// The first is the item id the quick buy must carry; the second is the number in the
        /// ten-draw's tip.
        /// </summary>
        private const uint NormalTicket = 100107, TenDrawReward = 5;
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>
        /// Looked up again at each use, so the waiting conditions in RevealEveryCard read the
        /// dialog as it is at that moment, not as it was when the sequence was built.
        /// </summary>
        protected static DialogDrawCardResult Reveal => Dialog<DialogDrawCardResult>();

        /// <summary>Each card: the first one's details come by themselves, the others' at a tap; then next; a draw's last card first ticks
        /// the skip switch.</summary>
        protected IEnumerable<int> RevealEveryCard(List<string> revealed) => While(Shown<DialogDrawCardResult>, () =>
            // the first card's details come by themselves; for the others the player taps
            revealed.Count > 0 && Reveal.MaskOn && !Reveal.DetailsShown
                // the detail timer may open the details (and turn the mask off) before the tap lands on a slow frame
                ? Press(() => !Reveal.MaskOn || Reveal.DetailsShown || Tap<DialogDrawCardResult>("MaskBtn"))
                : Reveal.NextShown && Reveal.DetailsShown
                    ? Then(
                        Do(() => revealed.Add(Reveal.CardName)),
                        When(() => Reveal.CardEffectType == CardEffectType.Draw && Reveal.Count == DrawData.CardTableNum - 1,
                            Press<DialogDrawCardResult>("DrawAnimeTog")),
                        Press<DialogDrawCardResult>("CardDetailTwo/CardNextBtn"),
                        Until(() => !Reveal.DetailsShown || !Shown<DialogDrawCardResult>()))
                    : Frame());

        /// <summary>
        /// CardTableNum is the number of cards in the current draw. With ten cards, RevealEveryCard
        /// ticks the skip switch when Count is 9, and does so only for the Draw effect type.
        /// </summary>
        protected static DialogDrawCardData DrawData => DataOf<DialogDrawCardData>();
    }
}
