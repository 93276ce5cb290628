using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed class FirstHoursLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps =>
            ["week calendar", "world boss hours", "back from the calendar", "bag long name", "back from the long name"];

        protected override IEnumerable<Step> Walk() => WalkFirstHours();

        /// <summary>The world boss's entry of the schedule table, which the week calendar alone lists.</summary>
        private const uint BossEntry = 7004;

        /// <summary>The item with the longest name of the shipped bag: 经验丹（小）.</summary>
        private const uint LongNamedItem = 101000;

        /// <summary>The hours the built-in server opens the boss by (its default daily openings), as the calendar writes them.</summary>
        private const string BossHours = "12:00-12:30、20:00-20:30";

        private static DialogSchedule Calendar => Dialog<DialogSchedule>();

        /// <summary>
        /// What a new player reads in the first hours: the schedule's week calendar lists the world boss on every day at the
        /// hours the built-in server opens it, and its description says them; the bag's detail names its longest-named
        /// stack on one line above the type row.
        /// </summary>
        private IEnumerable<Step> WalkFirstHours()
        {
            yield return Step("week calendar",
                Then(
                    Press<DialogMain>("Region0/ScheduleBtn"),
                    Until(ScheduleShows),
                    Press<DialogPublicUI>(TopTab(1))),
                () => Calendar.WeeklyShown && Enumerable.Range(0, 7).All(static d => BossRow(d) is { TimeText: var t } && t == BossHours),
                "the week calendar with the world boss on every day at the built-in server's hours",
                shows: Opens<DialogSchedule>());
            options.Print("smoke: week calendar lists "
                + string.Join(", ", Calendar.WeekRows(0).Select(static r => r.NameText + " " + r.TimeText)));

            yield return Step("world boss hours",
                Press(() => BossRow(0) is { } row && Tap(row.GameObject.Transform.FindDeep("WeekDescriptionButton")?.GameObject,
                    "DialogSchedule/the world boss of the first day")),
                () => Calendar.DescriptionShown && Calendar.DescriptionTexts.Time.EndsWith(BossHours, StringComparison.Ordinal),
                "the world boss's description with its hours");
            options.Print("smoke: world boss " + Calendar.DescriptionTexts.Time);

            yield return Step("back from the calendar", null, LeftCalendar, "the main screen after the week calendar");

            yield return Step("bag long name",
                Then(
                    Press<DialogMain>("Region0/BagBtn"),
                    Until(() => BagShows() != null),
                    Press(() => LongNamedCell() is { } cell && Tap(cell.GameObject, "DialogBag/the cell of " + LongNamedItem))),
                () => Shown<DialogBag>() && Dialog<DialogBag>().CurrentOnlyId == LongNamedCell()?.OnlyId && NameOnOneLine(),
                "the detail naming 经验丹（小） on one line above the type row",
                shows: Opens<DialogBag>());

            yield return Step("back from the long name", Press<DialogPublicUI>(ReturnPath), () => MainHud() != null && !Shown<DialogBag>(),
                "the main screen after the bag", shows: Closes<DialogBag>());
        }

        private static DialogSchedule.ListViewWeekPrefab? BossRow(int day) =>
            Calendar.WeekRows(day).FirstOrDefault(static r => r.weekTaskId == BossEntry);

        /// <summary>The description closed, then the schedule by the top bar's return; true on the main screen.</summary>
        private bool LeftCalendar()
        {
            if (Shown<DialogSchedule>() && Calendar.DescriptionShown) Tap<DialogSchedule>("DescriptionInterface/MaskButton");
            else if (Shown<DialogSchedule>()) Tap<DialogPublicUI>(ReturnPath);
            else return MainHud() != null;
            return false;
        }

        private static DialogBag.ListViewItem? LongNamedCell() =>
            Dialog<DialogBag>().Cells.FirstOrDefault(static c => c.Data?.Id == LongNamedItem && c.GameObject.ActiveInHierarchy);

        private static bool NameOnOneLine()
        {
            if (!Shown<DialogBag>() || Dialog<DialogBag>()["ItemNameTxt"] is not ZRUIText { text: var name }) return false;
            return name.Content.Length > 0 && name.PreferredWidth <= name.Transform.Rect.width;
        }
    }
}
