/*
 * Drives the game's welfare hall through its screens as an ordered run of named steps, then lends
 * a few hall helpers to the other legs. WalkWelfare is a lazy iterator: code between two yields
 * runs only when the next step is asked for, so values read there reflect the game after the
 * previous step. A step generally pairs an action with a condition, and the conditions compare
 * dialog text with the activity records, so a claim has to show up in the data as well as on
 * screen. The "shows" helpers turn dialog state into one text that serves both the printed log and
 * several conditions, which ties their wording to those conditions. Reward pop-ups stay open
 * across a step's end so they can be printed, and a later action closes them.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// Step names in the order WalkWelfare yields them, spelled the same as there; renaming, adding
    /// or moving a step means changing both. "VIP day reward to pay" is listed although the walk
    /// yields it only when a row above the player's VIP level exists.
    /// </summary>
    public static ImmutableArray<string> WelfareSteps =>
        ["come back tomorrow at lunch", "welfare hall", "online tier claimed", "level tiers", "level tier claimed", "hub seven-day",
            "hub seven-day claimed",
            "sweep-roll lunch", "sweep-roll lunch claimed",
         "back from the welfare hall", "come back after dinner", "sweep-roll dinner", "sweep-roll make-up asked", "sweep-roll made up",
            "VIP day rewards",
         "VIP day rewards claimed", "VIP day reward to pay",
         "back from the welfare hall again"];

    private sealed partial class WelfareLeg : Leg
    {
        /// <summary>
        /// Hands out the public list, so the names can be read outside SmokeRun although WelfareLeg
        /// itself is private.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => WelfareSteps;

        protected override IEnumerable<Step> Walk() => WalkWelfare();

        /// <summary>
        /// Level 25 lies between the tiers: it reaches tier 20 and leaves tier 30 out of reach.
        /// Raising one without the other can change which tiers are claimable.
        /// </summary>
        private const uint WelfareLevel = 25, WelfareLevelTier = 20;
        /// <summary>
        /// Keys under which the records keep the online and level claims. With a key that has no
        /// record, OnlineClaimed and LevelClaimed return false and their steps cannot pass.
        /// </summary>
        private const uint OnlineActivityId = 101, LevelActivityId = 102;

        /// <summary>
        /// Finds the tag's row and taps it; returns false without tapping while the hall is closed
        /// or the tag is not listed. Changing the tag decides which rows PressHallRow can find
        /// afterwards.
        /// </summary>
        private bool PressHallTag(ActivityTagType tag) =>
            Shown<DialogWelfare>() && WelfareHall.listViewActivityTagList.FirstOrDefault(t => t.Tag == tag) is { } row
            && Tap(row.activityBtn.GameObject, "DialogWelfare/tag " + tag);

        private static DialogActivityOnlineReward OnlinePage => Dialog<DialogActivityOnlineReward>();

        private static DialogActivityLevelReward LevelPage => Dialog<DialogActivityLevelReward>();

        private static DialogActivityTestSevenDayLogin HubSevenDay => Dialog<DialogActivityTestSevenDayLogin>();

        /// <summary>
        /// True only when the activity has a record, the record holds the tier and its flag is set;
        /// a missing entry at either level counts as not claimed rather than failing.
        /// </summary>
        private static bool OnlineClaimed(uint condition) =>
            ActivityRecords.OnlineReward.TryGetValue(OnlineActivityId, out var r)
                && r.DicOnlineReward.TryGetValue(condition, out bool claimed) && claimed;

        /// <summary>
        /// Unlike LevelShows this does not check that the page is open, so call it only after a
        /// step has established that. A row without table data prints an empty condition before
        /// "min".
        /// </summary>
        private static string OnlineShows() => OnlinePage.timeTxt.Content + "; " +
            string.Join(",", OnlinePage.listViewOnlineRewardList.Select(static r => r.Table?.Condition + "min " + r.onlineTimeTxt.Content));

        /// <summary>
        /// Null until the page is shown and has rows, which lets the "level tiers" step use it as
        /// its readiness test as well as for the log.
        /// </summary>
        private static string? LevelShows() =>
            Shown<DialogActivityLevelReward>() && LevelPage.listViewLevelRewardList.Count > 0
                ? string.Join(",", LevelPage.listViewLevelRewardList.Select(static r => r.Table?.Condition + " "
                    + r.getRewardBtnText.Content))
                : null;

        /// <summary>
        /// Same lookup as OnlineClaimed, keyed by level instead of minutes: no record or no entry
        /// means not claimed.
        /// </summary>
        private static bool LevelClaimed(uint condition) =>
            ActivityRecords.LevelReward.TryGetValue(LevelActivityId, out var r)
                && r.DicLevelReward.TryGetValue(condition, out bool claimed) && claimed;

        /// <summary>
        /// Works the day's state out from the login record, not from the panel's looks, so it can
        /// be asked before the panel is open. Days count from 1.
        /// </summary>
        private static SevenDayState HubDayState(int day) => SevenDayLoginDays.StateOf(ActivityRecords.TestSevenDayLogin, day);

        private static string HubSevenDayShows() => "day " + HubSevenDay.currentDay + ", states "
            + string.Join(",", Enumerable.Range(1, SevenDayLoginDays.Days).Select(HubDayState)) + ", slots "
                + string.Join(",", HubSevenDay.shownItems) + ", button " + HubSevenDay.getBtnTxt.Content;

        /// <summary>
        /// Reads the open reward pop-up, item id and number joined by "x": item 12 with number text
        /// 5 gives "12x5". It has to run before CloseReward.
        /// </summary>
        private static string RewardsShown() => string.Join(",", Dialog<DialogReward>().Rows.Select(static r => r.ItemId + "x"
            + r.NumberText));

        /// <summary>
        /// The welfare hall from its main-city entrance, the role lifted to level 25 by the GM panel and the player back at the
        /// next day's lunch (a login day more): the online page claims its 0-minute tier, the growth tag's level page claims tier
        /// 20 (10 and 30 stay before it), the seven-day panel claims a login day after the first, the sweep-roll page claims
        /// lunch; back to the city, the player back after the dinner window, in again: dinner made up for gold; the VIP day-reward
        /// page claims every level up to the player's and sends a higher one to pay; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkWelfare()
        {
            yield return ComeBackTomorrow("come back tomorrow at lunch", LiftByGm(WelfareLevel));
            // Lunch must be claimable in the data before the entrance is pressed, because the
            // later lunch step relies on it. The EndsWith test works because WelfareHallShows puts
            // the open page's type name last.
            yield return Step("welfare hall",
                Then(
                    Until(() => SweepRolls.LunchSweepRollType == SweepRollType.GetReward),
                    Press(() => PressMainEntrance("WelfareBtn"))),
                () => WelfareHallShows() is { } shows && shows.EndsWith("open DialogActivityOnlineReward", StringComparison.Ordinal)
                    && OnlinePage.listViewOnlineRewardList.Count > 0,
                "the welfare hall on its first tag with the online page",
                shows: Opens<DialogWelfare>());
            options.Print("smoke: welfare hall shows " + WelfareHallShows());
            options.Print("smoke: online page shows " + OnlineShows());

            // The row is tapped only once isGetReward is set; until then the press yields false.
            // The condition wants three signs together: the pop-up, the record and the row's own
            // getReward flag. First is reached only after the first two hold, and would throw if
            // the tier 0 row were gone.
            yield return Step("online tier claimed",
                Press(() => OnlinePage.listViewOnlineRewardList.FirstOrDefault(static r =>
                    r.Table?.Condition == 0) is { isGetReward: true } row
                    && Tap(row.clickBtn.GameObject, "DialogActivityOnlineReward/0 min")),
                () => GiftRewardsShown() && OnlineClaimed(0) && OnlinePage.listViewOnlineRewardList.First(static r =>
                    r.Table?.Condition == 0).getReward,
                "the 0-minute tier's reward popped and the tier claimed",
                shows: () => OnlinePage.GameObject);
            // Printed here because the pop-up is still open; the next step starts by closing it.
            options.Print("smoke: online tier claimed " + RewardsShown() + "; " + OnlineShows());

            // The pop-up from the online claim is closed before the tag is pressed. The level page
            // must then be the hall's open page and have its rows filled.
            yield return Step("level tiers",
                Then(CloseReward(), Press(() => PressHallTag((ActivityTagType)6))),
                () => WelfareHallShows() is { } shows && shows.EndsWith("open DialogActivityLevelReward", StringComparison.Ordinal)
                    && LevelShows() != null,
                "the growth tag with the level page",
                shows: Opens<DialogActivityLevelReward>());
            options.Print("smoke: welfare hall shows " + WelfareHallShows());
            options.Print("smoke: level tiers at level " + User.dwUserLevel + ": " + LevelShows());

            // A claimed tier is expected to drop to the end of the list, so the last row must be
            // tier 20. This checks the page's reordering in addition to the record.
            yield return Step("level tier claimed",
                Press(() => LevelPage.listViewLevelRewardList.FirstOrDefault(static r => r.Table?.Condition == WelfareLevelTier) is { } row
                    && Tap(row.getRewardBtn.GameObject, "DialogActivityLevelReward/20")),
                () => GiftRewardsShown() && LevelClaimed(WelfareLevelTier)
                    && LevelPage.listViewLevelRewardList.LastOrDefault()?.Table?.Condition == WelfareLevelTier,
                "tier 20's reward popped and the tier moved last",
                shows: () => LevelPage.GameObject);
            options.Print("smoke: level tier claimed " + RewardsShown() + "; " + LevelShows());

            // the first login day after the entry's that the player's logins made claimable (a day away is missed)
            int day = Enumerable.Range(2, SevenDayLoginDays.Days - 1).FirstOrDefault(d => HubDayState(d) == SevenDayState.Claimable);
            // FirstOrDefault gives 0 when no day matches, and 0 cannot be a real result because
            // the range starts at 2. Stopping here also keeps DayButtons[day - 1] from being
            // indexed with -1.
            if (day == 0) throw Fault("no login day after the first claimable on the seven-day panel");
            // The row is looked up under the tag left selected by the level step. Buttons are
            // indexed from 0 and days from 1, so day 2 presses DayButtons[1], "TwoDayBtn". The day
            // must still be Claimable afterwards: this press only selects it, and the next step
            // claims it.
            yield return Step("hub seven-day",
                Then(
                    CloseReward(),
                    Press(() => PressHallRow(ActivityType.SEVEN_LOGIN)),
                    Until(() => Shown<DialogActivityTestSevenDayLogin>()),
                    Press<DialogActivityTestSevenDayLogin>(DayButtons[day - 1])),
                () => Shown<DialogActivityTestSevenDayLogin>() && HubSevenDay.currentDay == day
                    && HubDayState(day) == SevenDayState.Claimable && HubSevenDay.shownItems.Count > 0,
                "the seven-day panel on a claimable login day after the first",
                shows: Opens<DialogActivityTestSevenDayLogin>());
            options.Print("smoke: hub seven-day shows " + HubSevenDayShows());

            yield return Step("hub seven-day claimed",
                Press<DialogActivityTestSevenDayLogin>("GetBtn"),
                () => GiftRewardsShown() && HubDayState(day) == SevenDayState.Claimed,
                "the day's reward popped and the day claimed",
                shows: () => Shown<DialogActivityTestSevenDayLogin>() ? Dialog<DialogActivityTestSevenDayLogin>().GameObject : null);
            options.Print("smoke: hub seven-day claimed " + RewardsShown() + "; " + HubSevenDayShows());

            // The welfare tag is pressed first because PressHallRow sees only the current tag's
            // rows, and the growth tag was selected before. The text must begin with "lunch
            // button", which Meal writes only while the lunch button is active.
            yield return Step("sweep-roll lunch",
                Then(
                    CloseReward(),
                    Press(() => PressHallTag(ActivityTagType.WELFARE)),
                    Press(() => PressHallRow(ActivityType.EVERDAY_SENDGIFTL))),
                () => SweepShows() is { } shows && shows.StartsWith("lunch button " + Word(DialogActivityGetSweepRoll.GetSweepRollTextId),
                    StringComparison.Ordinal),
                "the sweep-roll page with lunch to claim",
                shows: Opens<DialogActivityGetSweepRoll>());
            options.Print("smoke: welfare hall shows " + WelfareHallShows());
            options.Print("smoke: sweep rolls show " + SweepShows());

            // Once lunch is taken its button is hidden, so Meal drops the word "button" and the
            // text begins with "lunch " followed by the status line. The data must have moved to
            // After as well.
            yield return Step("sweep-roll lunch claimed",
                Press<DialogActivityGetSweepRoll>("LunchPanel/GetLunchBtn"),
                () => GiftRewardsShown() && SweepRolls.LunchSweepRollType == SweepRollType.After && SweepShows() is { } shows
                    && shows.StartsWith("lunch " + Word(DialogActivityGetSweepRoll.GetSweepRollYetTextId), StringComparison.Ordinal),
                "the lunch rolls popped and lunch taken",
                shows: () => Shown<DialogActivityGetSweepRoll>() ? Dialog<DialogActivityGetSweepRoll>().GameObject : null);
            options.Print("smoke: sweep-roll lunch claimed " + RewardsShown() + "; " + SweepShows());

            // Closes the lunch pop-up and leaves the hall, so the return after dinner can start
            // from the main-city entrance again.
            yield return Step("back from the welfare hall",
                CloseReward(),
                () => BackFrom(() => Shown<DialogWelfare>()),
                "the main screen after the welfare hall");

            // Comes back at 21:00 with the make-up's gold supplied through the GM action.
            // SweepPrice is 0 when the table gives no price.
            yield return ComeBackAt(AfterDinner, "come back after dinner", GoldByGm(SweepPrice));
            // The whole path is walked again, since the hall was left: wait for dinner to count as
            // missed, open the hall, wait until it is filled, then tag and row. EndsWith is used
            // here because SweepShows writes dinner after lunch.
            yield return Step("sweep-roll dinner",
                Then(
                    Until(() => SweepRolls.DinnerSweepRollType == SweepRollType.NotGetReward),
                    Press(() => PressMainEntrance("WelfareBtn")),
                    Until(() => WelfareHallShows() != null),
                    Press(() => PressHallTag(ActivityTagType.WELFARE)),
                    Press(() => PressHallRow(ActivityType.EVERDAY_SENDGIFTL))),
                () => SweepShows() is { } shows && shows.EndsWith("dinner button " + Word(DialogActivityGetSweepRoll.ReplaceRequireTextId),
                    StringComparison.Ordinal),
                "the sweep-roll page with dinner to make up",
                shows: Opens<DialogActivityGetSweepRoll>());
            options.Print("smoke: sweep rolls show " + SweepShows());

            // Builds the expected question from the language text and the price held by the page,
            // so the next step can compare the confirm dialog word for word. It needs the
            // sweep-roll page open.
            string ask = LanguageTableManager.Instance.ReplaceWord(Lang(DialogActivityGetSweepRoll.MakeUpTextId),
                Sweep.payGoldNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return Step("sweep-roll make-up asked",
                Press<DialogActivityGetSweepRoll>("DinnerPanel/GetDinnerBtn"),
                () => Shown<DialogCommonConfirm>() && ConfirmText() == ask,
                "the make-up asking its gold");
            options.Print("smoke: sweep-roll make-up asks \"" + ask + "\"");

            // Read before the confirm button is pressed; the next step's condition measures the
            // payment against this value.
            uint gold = User.dwUserGold;
            // The price is added back and must give the earlier gold exactly: from 500 with a
            // price of 50, only 450 passes. Any other change of gold during the step would keep it
            // from passing.
            yield return Step("sweep-roll made up",
                Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn)),
                () => GiftRewardsShown() && SweepRolls.DinnerSweepRollType == SweepRollType.After && User.dwUserGold
                    + Sweep.payGoldNumber == gold,
                "the dinner rolls made up for gold and popped",
                shows: () => Sweep.GameObject);
            options.Print($"smoke: sweep-roll made up {RewardsShown()}: gold {gold} -> {User.dwUserGold}; {SweepShows()}");

            // No tag press is needed, as the sweep-roll step left the welfare tag selected and
            // this row is found under it.
            yield return Step("VIP day rewards",
                Then(CloseReward(), Press(() => PressHallRow(ActivityType.VIPDAYREWARD))),
                () => VipShows() != null,
                "the VIP day-reward page with a row per level",
                shows: Opens<DialogActivityVIPDayReward>());
            options.Print("smoke: VIP day rewards at VIP " + User.dwUserVipLevel + ": " + VipShows());

            // Taken once, so the claims, their check and the search for a higher row all use the
            // same level.
            uint vip = User.dwUserVipLevel;
            var claimed = new List<string>();
            // Levels start at 0, hence vip + 1 of them: VIP 2 covers 0, 1 and 2. Levels already
            // claimed are skipped and add nothing to the list. Requiring rows proves the page is
            // still shown, and requiring no reward pop-up makes the step wait until the last
            // bundle is closed.
            yield return Step("VIP day rewards claimed",
                ClaimVipLevels(vip, claimed),
                () => VipRows.Count > 0 && Enumerable.Range(0, (int)vip + 1).All(l => VipClaimed((uint)l)) && !Shown<DialogReward>(),
                "every level up to the player's claimed, each popping its bundle",
                shows: () => Control<DialogActivityVIPDayReward>("DayRewardListView"));
            options.Print("smoke: VIP day rewards claimed " + string.Join("; ", claimed) + "; " + VipShows());

            // Takes the first row above the player's level. With no such row the pay step is left
            // out and the walk goes straight to leaving.
            if (VipRows.FirstOrDefault(r => r.condition > vip) is { } higher)
            {
                yield return Step("VIP day reward to pay",
                    Press(() => Tap(higher.getRewardBtn.GameObject, "DialogActivityVIPDayReward/" + higher.condition)),
                    () => PayShows() != null,
                    "a level above the player's sent to pay",
                    shows: Opens<DialogPay>());
                options.Print("smoke: VIP day reward " + higher.condition + " goes to pay: " + PayShows());
            }

            // Two pages may have to be left here: the pay page, opened from the hall, is named
            // before the hall itself.
            yield return Step("back from the welfare hall again",
                null,
                () => BackFrom(() => Shown<DialogPay>(), () => Shown<DialogWelfare>()),
                "the main screen after the welfare hall");
        }

        /// <summary>The seven-day panel's day buttons, by day.</summary>
        private static readonly string[] DayButtons =
            ["OneDayBtn", "TwoDayBtn", "ThreeDayBtn", "FourDayBtn", "FiveDayBtn", "SixDayBtn", "SevenDayBtn"];

        /// <summary>An hour past the dinner window of the sweep rolls (18:00 to 20:00).</summary>
        private static readonly TimeSpan AfterDinner = TimeSpan.FromHours(21);

        private static DialogActivityGetSweepRoll Sweep => Dialog<DialogActivityGetSweepRoll>();

        private static DialogActivityGetSweepRollData SweepRolls => DataOf<DialogActivityGetSweepRollData>();

        /// <summary>
        /// An active button is written as "lunch button" plus its caption, otherwise as "lunch"
        /// plus the status line. The sweep-roll steps match on this difference, so changing the
        /// wording breaks their conditions.
        /// </summary>
        private static string Meal(string meal, DialogActivityGetSweepRoll.Slot s) =>
            meal + (s.GetBtn.GameObject.ActiveSelf ? " button " + s.GetBtnTxt.Content : " " + s.GetTxt.Content);

        /// <summary>Both meals' buttons or status lines, once the page shows.</summary>
        private static string? SweepShows() => Shown<DialogActivityGetSweepRoll>() ? Meal("lunch", Sweep.lunch) + ", "
            + Meal("dinner", Sweep.dinner) : null;

        /// <summary>The make-up's gold price of the sweep-roll table.</summary>
        private static uint SweepPrice => GetSweepRollTableManager.Instance.TryGetPayGoldNumber(out uint price) ? price : 0;

        private static DialogActivityVIPDayReward VipPage => Dialog<DialogActivityVIPDayReward>();

        /// <summary>
        /// An empty list while the page is closed, so callers can count and search without checking
        /// first.
        /// </summary>
        private static List<DialogActivityVIPDayReward.VipDayRewardListItem> VipRows =>
            Shown<DialogActivityVIPDayReward>() ? VipPage.listViewLevelRewardList : [];

        /// <summary>
        /// Reads the record rather than the row's button; a missing record or level counts as not
        /// claimed, so ClaimVipLevels will try that level.
        /// </summary>
        private static bool VipClaimed(uint level) =>
            ActivityRecords.VipDayReward.TryGetValue(ActivityRewardTableManager.VipDayRewardActivityId, out var r)
                && r.DayRewardDict.TryGetValue(level, out bool taken) && taken;

        /// <summary>
        /// Lists at most five rows to keep the log short: with seven rows, five are written and
        /// ",…" follows. Null without rows, which the "VIP day rewards" step uses to wait for the
        /// page.
        /// </summary>
        private static string? VipShows() =>
            VipRows.Count > 0 ? string.Join(",", VipRows.Take(5).Select(static r => r.condition + " " + r.getRewardBtnText.Content))
                + (VipRows.Count > 5 ? ",…" : "") : null;

        /// <summary>Each level up to <paramref name="vip"/> claimed by its row's button, its bundle popped and closed.</summary>
        private IEnumerable<int> ClaimVipLevels(uint vip, List<string> claimed) =>
            Each(Enumerable.Range(0, (int)vip + 1).Select(static i => (uint)i), l => When(() => !VipClaimed(l), Then(
                Press(() => VipRows.FirstOrDefault(r => r.condition == l) is { getReward: false } row
                    && Tap(row.getRewardBtn.GameObject, "DialogActivityVIPDayReward/" + l)),
                Until(() => GiftRewardsShown() && VipClaimed(l)),
                Do(() => claimed.Add(l + ": " + RewardsShown())),
                CloseReward())));
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        protected static DialogWelfare WelfareHall => Dialog<DialogWelfare>();

        protected static DialogActivityData ActivityRecords => DataOf<DialogActivityData>();

        /// <summary>The tags, the current tag's rows with their dots and the open page, once the page shows.</summary>
        protected static string? WelfareHallShows()
        {
            // Null means not ready; callers match with "is { }", so their condition simply stays
            // false until the hall is shown.
            if (!Shown<DialogWelfare>()) return null;
            var hall = WelfareHall;
            // The dialog can be shown before its content is in place, so both lists must have rows
            // and the current page must be active before anything is reported.
            if (hall.listViewActivityTagList.Count == 0 || hall.listViewActivityList.Count == 0
                || hall.currentDialog is not { GameObject.ActiveSelf: true } page) return null;
            // The form is "tags; rows; open TypeName", with a dot after entries whose Upgrade flag
            // is set. Keep the page's type name last, because steps test for it with EndsWith.
            return string.Join(",", hall.listViewActivityTagList.Select(static t => t.activityTxt.Content + (t.Upgrade ? "•" : "")))
                + "; " +
                   string.Join(",", hall.listViewActivityList.Select(static r => r.activityTxt.Content + (r.Upgrade ? "•" : "")))
                       + "; open " + page.GetType().Name;
        }

        /// <summary>
        /// Searches only the rows of the tag now selected, so the right tag must be pressed first.
        /// Rows without table data match no type, and false comes back without a tap when the row
        /// is absent.
        /// </summary>
        protected bool PressHallRow(ActivityType type) =>
            Shown<DialogWelfare>() && WelfareHall.listViewActivityList.FirstOrDefault(r => r.TableData?.ActivityType == type) is { } row
            && Tap(row.activityBtn.GameObject, "DialogWelfare/row " + type);
    }
}
