/*
 * Plays the founded faction's prayer screen and task hall as five steps, yielded by
 * WalkFactionActivities in the order FactionActivitySteps names them. It starts with the event log
 * still open, as WalkFactionRunning leaves it, and its first press closes that log. The screens
 * stay open from step to step and the expected figures build on each other: the pool's 30 from the
 * member's earlier prayer becomes 60, and the staff task goes from 0 to 2 of ten. PrayerLine and
 * StaffRow give the conditions the text and the row to compare with the live screen. The task hall
 * is left open for WalkFaction to close.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The faction's prayer and task hall, walked from its main hall after the event log.</summary>
    public static ImmutableArray<string> FactionActivitySteps => ["faction prayed", "faction prayers spent", "faction task hall",
        "faction hand-in panel", "faction staff handed in"];

    private sealed partial class FactionLeg : Leg
    {

        /// <summary>
        /// Looks the screen up again on every read, so a condition polled while the prayer redraws
        /// sees its present rows and figures.
        /// </summary>
        private static DialogFactionPray Pray => Dialog<DialogFactionPray>();
        private static DialogFactionTask TaskHall => Dialog<DialogFactionTask>();

        /// <summary>The staff task of the rouge (ten wanted; the role holds six).</summary>
        private const string StaffRouge = "为派系筹备胭脂";

        /// <summary>
        /// Fills text 10682 with four words in this order: the player's name, the incense, the
        /// reiki, the gain. The result must equal the drawn record line to the letter.
        /// </summary>
        private static string PrayerLine(string incense, string reiki, string gain) =>
            LanguageTableManager.Instance.ReplaceWords(10682, new List<string> { User.strName, incense, reiki, gain });

        /// <summary>
        /// Null while the hall is closed, another tab is up or no row has that name, so a condition
        /// can poll it with ?. before the rows are drawn.
        /// </summary>
        private static DialogFactionTask.StaffTaskPrefab? StaffRow(string content) =>
            Shown<DialogFactionTask>() && TaskHall.StaffShown ? TaskHall.staffRows.FirstOrDefault(r => r.Shown.Name == content) : null;

        /// <summary>
        /// The hall's contribution button opens the prayer with the member's prayer recorded: incense two burned (its record line
        /// first), then incense one spends the day's last prayer and the notice replaces the button; the task hall lists the daily
        /// faction quest, its staff tab hands in two rouge, and the tab chosen again shows the new progress.
        /// </summary>
        private IEnumerable<Step> WalkFactionActivities()
        {
            string prayed = Word(10691);
            // Both prayer steps expect the same tip, so they share the array.
            string[] prayedTips = [prayed];
            // Waiting for 30/100 fixes the starting point: the member's prayer is recorded and the
            // player's is not. Incense two then adds 30, giving 60/100, and a second row above the
            // member's. The incense must be chosen before the pray button is pressed.
            yield return Step("faction prayed",
                Then(
                    Press<DialogFactionEvent>("m_HaremStrategyPanel/EventButton_Return"),
                    Until(() => !Shown<DialogFactionEvent>() && Shown<DialogFactionMainInterface>()),
                    Press<DialogFactionMainInterface>("SideGroup/FactionContriBtn"),
                    Until(() => Shown<DialogFactionPray>() && Pray.Shown.Reiki == "30/100" && Pray.PrayButton.GameObject.ActiveSelf),
                    Press<DialogFactionPray>("m_HaremStrategyPanel/optionTwoToggle"),
                    Press<DialogFactionPray>("m_HaremStrategyPanel/prayBtn")),
                () => LastTip == prayed && Pray.rows.Count == 2 && Pray.rows[0].Shown == PrayerLine("苏合香", "30", "30")
                    && Pray.Shown.Reiki == "60/100",
                "a prayer with incense two and its record line first, over the member's",
                shows: () => Control<DialogFactionPray>("m_HaremStrategyPanel"),
                tips: prayedTips);
            options.Print("smoke: faction prayer shows " + Pray.Shown + " | " + Pray.rows[0].Shown);

            // The button has to be interactable again after the prayer before. LastTip is left out
            // of the condition because the first prayer's identical words could already satisfy
            // it; the third row and the hidden button tell the prayers apart.
            yield return Step("faction prayers spent",
                Then(
                    Until(() => Pray.PrayButton.Interactable),
                    Press<DialogFactionPray>("m_HaremStrategyPanel/optionOneToggle"),
                    Press<DialogFactionPray>("m_HaremStrategyPanel/prayBtn")),
                () => Pray.rows.Count == 3 && Pray.rows[0].Shown == PrayerLine("白檀香", "10", "10") && Pray.Shown.NoneLeftShown
                    && !Pray.PrayButton.GameObject.ActiveSelf,
                "the day's last prayer and the notice in place of the button",
                shows: () => Control<DialogFactionPray>("m_HaremStrategyPanel/prayRecordListView"),
                tips: prayedTips);

            // At least one row is required because All is true for an empty list, which would pass
            // before the quests arrive. A row without taskInfo fails the test too.
            yield return Step("faction task hall",
                Then(
                    Press<DialogFactionPray>("m_HaremStrategyPanel/Button_Return"),
                    Until(() => !Shown<DialogFactionPray>() && Shown<DialogFactionMainInterface>()),
                    Press<DialogFactionMainInterface>("Buildings/FactionTaskBtn")),
                () => Shown<DialogFactionTask>() && TaskHall.DailyShown && TaskHall.dailyRows.Count >= 1
                    && TaskHall.dailyRows.All(r => r.taskInfo?.questtype == emTaskType.FACTIONS),
                "the task hall's daily faction quests");
            options.Print("smoke: faction daily tasks show " + string.Join(" | ",
                TaskHall.dailyRows.Select(r => r.Shown.Name + " " + r.Shown.Progress)));

            // The panel opens at a count of 1 and one press of plus makes it 2. The upper bound is
            // 6, what the role holds, although the task wants ten. StaffRow's row is used without
            // a null check only after the wait has seen it at "0 / 10".
            yield return Step("faction hand-in panel",
                Then(
                    Press<DialogPublicUI>(TopTab(1)),
                    Until(() => StaffRow(StaffRouge)?.Shown.Progress == "0 / 10"),
                    Press(() => Tap(StaffRow(StaffRouge)!.TrackButton.GameObject, "DialogFactionTask/the rouge task")),
                    Until(() => TaskHall.HandPanelShown && TaskHall.Count.Text == "1"),
                    Press<DialogFactionTask>("HandPanel/HandBody/PlusBtn")),
                () => TaskHall.Count.Text == "2" && TaskHall.numberMax == 6,
                "the hand-in panel at two of the six rouge held",
                shows: () => Control<DialogFactionTask>("TaskPanel/InnerPanel/MiddleStaff/StaffTaskList"));
            // Printed here because the next step closes the panel.
            options.Print("smoke: faction hand-in panel shows " + TaskHall.HandLines);

            string handed = Word(12120);
            // The tip is awaited before the tab is left, so the hand-in has been answered when the
            // rows are looked at again. Waiting for the daily tab makes sure the first switch
            // happened before the second press. Two handed in on top of 0 gives "2 / 10".
            yield return Step("faction staff handed in",
                Then(
                    Press<DialogFactionTask>("HandPanel/HandBody/SureBtn"),
                    Until(() => LastTip == handed),
                    Press<DialogPublicUI>(TopTab(0)),
                    Until(() => TaskHall.DailyShown),
                    Press<DialogPublicUI>(TopTab(1))),
                () => !TaskHall.HandPanelShown && StaffRow(StaffRouge)?.Shown.Progress == "2 / 10",
                "two rouge handed in and the new progress on the tab chosen again",
                shows: () => Control<DialogFactionTask>("TaskPanel/InnerPanel/MiddleStaff/StaffTaskList"),
                tips: [handed]);
            options.Print("smoke: faction staff tasks show " + string.Join(" | ",
                TaskHall.staffRows.Select(r => r.Shown.Name + " " + r.Shown.Progress + " " + r.Shown.Button)));
        }
    }
}
