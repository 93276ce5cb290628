/*
 * Walks the luck activities through their on-screen controls as a chain of named steps: the paid
 * hunt, the wishing fountain, the normal hunt and the fortune cat. WalkLuck is an iterator that
 * yields one step per name in LuckSteps, each with its presses and waits and a condition that
 * tells when it is reached. Code between two yields runs only when the next step is asked for, so
 * the values noted there are those left by the step before. The steps share these locals and build
 * on each other, so their order matters: later conditions count from keys, gold and silver read
 * earlier. The small properties find the dialog open in each hub, and the text helpers serve the
 * printed lines.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// The names match the steps yielded by WalkLuck one for one and in the same order, so a step
    /// added, renamed or moved there needs the same change here. The array is built anew at each
    /// read.
    /// </summary>
    public static ImmutableArray<string> LuckSteps =>
    [
        "paid treasure hunt", "paid hunt one draw", "paid hunt ten draws", "paid hunt box claimed", "paid hunt board", "wishing fountain",
            "wish made", "back from the paid hunt and the fountain",
        "normal treasure hunt", "normal hunt drawn", "normal hunt ready again", "back from the normal hunt", "fortune cat",
        "fortune cat used ten times", "fortune cat used once", "fortune cat prices", "back from the fortune cat",
    ];

    private sealed partial class LuckLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => LuckSteps;

        protected override IEnumerable<Step> Walk() => WalkLuck();

        /// <summary>
        /// Looked up again at each read, and null until the hub's current dialog is the paid hunt,
        /// active and configured. A condition can therefore poll it while the panel is still being
        /// filled.
        /// </summary>
        private static DialogActivityTreasureHunting? OpenPaidHunt =>
            TimedHub.currentDialog is DialogActivityTreasureHunting { GameObject.ActiveSelf: true, Configured: true } p ? p : null;

        /// <summary>
        /// Unlike the paid hunt this asks for no configured flag, so the step that opens the
        /// fountain checks its record and its cost text itself.
        /// </summary>
        private static DialogActivityFontanaDiTrevi? OpenFountain =>
            TimedHub.currentDialog is DialogActivityFontanaDiTrevi { GameObject.ActiveSelf: true } p ? p : null;

        /// <summary>
        /// The normal hunt sits in the welfare hall, not in the timed hub, hence the other parent
        /// dialog.
        /// </summary>
        private static DialogActivityNormalTreasureHunting? OpenNormalHunt =>
            WelfareHall.currentDialog is DialogActivityNormalTreasureHunting { GameObject.ActiveSelf: true } p ? p : null;

        /// <summary>
        /// The fortune cat sits in the activity hub, the third of the parents used here.
        /// </summary>
        private static DialogActivityFortuneCat? OpenCat => Hub.currentDialog is DialogActivityFortuneCat { GameObject.ActiveSelf: true } p
            ? p : null;

        /// <summary>
        /// Reading this makes the pop-up when it was never opened, so having it proves nothing
        /// about the screen. The steps wait for Shown&lt;DialogReward&gt;() before they look at its
        /// rows.
        /// </summary>
        private static DialogReward RewardPopup => Dialog<DialogReward>();

        /// <summary>
        /// Rows named A and B with numbers 2 and 1 give "Ax2,Bx1"; a pop-up without rows gives an
        /// empty string.
        /// </summary>
        private static string RewardShows() => string.Join(",", RewardPopup.Rows.Select(static r => r.NameText + "x" + r.NumberText));

        /// <summary>
        /// Takes the panel type common to both hunts, so the paid and the normal one print alike.
        /// The claimed flags come out as 1 and 0 in list order, for example "1,0,0" when only the
        /// first box was claimed.
        /// </summary>
        private static string HuntShows(TreasureHuntPanel p) =>
            "total " + p.TotalCountText.Content + ", boxes " + string.Join(",", p.boxItemList.Select(static b => b.countText.Content))
                + ", claimed " + string.Join(",", p.isGetList.Select(static f => f ? "1" : "0"))
            + ", slots " + string.Join(",", p.treasureItemList.Select(static s => s.itemdId + "x" + s.itemCount));

        /// <summary>
        /// The two costs and the countdown are added only while their objects are active, so a use
        /// that is free at the moment prints without a price.
        /// </summary>
        private static string CatShows(DialogActivityFortuneCat p) =>
            "silver " + p.MoneyTxt.Content + ", " + p.UseCountTxt.Content + ", one " + p.UseOneTxt.Content
                + (p.UseOneBg.GameObject.ActiveSelf ? " " + p.UseOneConsumeTxt.Content : "")
            + ", ten " + p.UseTenText.Content + (p.UseTenBg.GameObject.ActiveSelf ? " " + p.UseTenConsumeTxt.Content : "")
                + (p.FreebieTimeTxt.GameObject.ActiveSelf ? ", " + p.FreebieTimeTxt.Content : "");

        /// <summary>
        /// The luck activities: the timed hub's paid hunt (one draw whose highlight stops on the prize, ten
        /// draws, a reached box claimed and the board with it collected) and wishing fountain (a wish); the
        /// welfare hall's normal hunt (a draw, its cooldown run out); the activity hub's fortune cat (the
        /// free use with its multiplier, then the prices and ten uses); back to the city after each hub.
        /// </summary>
        private IEnumerable<Step> WalkLuck()
        {
            // Held for the whole walk. The conditions read its dictionaries, target ids and drawn
            // slots through this reference each time they are tried, so they see what the latest
            // draw or wish put there.
            var records = DataOf<DialogActivityData>();
            // A wait stands between the presses so that the tag is pressed in a filled hub and the
            // row only under the right tag. The condition then wants texts as well as the record,
            // since the panel can be open before its numbers are in.
            yield return Step("paid treasure hunt",
                Then(
                    Press(() => PressMainEntrance("TimedActivityBtn")),
                    Until(() => TimedHub.listViewActivityList.Count > 0),
                    Press(() => PressTimedTag(SandboxSalesTag)),
                    Until(() => TimedHub.currentActivityTagType == (ActivityTagType)SandboxSalesTag),
                    Press(() => PressSaleRow(ActivityType.TREASURE_HUNTING))),
                () => OpenPaidHunt is { } p && p.OwnedKeyText.Content.Length > 0 && p.boxItemList[0].countText.Content.Length > 0
                    && records.TreasureHunting.ContainsKey(p.ActivityId) && p.TotalCountText.Content.Length > 0,
                "the paid treasure hunt with its board, boxes, keys and count",
                shows: Opens<DialogActivityTreasureHunting>());
            // The step's condition has just found the panel, so it is not null here. The reference
            // is kept for the draws, the box and the board.
            var paid = OpenPaidHunt!;
            options.Print("smoke: paid hunt shows " + HuntShows(paid) + ", " + paid.OwnedKeyText.Content + ", left "
                + paid.LeftTime.Content);

            // The count before the first draw, from which both draw steps measure: with 30 keys
            // the single draw must leave 29 and the ten draws 19. The role needs at least 11 keys
            // for both conditions to be met.
            uint keys = paid.Keys;
            // Running is waited for first because it is false before the draw as well as after it;
            // without that wait an idle board would look like a finished one. Once the highlight
            // rests, the slot at curIndex must hold the item the draw granted.
            yield return Step("paid hunt one draw",
                Then(
                    Press(() => Tap(paid.OneBtn.GameObject, "DialogActivityTreasureHunting/OneBtn")),
                    Until(() => paid.Running),
                    Until(() => Shown<DialogReward>())),
                () => !paid.Running && paid.Keys == keys - 1 && paid.treasureItemList[paid.curIndex].itemdId == records.targetItemId
                    && RewardPopup.Rows.Count == 1,
                "one paid draw: a key spent, the highlight stopped on the granted slot, its prize shown",
                TimeSpan.FromSeconds(40),
                shows: () => paid.OwnedKeyText.GameObject);
            options.Print("smoke: paid hunt drew slot " + paid.curIndex + " " + RewardShows() + ", " + paid.OwnedKeyText.Content);

            // The single draw's pop-up is closed first, or the wait for a reward would be met by
            // the old one. Slots won more than once light up once, so the active effects are
            // compared with the distinct indexes: draws on slots 2, 2 and 5 light two.
            yield return Step("paid hunt ten draws",
                Then(
                    CloseReward(),
                    Press(() => Tap(paid.TenBtn.GameObject, "DialogActivityTreasureHunting/TenBtn")),
                    Until(() => paid.Sweeping),
                    Until(() => Shown<DialogReward>())),
                () => !paid.Sweeping && paid.Keys == keys - 11 && RewardPopup.Rows.Count > 0
                    && paid.tenDrawEffectPool.Count(static c => c.GameObject.ActiveSelf) == records.indexList.Distinct().Count(),
                "ten paid draws: ten keys spent, a highlight on each slot won, the ten prizes shown",
                TimeSpan.FromSeconds(40),
                shows: () => Control<DialogActivityTreasureHunting>("OwnedKeyText"));
            options.Print("smoke: paid hunt ten draws on slots " + string.Join(",", records.indexList) + ": " + RewardShows() + ", "
                + HuntShows(paid));

            // The claimed flags may still be an empty list when the condition is first tried, so
            // its count is checked before the first entry is read.
            yield return Step("paid hunt box claimed",
                Then(
                    CloseReward(),
                    Press(() => Tap(paid.boxItemList[0].boxBtn.GameObject, "DialogActivityTreasureHunting/Reward01/BoxImg")),
                    Until(() => Shown<DialogReward>())),
                () => paid.isGetList.Count > 0 && paid.isGetList[0] && RewardPopup.Rows.Count > 0,
                "the first box, reached at 11 draws, claimed: its rewards shown, the box collected",
                shows: () => RewardPopup.GameObject); // the box turns collected once its opening has played (the next step)
            options.Print("smoke: paid hunt box claimed " + RewardShows() + ", " + HuntShows(paid));

            // The claimed flag already held in the step before; this one waits for the box's
            // picture to reach its collected width and for the draw button to accept presses. The
            // lit slots are counted again to show that closing the pop-up left them on.
            yield return Step("paid hunt board",
                CloseReward(),
                () => !Shown<DialogReward>() && paid.boxItemList[0].boxImg.Transform.SizeDelta.X == 85 && paid.OneBtn.Interactable
                    && paid.tenDrawEffectPool.Count(static c => c.GameObject.ActiveSelf) == records.indexList.Distinct().Count(),
                "the board again: the first box collected, the ten draws' slots lit, the draw buttons ready");
            options.Print("smoke: paid hunt board " + HuntShows(paid) + ", " + paid.OwnedKeyText.Content);

            // The timed hub is still open with the sales tag chosen, so pressing another row is
            // enough.
            yield return Step("wishing fountain",
                Then(CloseReward(), Press(() => PressSaleRow(ActivityType.FONTANA_DI_TREVI))),
                () => OpenFountain is { } f && records.FontanaDiTrevi.ContainsKey(f.ActivityId) && f.ConsumeTxt.Content.Length > 0,
                "the wishing fountain with its wishes, gold and time left",
                shows: () => Control<DialogActivityFontanaDiTrevi>("DesireCountTxt"));
            var fountain = OpenFountain!;
            options.Print("smoke: fountain shows " + fountain.DesireCountTxt.Content + ", gold " + fountain.ConsumeTxt.Content + ", "
                + fountain.TimeDescribeTxt.Content + fountain.TimeTxt.Content);

            // Both are read before the wish. The condition fetches the record from the dictionary
            // again at each try instead of holding it, so a replaced record is seen too. Wishes
            // must fall by exactly one, while gold only has to differ.
            uint gold = User.dwUserGold, wishes = records.FontanaDiTrevi[fountain.ActivityId].Use;
            yield return Step("wish made",
                Then(
                    Press(() => Tap(fountain.DesireBtn.GameObject, "DialogActivityFontanaDiTrevi/DesireBtn")),
                    Until(() => Shown<DialogReward>())),
                () => records.FontanaDiTrevi[fountain.ActivityId].Use == wishes - 1 && User.dwUserGold != gold
                    && RewardPopup.Rows.Count > 0,
                "a wish made: its gold spent, the wishes counted down, the return shown",
                shows: () => fountain.DesireCountTxt.GameObject);
            options.Print("smoke: wish made " + RewardShows() + ": gold " + gold + " -> " + User.dwUserGold + ", "
                + fountain.DesireCountTxt.Content);

            // The reward pop-up is closed as the action, then the condition itself walks back,
            // given a test for the one hub that was opened.
            yield return Step("back from the paid hunt and the fountain",
                CloseReward(),
                () => BackFrom(() => Shown<DialogTimedActivity>()),
                "the main screen after the timed hub");

            // The button must be ready at the start, because the next step taps it and then takes
            // its disabled state as the sign of a running cooldown.
            yield return Step("normal treasure hunt",
                Then(
                    Press(() => PressMainEntrance("WelfareBtn")),
                    Until(() => WelfareHallShows() != null),
                    Press(() => PressHallRow(ActivityType.NORMAL_TREASUREHUNTING))),
                () => OpenNormalHunt is { } p && p.LeftCountText.Content.Length > 0 && p.TotalCountText.Content.Length > 0
                    && p.OneBtn.Interactable,
                "the normal treasure hunt with its board, draws left and a ready button",
                shows: Opens<DialogActivityNormalTreasureHunting>());
            var normal = OpenNormalHunt!;
            options.Print("smoke: normal hunt shows " + HuntShows(normal) + ", left " + normal.LeftCountText.Content);

            // Kept as text, since the next condition only asks whether the label changed and not
            // by how much.
            string left = normal.LeftCountText.Content;
            // Waits for Running first, for the same reason as the paid draw. The prize is compared
            // with targetItemId_N here, where the paid hunt uses targetItemId, so the two must not
            // be swapped.
            yield return Step("normal hunt drawn",
                Then(
                    Press(() => Tap(normal.OneBtn.GameObject, "DialogActivityNormalTreasureHunting/OneBtn")),
                    Until(() => normal.Running),
                    Until(() => Shown<DialogReward>())),
                () => !normal.Running && normal.LeftCountText.Content != left && !normal.OneBtn.Interactable
                    && normal.RecoverTimeText.Content.Length > 0
                    && normal.treasureItemList[normal.curIndex].itemdId == records.targetItemId_N,
                "a normal draw: the highlight stopped on the prize, a draw counted down, the cooldown running on a disabled button",
                TimeSpan.FromSeconds(40),
                shows: () => normal.LeftCountText.GameObject);
            options.Print("smoke: normal hunt drew " + RewardShows() + ", left " + normal.LeftCountText.Content + ", cooldown "
                + normal.RecoverTimeText.Content);

            // The cooldown is waited out in real time, hence the 90 seconds. An empty recover text
            // together with a usable button marks its end.
            yield return Step("normal hunt ready again",
                CloseReward(),
                () => !Shown<DialogReward>() && normal.OneBtn.Interactable && normal.RecoverTimeText.Content.Length == 0,
                "the cooldown run out: the draw button ready again",
                TimeSpan.FromSeconds(90));
            options.Print("smoke: normal hunt ready again, left " + normal.LeftCountText.Content);

            yield return Step("back from the normal hunt",
                CloseReward(),
                () => BackFrom(() => Shown<DialogWelfare>()),
                "the main screen after the welfare hall");

            // The free use is recognised by the button's label equalling the language table's
            // text, so this step is reached only while the role's free use is unspent. The two
            // steps after the next print rely on that as well.
            yield return Step("fortune cat",
                Then(Press(TapActivityEntrance), Until(() => HubShows() != null), Press(() => PressHubRow(ActivityType.FORTUNE_CAT))),
                () => OpenCat is { } c && records.FortuneCat.ContainsKey(c.ActivityTableData!.Id) && c.FortuneCat != null
                    && c.UseOneTxt.Content == Lang(DialogActivityFortuneCat.FreebieTextId),
                "the fortune cat with its free use, the silver per use and the cat",
                shows: Opens<DialogActivityFortuneCat>());
            var cat = OpenCat!;
            options.Print("smoke: fortune cat shows " + CatShows(cat));

            // ten uses while the day's free use is still there: the purse pays exactly the price the panel showed, the free use stays
            uint tenPrice = CommonFunc.ToSafeUint32(cat.UseTenConsumeTxt.Content);
            // Silver is noted here, but purse gets its value only at the press: the role is first
            // given gold, and a reading taken now would miss that.
            uint silver = User.dwUserSilver, purse = 0;
            // The checks are exact: if the panel shows 5000 as the total, silver must have risen
            // by 5000, and gold must have fallen by the price read before the press. The free
            // label has to remain, as the next step spends it.
            yield return Step("fortune cat used ten times",
                Then(GoldByGm(tenPrice), Press(() =>
                {
                    // Set again at every try, so it ends as the gold held just before the tap that
                    // went out.
                    purse = User.dwUserGold;
                    return Tap(cat.UseTenBtn.GameObject, "DialogActivityFortuneCat/UseTenBtn");
                })),
                () => cat.RewardImg.GameObject.ActiveSelf && !cat.RewardCrticalStrikeImg.GameObject.ActiveSelf
                    && User.dwUserSilver - silver == CommonFunc.ToSafeUint32(cat.RewardMoneyTxt.Content)
                    && purse - User.dwUserGold == tenPrice && cat.UseOneTxt.Content == Lang(DialogActivityFortuneCat.FreebieTextId),
                "ten uses: the shown price paid, their total silver shown without a badge, the free use still offered",
                shows: () => Control<DialogActivityFortuneCat>("UseCountTxt"));
            options.Print("smoke: fortune cat ten uses cost " + (purse - User.dwUserGold).ToString(Ic)
                + " gold of the " + tenPrice.ToString(Ic) + " shown, gave "
                + cat.RewardMoneyTxt.Content + " silver; " + CatShows(cat));

            // Noted again, or the silver of the ten uses would count towards the single one. The
            // variable is shared with the earlier condition, so it may change only now that this
            // step is done.
            silver = User.dwUserSilver;
            // The result of the ten uses is tapped away and seen to go before the single use is
            // pressed, so that the result checked afterwards belongs to this use.
            yield return Step("fortune cat used once",
                Then(
                    Press(() => Tap(cat.OverBtn.GameObject, "DialogActivityFortuneCat/OverBtn")),
                    Until(() => !cat.RewardImg.GameObject.ActiveSelf),
                    Press(() => Tap(cat.UseOneBtn.GameObject, "DialogActivityFortuneCat/UseOneBtn"))),
                () => cat.RewardImg.GameObject.ActiveSelf && cat.RewardCrticalStrikeImg.GameObject.ActiveSelf
                    && User.dwUserSilver - silver == CommonFunc.ToSafeUint32(cat.RewardMoneyTxt.Content),
                "one use: the silver granted and shown with its critical badge",
                shows: () => Control<DialogActivityFortuneCat>("UseCountTxt"));
            options.Print("smoke: fortune cat gave " + cat.RewardMoneyTxt.Content + " silver");

            // With the free use spent, the single use has a price too, so both price plates and
            // the countdown must be active once the result is tapped away.
            yield return Step("fortune cat prices",
                Press(() => Tap(cat.OverBtn.GameObject, "DialogActivityFortuneCat/OverBtn")),
                () => !cat.RewardImg.GameObject.ActiveSelf && cat.UseOneBg.GameObject.ActiveSelf && cat.UseTenBg.GameObject.ActiveSelf
                    && cat.FreebieTimeTxt.GameObject.ActiveSelf,
                "the prices of one and ten uses and the countdown to the next free use");
            options.Print("smoke: fortune cat shows " + CatShows(cat));

            // There is nothing to press first: the condition checks that the result is gone and
            // then walks back from the hub.
            yield return Step("back from the fortune cat", null,
                () => !cat.RewardImg.GameObject.ActiveSelf && BackFrom(() => Shown<DialogActivity>()),
                "the main screen after the activity hub");
        }

        /// <summary>
        /// Serves both as the tag to press and, cast to ActivityTagType, as the tag type waited
        /// for, so the number must suit both uses.
        /// </summary>
        private const int SandboxSalesTag = 3;
    }
}
