using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class ActivityHubLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => [
            "activity hub", "gift code", "gift code refused", "words page", "world boss page", "auspicious day page", "knead face page",
            "knead face count bought", "knead face game", "knead face reward", "card page", "week card bought", "world boss from its page",
            "back from the activity hub"];

        protected override IEnumerable<Step> Walk() => WalkActivityHub();

        /// <summary>The sandbox's sample gift code.</summary>
        private const string HubGiftCode = "GIFT2026";

        /// <summary>
        /// The activity hub: the main screen's activity button opens it on the first area-1 tag and its first
        /// activity; the gift-code row, the sample code typed and exchanged pops its rewards, the same code again is
        /// refused; the words, world-boss, auspicious-day, knead-face (an attempt bought at the table price, then
        /// the face-tapping game played to its end and its reward) and card pages open by their rows (the card page
        /// shows both cards' days left); the world-boss page goes into the world-boss screen; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkActivityHub()
        {
            yield return Step("activity hub",
                Press(TapActivityEntrance),
                () => HubShows() != null,
                "the activity hub with the area-1 tags and the first activity open",
                shows: Opens<DialogActivity>());
            options.Print("smoke: activity hub shows " + HubShows());

            // the sign-in page sits in the hub's panel area without its own X: the hub's return closes both (its row, pressed
            // again, asks the server for the page it shows)
            yield return Step("activity hub",
                Press(() => PressHubRow(ActivityType.SIGNIN)),
                () => Shown<DialogActivitySignIn>()
                    && Hub.currentDialog is DialogActivitySignIn { closeBtn.GameObject.ActiveInHierarchy: false },
                "the hub's sign-in page without its own X",
                shows: AsksNoChange);
            options.Print("smoke: the hub's sign-in page shows no X of its own");

            // the second tag and back again: the first tag lists its own rows
            yield return Step("gift code",
                Then(
                    Press(() => PressHubTag(ActivityTagType.LIMIT_ACTIVITY)),
                    Press(() => PressHubTag(ActivityTagType.ACTIVITY)),
                    Press(() => PressHubRow(ActivityType.CDK)),
                    Until(() => Shown<DialogActivityCDK>()),
                    Press(() => TypeInto<DialogActivityCDK>("CDKInputField", HubGiftCode)),
                    Press<DialogActivityCDK>("CDKBtn")),
                GiftRewardsShown,
                "the gift code's rewards popped",
                shows: Opens<DialogReward>());
            options.Print("smoke: gift code rewards " + string.Join(",",
                Dialog<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText)));

            yield return Step("gift code refused",
                Then(CloseReward(), Press<DialogActivityCDK>("CDKBtn")),
                () => LastTip == DialogActivityCDK.FailedTip,
                "the used code refused",
                shows: Tips,
                tips: [DialogActivityCDK.FailedTip]);
            options.Print("smoke: gift code again: " + DialogActivityCDK.FailedTip);

            yield return Step("words page",
                Press(() => PressHubRow(ActivityType.WORDS)),
                WordsShown,
                "the words page with the sandbox's words");
            options.Print("smoke: words page shows " + Dialog<DialogActivityWords>().wordsTxt.Content);

            yield return Step("world boss page",
                Then(
                    Press(() => PressHubTag(ActivityTagType.LIMIT_ACTIVITY)),
                    Press(() => PressHubRow(ActivityType.WORLD_BOSS)),
                    Until(() => Shown<DialogActivityWorldBoss>()),
                    Press<DialogActivityWorldBoss>("KillNotClickBtn")),
                () => Dialog<DialogActivityWorldBoss>() is { CurrentRewardType: WorldBossRewardType.Kill, listViewRechargeList.Count: > 0 },
                "the world-boss page on its kill rewards");
            options.Print("smoke: world boss page kill rewards " + Dialog<DialogActivityWorldBoss>().listViewRechargeList.Count);

            yield return Step("auspicious day page",
                Press(() => PressHubRow(ActivityType.HUANG_DAO_JI_RI)),
                AuspiciousShown,
                "the auspicious-day page with today's tasks and the almanac line",
                shows: Opens<DialogActivityHuangDaoJiRi>());
            options.Print("smoke: auspicious day page tasks " + Dialog<DialogActivityHuangDaoJiRi>().taskList.Count);

            yield return Step("knead face page",
                Press(() => PressHubRow(ActivityType.KNEAD_FACE)),
                () => KneadFaceShows() != null,
                "the knead-face page with its carousel and attempts left",
                shows: Opens<DialogActivityKneadFace>());
            options.Print("smoke: knead face page shows " + KneadFaceShows());

            string left = KneadFace.leftCountText.Content;
            string ask = Lang(DialogActivityKneadFace.BuyTextId).Replace("%s", HubKneadFaceFirstPrice, StringComparison.Ordinal);
            yield return Step("knead face count bought",
                Then(
                    Press<DialogActivityKneadFace>("PlusBtn"),
                    Until(() => Shown<DialogCommonConfirm>() && ConfirmText() == ask),
                    Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => KneadFace.leftCountText.Content != left,
                "an attempt bought at the table's first price",
                shows: () => KneadFace.leftCountText.GameObject);
            options.Print("smoke: knead face asked \"" + ask + "\", attempts " + left + " -> " + KneadFace.leftCountText.Content);

            int attempts = int.TryParse(KneadFace.leftCountText.Content, out int a) ? a : 0;
            yield return Step("knead face game",
                Press<DialogActivityKneadFace>("TeachBtn"),
                () => Shown<DialogKneadFace>()
                    && KneadFace.leftCountText.Content == (attempts - 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "the face-tapping game on the selected model, one attempt less",
                shows: () => KneadFace.leftCountText.GameObject);
            options.Print($"smoke: knead face game opened: {Game.ShownTalk}, attempts {attempts} -> {KneadFace.leftCountText.Content}");

            var reward = Dialog<DialogReward>();
            yield return Step("knead face reward",
                Until(TapKneadFace),
                () => Shown<DialogReward>() && reward.Rows.Count == 1,
                "the game ended by defeat or time and its reward shown",
                TimeSpan.FromSeconds(60),
                shows: Opens<DialogReward>());
            options.Print($"smoke: knead face game ended at {Game.ShownPercent}, bar {Game.BarValue:0.00}, combo {Game.combo}, "
                + $"{Game.fallenIcons.Count} icons fallen; reward "
                + string.Join(",", reward.Rows.Select(static r => r.ItemId + "x" + r.NumberText)));

            yield return Step("card page",
                Then(
                    CloseReward(),
                    Until(LeftKneadFace),
                    Press(() => PressHubTag(ActivityTagType.ACTIVITY)),
                    Press(() => PressHubRow(ActivityType.VIP_CARD))),
                () => CardShows() != null,
                "the card page with both cards",
                shows: Opens<DialogActivityWeekCard>());
            options.Print("smoke: card page shows " + CardShows());

            // a role below the boss's level (the world-boss walk lifts it) gets the entrance's level tip instead
            uint bossLevel = FunctionEntranceTableManager.Instance.GetLv(DialogActivityWorldBoss.EntranceId);
            bool bossGated = User.dwUserLevel < bossLevel;
            string bossTip = LanguageTableManager.Instance.ReplaceWord(FunctionEntranceTableManager.LockedTipTextId,
                bossLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + "级");
            var card = Dialog<DialogActivityWeekCard>();
            // the mall walk further on counts on the role's first purchase, so the card is bought only on a road without it
            if (!WalksLater("mall") && !card.week.ValidTxt.GameObject.ActiveSelf)
            {
                string paid = "支付成功", bought = Lang(DialogActivityWeekCard.BoughtTextId);
                yield return Step("week card bought", Then(OpenPay(() =>
                    Tap(card.week.BuyBtn.GameObject, "DialogActivityWeekCard/WeekBuyBtn")),
                        Press(() => PayRow(PayTableManager.WeekCardId) is { } row
                            && Tap(row.GameObject.Transform.Find("OnClickBtn")?.GameObject, "DialogPay/week card")),
                        // the card page lies hidden under the pay screen: the sandbox's answer is in the card data
                        Until(() => DataOf<DialogActivityWeekCardData>().TryPrivilegesState(CardKinds.WeekCards)),
                            Press(() => Tap<DialogPublicUI>(ReturnPath)),
                        // the pay screen's return shows the hub again from its first tag
                        Until(() => !Shown<DialogPay>() && HubShows() != null)),
                        // the hub's list may come again after the payment and open another
                        // row: the card's row is pressed while its page is not open
                        () => !Shown<DialogPay>() && (CardShows() is { } shows && shows.StartsWith("week 剩余", StringComparison.Ordinal)
                            || !Shown<DialogActivityWeekCard>() && PressHubRow(ActivityType.VIP_CARD) && false),
                        "the week card paid by the sandbox, its days left on the card page", shows: () => card.week.ValidTxt.GameObject,
                        tips: [paid, bought]);
                options.Print("smoke: week card bought, card page shows " + CardShows());
            }

            yield return Step("world boss from its page",
                Then(
                    Press(() => PressHubTag(ActivityTagType.LIMIT_ACTIVITY)),
                    Press(() => PressHubRow(ActivityType.WORLD_BOSS)),
                    Until(() => Shown<DialogActivityWorldBoss>()),
                    Press<DialogActivityWorldBoss>("GoToBtn")),
                bossGated ? () => LastTip == bossTip : () => Shown<DialogWorldBoss>() && !Shown<DialogActivity>(),
                bossGated ? "the world-boss page's go refused with its level tip"
                    : "the world-boss page admitted into the world-boss screen",
                shows: bossGated ? Tips : Opens<DialogWorldBoss>(),
                tips: bossGated ? [bossTip] : []);
            options.Print(bossGated ? "smoke: world boss page go refused: " + bossTip
                : "smoke: world boss page went into the world-boss screen");

            yield return Step("back from the activity hub",
                null,
                () => BackFrom(() => Shown<DialogActivity>(), () => Shown<DialogWorldBoss>()),
                "the main screen after the activity hub");
        }

        private static DialogKneadFace Game => Dialog<DialogKneadFace>();

        private int _kneadFrame;

        /// <summary>Every quarter second: the game's start once the 3-2-1 is
        /// over, else a tap on the face; true once the game ended.</summary>
        private bool TapKneadFace()
        {
            if (!Shown<DialogKneadFace>() || Game.isFinish) return true;
            if (++_kneadFrame % 15 != 0 || _hands.Busy) return false;
            if (Control<DialogKneadFace>("BeforeStartPanel/BeforeMask") is { ActiveInHierarchy: true } start)
            {
                if (Game.canClickMask) Tap(start, "DialogKneadFace/BeforeMask");
            }
            else if (Control<DialogKneadFace>(KneadFacePoint) is { } face && RoadControl.Blocked(face, out _) == null) Tap(face,
                "DialogKneadFace/" + KneadFacePoint);
            return false;
        }

        /// <summary>The first tap on the face after the end closes the game; true once it is gone.</summary>
        private bool LeftKneadFace()
        {
            if (!Shown<DialogKneadFace>()) return true;
            if (!_hands.Busy && Control<DialogKneadFace>(KneadFacePoint) is { } face && RoadControl.Blocked(face, out _) == null) Tap(face,
                "DialogKneadFace/" + KneadFacePoint);
            return false;
        }

        /// <summary>The first price of the sandbox's knead-face price list.</summary>
        private const string HubKneadFaceFirstPrice = "20";

        private static DialogActivityKneadFace KneadFace => Dialog<DialogActivityKneadFace>();

        /// <summary>The carousel's names, the selected one and the attempts left, once the server's count is shown.</summary>
        private static string? KneadFaceShows()
        {
            if (!Shown<DialogActivityKneadFace>()) return null;
            var page = KneadFace;
            if (page.npcItemList.Count == 0 || page.leftCountText.Content.Length == 0) return null;
            return string.Join(",", page.npcItemList.Select(static r => r.npcName)) + "; selected "
                + page.npcItemList[page.selectedPage].npcNameText.Content
                + ", attempts " + page.leftCountText.Content + ", reward " + page.rewardCountText.Content;
        }

        private bool PressHubTag(ActivityTagType tag) =>
            Shown<DialogActivity>() && Hub.listViewActivityTagList.FirstOrDefault(t => t.Tag == tag) is { } row
            && Tap(row.activityBtn.GameObject, "DialogActivity/tag " + tag);

        private static bool WordsShown() =>
            Shown<DialogActivityWords>() && Dialog<DialogActivityWords>() is { wordsTxt.Content.Length: > 0,
                goToBtn.GameObject.ActiveSelf: true };

        private static bool AuspiciousShown() =>
            Shown<DialogActivityHuangDaoJiRi>() && Dialog<DialogActivityHuangDaoJiRi>() is { taskList.Count: > 0,
                descriptionTxt.Content.Length: > 0 };

        /// <summary>Both cards' state once the card answer drew them: days left or a buy button.</summary>
        private static string? CardShows()
        {
            if (!Shown<DialogActivityWeekCard>()) return null;
            var page = Dialog<DialogActivityWeekCard>();
            string Of(DialogActivityWeekCard.CardControls c) => c.ValidTxt.GameObject.ActiveSelf ? c.ValidTxt.Content
                : c.BuyBtn.GameObject.ActiveSelf ? c.BuyTxt.Content : "";
            string week = Of(page.week), month = Of(page.month);
            return month.Length == 0 || !page.month.ValidTxt.GameObject.ActiveSelf ? null : "week " + week + ", month " + month;
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected static DialogActivity Hub => Dialog<DialogActivity>();

        /// <summary>The face's hit area in the face-tapping screens.</summary>
        protected const string KneadFacePoint = "NPCPanel/CheckPoint";

        protected static DialogPay.PayItem? PayRow(uint payId) => Pay.PayItemList.FirstOrDefault(r => r.payGoods?.Id == payId);

        /// <summary>The main screen's activity button.</summary>
        protected bool TapActivityEntrance() =>
            Dialog<DialogMain>().GameObject.Transform.FindDeep("ActivityBtn") is { GameObject.ActiveInHierarchy: true } entrance
            && Tap(entrance.GameObject, "DialogMain/" + RoadControl.PathOf(entrance.GameObject));

        /// <summary>The tags, the current tag's rows and the open page, once the first row's page shows.</summary>
        protected static string? HubShows()
        {
            if (!Shown<DialogActivity>()) return null;
            var hub = Hub;
            if (hub.listViewActivityTagList.Count == 0 || hub.listViewActivityList.Count == 0
                || hub.currentDialog is not { GameObject.ActiveSelf: true } page) return null;
            return string.Join(",", hub.listViewActivityTagList.Select(static t => t.activityTxt.Content)) + "; " +
                   string.Join(",", hub.listViewActivityList.Select(static r => r.activityTxt.Content)) + "; open " + page.GetType().Name;
        }

        protected bool PressHubRow(ActivityType type) =>
            Shown<DialogActivity>() && Hub.listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == type) is { } row
            && Tap(row.activityBtn.GameObject, "DialogActivity/row " + type);

        protected static bool GiftRewardsShown() =>
            Shown<DialogReward>() && Dialog<DialogReward>().Rows.Count > 0;
    }
}
