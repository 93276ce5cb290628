/*
 * Takes the court's appointment screen through the whole life of one task, then unlocks a second
 * place and redraws the list. WalkAppointments is an iterator, so the code between two yields runs
 * only when the next step is asked for and reads the screen as the step before left it. Every step
 * builds on the previous one: the task chosen is the one started, sped up and collected, and the
 * refresh compares against the list after the unlock. The locals first, before and bags carry
 * values from before an action into the conditions that judge it. The dialog properties look their
 * screen up on each access, so no stale reference is held across steps.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>
    /// Holds the same names in the same order as the steps WalkAppointments yields; a step added,
    /// renamed or moved there has to be changed here too.
    /// </summary>
    public static ImmutableArray<string> AppointmentSteps => ["appointments", "appointment choice", "appointment candidates",
        "appointment started",
        "appointment speed-up", "appointment sped up", "appointment collected", "appointment place unlocked", "appointment list refreshed",
        "back from the appointments"];

    private sealed partial class AppointmentsLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => AppointmentSteps;

        protected override IEnumerable<Step> Walk() => WalkAppointments();

        /// <summary>The court building whose third NPC keeps the appointments,
        /// and the servant that alone fits the first task's slot.</summary>
        private const uint AppointBuilding = 1012, FirstTaskServant = 300001;

        private static DialogAppointMain AppointMain => Dialog<DialogAppointMain>();

        private static DialogAppoint AppointChoice => Dialog<DialogAppoint>();

        private static DialogAppointAccelerate AppointSpeedUp => Dialog<DialogAppointAccelerate>();

        /// <summary>
        /// Gives null while the list is too short to have the row, so a condition asked before the
        /// rows are built comes out false through ?. or a pattern instead of throwing on the index.
        /// </summary>
        private static ListViewAppointTaskForShow? TaskRow(int i) => AppointMain.listViewTaskItemList.Count > i
            ? AppointMain.listViewTaskItemList[i] : null;

        /// <summary>
        /// A row without a task counts as locked, so a list with one open place reads as a name
        /// with its state followed by "locked, locked, locked".
        /// </summary>
        private static string AppointTasks() => string.Join(", ", AppointMain.listViewTaskItemList.Select(r => r.appointTask == null
            ? "locked" : r.taskName.Content + " " + r.currentType));

        /// <summary>
        /// The appointments: the court's appointment NPC opens the task list (times left, the count-down to the next refresh, one
        /// task and three locked places); the first task's choice lists only the one servant of its exact job and quality; it is
        /// started, sped up with one token to its end, collected with the reward pop-up; the next place is unlocked for gold and the
        /// waiting tasks are drawn anew for one refresh bag; back by the top bar's return.
        /// </summary>
        private IEnumerable<Step> WalkAppointments()
        {
            // Shown is tested first, so the rows and texts are read only once the screen is up.
            // The count of 4 takes in locked places as well as open ones, and the colon tells a
            // real clock text from an empty or placeholder one.
            yield return Step("appointments",
                ThroughCourt(AppointBuilding, 3),
                () => Shown<DialogAppointMain>() && TaskRow(0)?.appointTask != null && AppointMain.listViewTaskItemList.Count == 4
                    && AppointMain.TimesShown.Length > 0 && AppointMain.CountDownShown.Contains(':', StringComparison.Ordinal),
                "the task list with its times left and the refresh count-down",
                shows: Opens<DialogAppointMain>());
            options.Print($"smoke: appointments {AppointTasks()}; left {AppointMain.TimesShown}, refresh in {AppointMain.CountDownShown}, "
                + $"bags {AppointMain.ItemCounterShown}");

            // Kept from before the choice opens: it proves that the choice belongs to this task,
            // and later that collecting put another task in the place. The row and its task are
            // there because the previous condition asked for them.
            uint first = TaskRow(0)!.serialNum;
            yield return Step("appointment choice",
                Press(() => TapIn(TaskRow(0), "TaskBtn", "DialogAppointMain/task 0")),
                () => Shown<DialogAppoint>() && AppointChoice.serialNum == first && AppointChoice.NameShown.Length > 0,
                "the servant choice of the first task",
                shows: Opens<DialogAppoint>());
            options.Print($"smoke: appointment choice {AppointChoice.NameShown}, {AppointChoice.DurationShown}, "
                + $"{AppointChoice.taskServantDatas.Count} slot(s)");

            // Both the count of one and the id are checked, so a filter that lets in too many
            // servants fails just as one that picks the wrong servant does.
            yield return Step("appointment candidates",
                Press(() => Tap(AppointChoice.listServantPos[0].GameObject, "DialogAppoint/slot 1")),
                () => AppointChoice.currentSelectedServantPos != null && AppointChoice.listViewServentItemList.Count == 1
                    && AppointChoice.listViewServentItemList[0].Servant?.Id == FirstTaskServant,
                "only the servant of the slot's exact job and quality");
            options.Print("smoke: appointment candidates " + string.Join(", ",
                AppointChoice.listViewServentItemList.Select(r => r.NameShown)));

            // The servant is tapped first, and the wait for every slot's meetrequire keeps the
            // start button from being pressed before the choice has taken effect. A running task
            // is expected in the state STOPTASK, whatever that name suggests, with a clock text
            // beside it; the finished state is COMPLETETASK.
            yield return Step("appointment started",
                Then(
                    Press(() => TapIn(AppointChoice.listViewServentItemList.FirstOrDefault(), "ServantBtn", "DialogAppoint/servant")),
                    Until(() => AppointChoice.taskServantDatas.All(static n => n.meetrequire)),
                    Press<DialogAppoint>("AppointPanel/TaskHandleBtn")),
                () => !Shown<DialogAppoint>() && TaskRow(0) is { currentType: TaskStateType.STOPTASK } row
                    && row.remainTime.Content.Contains(':', StringComparison.Ordinal),
                "the task running with its count-down",
                shows: () => TaskRow(0)?.GameObject);
            options.Print($"smoke: appointment started, {TaskRow(0)!.remainTime.Content} left; {AppointMain.TimesShown} left today");

            // The count has to stand at 1 already, because the next step confirms without changing
            // it and so spends a single token.
            yield return Step("appointment speed-up",
                Press(() => TapIn(TaskRow(0), "AppointStateMask/AppointStateInterface/AccelerateBtn", "DialogAppointMain/task 0")),
                () => Shown<DialogAppointAccelerate>() && AppointSpeedUp.timeNeedToAccelerate > 0 && AppointSpeedUp.CountText == "1",
                "the speed-up popup with the task's time measured",
                shows: () => Control<DialogAppointAccelerate>("Panel/ListViewItem"));
            options.Print("smoke: speed-up items " + string.Join(", ",
                AppointSpeedUp.listViewAccelerateItems.Select(r => r.itemId + " x" + r.CountShown))
                + $", {AppointSpeedUp.timeNeedToAccelerate} s to go");

            // The time must read exactly 0:00:00, so one token has to cover all that is left of
            // the task; a longer task would still be counting and leave the condition unmet.
            yield return Step("appointment sped up",
                Press<DialogAppointAccelerate>("Panel/SureBtn"),
                () => !Shown<DialogAppointAccelerate>() && TaskRow(0) is { currentType: TaskStateType.COMPLETETASK } row
                    && row.remainTime.Content == "0:00:00",
                "the task complete after one token",
                shows: () => TaskRow(0)?.GameObject,
                tips: [Lang(UseAccelerateitemReader.SpedUpTipId)]);

            // The collect button sits under the same state mask as the speed-up button of the
            // earlier step. The serial is compared with the one noted before the choice, which
            // tells a new task from the finished one still lying in the row.
            yield return Step("appointment collected",
                Press(() => TapIn(TaskRow(0), "AppointStateMask/AppointStateInterface/TaskHandleBtn", "DialogAppointMain/task 0")),
                () => Shown<DialogReward>() && Dialog<DialogReward>().Rows.Count > 0 && TaskRow(0)?.serialNum != first,
                "the reward pop-up and a new task in the place",
                shows: () => TaskRow(0)?.GameObject);
            options.Print("smoke: appointment rewards " + string.Join(",",
                Dialog<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText)));

            // The reward pop-up of the previous step is still open and is closed first. The
            // confirm button is clicked only after its dialog shows. The count stays 4 because
            // unlocking fills an existing row rather than adding one.
            yield return Step("appointment place unlocked",
                Then(
                    CloseReward(),
                    Press(() => TapIn(TaskRow(1), "LockImg/UnlockBtn", "DialogAppointMain/place 1")),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => TaskRow(1)?.appointTask != null && AppointMain.listViewTaskItemList.Count == 4,
                "the second place unlocked with a task",
                shows: () => TaskRow(1)?.GameObject);
            options.Print("smoke: appointments after the unlock " + AppointTasks());

            // ToList takes a snapshot; left as a lazy query it would read the live rows again in
            // the condition and compare the new list with itself.
            var before = AppointMain.listViewTaskItemList.Where(r => r.appointTask != null).Select(r => r.serialNum).ToList();
            // Counted before the refresh, which must use up exactly one, for example 3 becoming 2;
            // the role therefore needs at least one bag at this point.
            uint bags = DataOf<DialogItemData>().GetItemCount(DialogAppointMain.RefreshItemId);
            // Serials are compared in row order, so one changed task is enough: 11, 12 turning
            // into 11, 15 passes, while an unchanged 11, 12 does not, even if the bag is gone.
            yield return Step("appointment list refreshed",
                Then(
                    Press<DialogAppointMain>("PanelImg/InfoBar/RefreshBtn"),
                    Until(() => Shown<DialogCommonConfirm>()),
                    Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => DataOf<DialogItemData>().GetItemCount(DialogAppointMain.RefreshItemId) == bags - 1
                    && !AppointMain.listViewTaskItemList.Where(r => r.appointTask != null).Select(r => r.serialNum).SequenceEqual(before),
                "the waiting tasks drawn anew for one refresh bag",
                shows: () => Control<DialogAppointMain>("PanelImg/ListViewTask"));
            options.Print($"smoke: appointments refreshed {AppointTasks()}, bags {AppointMain.ItemCounterShown}");

            // There is no action here: leaving is done by BackFrom within the condition, given the
            // screens from the innermost out to the court, and the main screen is looked for only
            // once BackFrom returns true.
            yield return Step("back from the appointments",
                null,
                () => BackFrom(() => Shown<DialogAppointMain>(), () => Shown<DialogBuilding>(), () => Shown<DialogCourt>())
                    && MainHud() != null,
                "the main screen after the appointments");
        }
    }
}
