/*
 * Drives the seven-day login screen through three steps: open it from the main city, claim the
 * current day, and return to the main screen. Each step pairs its presses with a condition read
 * from the live dialogs and the activity data, and the steps rely on their order because each
 * starts on the screen the previous one left open. Between steps the walk prints what the screen
 * shows.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// Must list the same names, in the same order, as the steps WalkSevenDay yields.
    /// </summary>
    public static ImmutableArray<string> SevenDaySteps => ["seven-day screen", "seven-day claimed", "back from the seven-day"];

    private sealed partial class SevenDayLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => SevenDaySteps;

        protected override IEnumerable<Step> Walk() => WalkSevenDay();

        private const uint SevenDayActivityId = 105;

        private static DialogActivitySevenDayLogin SevenDayScreen => Dialog<DialogActivitySevenDayLogin>();

        /// <summary>
        /// Null while the dialog is hidden or its current day is still 0, so the first step uses it
        /// as its readiness test as well as for the printed text.
        /// </summary>
        private static string? SevenDayShows()
        {
            if (!Shown<DialogActivitySevenDayLogin>() || SevenDayScreen.currentDay == 0) return null;
            var s = SevenDayScreen;
            var list = DataOf<DialogActivityData>().SevenDayLogin.GetValueOrDefault(SevenDayActivityId)?.SevenDayLoginList;
            return "day " + s.currentDay + ", states " + string.Join(",",
                Enumerable.Range(1, SevenDayLoginDays.Days).Select(d => SevenDayLoginDays.StateOf(list, d)))
                + ", slots " + string.Join(",", s.shownItems) + ", button " + s.getBtnTxt.Content + (s.m_RoleSkin != null ? ", model" : "");
        }

        /// <summary>The seven-day screen from its main-city entrance: the current day claimed, its reward popped, back.</summary>
        private IEnumerable<Step> WalkSevenDay()
        {
            yield return Step("seven-day screen",
                Press(() => PressMainEntrance("SevenDaysBtn")),
                () => SevenDayShows() != null,
                "the seven-day screen on the current day",
                shows: Opens<DialogActivitySevenDayLogin>());
            options.Print("smoke: seven-day screen shows " + SevenDayShows());

            // Needs both the reward popup and the day's Claimed state in the data. The popup stays
            // open afterwards because the print below reads its rows.
            yield return Step("seven-day claimed",
                Press<DialogActivitySevenDayLogin>("GetBtn"),
                () => GiftRewardsShown()
                    && SevenDayLoginDays.StateOf(DataOf<DialogActivityData>().SevenDayLogin[SevenDayActivityId].SevenDayLoginList,
                    SevenDayScreen.currentDay) == SevenDayState.Claimed,
                "the day's reward popped and the day claimed",
                shows: () => SevenDayScreen.GameObject);
            options.Print("smoke: seven-day claimed " + string.Join(",",
                Dialog<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText)) + "; " + SevenDayShows());

            // Closes the reward popup before the screen beneath it; a screen already gone counts
            // as closed without a tap.
            yield return Step("back from the seven-day",
                Then(CloseReward(), Press(() => !Shown<DialogActivitySevenDayLogin>() || Tap<DialogActivitySevenDayLogin>("CloseBtn"))),
                () => !Shown<DialogActivitySevenDayLogin>() && MainHud() != null && Shown<DialogMain>(),
                "the main screen after the seven-day screen",
                shows: AsksNoChange); // back on the main screen, which asks again for what it shows
        }
    }
}
