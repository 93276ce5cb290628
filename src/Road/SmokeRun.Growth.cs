using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> GrowthSteps => ["growth at the start level", "growth screen", "growth level", "growth claimed",
        "back from the growth"];

    private sealed partial class GrowthLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => GrowthSteps;

        protected override IEnumerable<Step> Walk() => WalkGrowth();

        /// <summary>The level-10 growth task: a role starts at its level, so it is completed from the first entry.</summary>
        private const uint StartLevel = 10, StartLevelTask = 8001;

        /// <summary>The level-20 growth task, completed by reaching its level (a
        /// new role at level 10 finds the level-10 task completed).</summary>
        private const uint GrowthLevel = 20, GrowthTask = 8002;

        private static DialogGrowing Growth => Dialog<DialogGrowing>();

        private static DialogGrowing.TaskPrefab? GrowthRow(uint task) =>
            Shown<DialogGrowing>() ? Growth.TaskRows.FirstOrDefault(r => r.stQuestAward?.id == task) : null;

        private static TaskStates? GrowthState(uint task) =>
            DataOf<DialogActivityData>().GrowingTasks.TryGetValue(task, out var g) ? g.state : null;

        private static GameObject? LevelButton(uint level) => Growth.LevelRows.FirstOrDefault(r =>
            r.lvNums == level)?.GameObject.Transform.Find("ItemBtn")?.GameObject;

        private static string GrowthShows() => "level " + Growth.NowTaskLV + ": "
            + string.Join("; ", Growth.TaskRows.Select(static r => r.Text + " " + r.Buttons));

        /// <summary>
        /// The growth goals from the main screen's entrance: the level-10 row's task completed (to claim, or taken
        /// when an earlier leg claimed it), back; lifted to 20, the level-20 row, its task claimed once the sandbox accepts, back.
        /// </summary>
        private IEnumerable<Step> WalkGrowth()
        {
            yield return Step("growth at the start level",
                Then(
                    OpenByEntrance("GrowingBtn", () => Shown<DialogGrowing>() && GrowthState(StartLevelTask) != null),
                    Press(() => Growth.NowTaskLV == StartLevel || Tap(LevelButton(StartLevel), "DialogGrowing/level 10"))),
                () => Growth.NowTaskLV == StartLevel && GrowthRow(StartLevelTask)?.Buttons is (false, true, false) or (false, false, true),
                "the growth goals at level 10 with the level-10 task completed",
                shows: () => GrowthRow(StartLevelTask)?.GameObject);
            options.Print("smoke: growth shows " + GrowthShows());

            yield return Step("growth screen",
                Then(Until(LeftGrowthGoals), LiftByGm(GrowthLevel), OpenByEntrance("GrowingBtn", () => Shown<DialogGrowing>())),
                () => GrowthState(GrowthTask) != null && Growth.LevelRows.Count > 1 && Growth.TaskRows.Count > 0,
                "the growth goals with their levels and the chosen level's tasks",
                shows: () => Shown<DialogGrowing>() ? Growth.GameObject : null);
            options.Print("smoke: growth shows " + GrowthShows());

            yield return Step("growth level",
                Press(() => Tap(LevelButton(GrowthLevel), "DialogGrowing/level 20")),
                () => Growth.NowTaskLV == GrowthLevel && GrowthRow(GrowthTask)?.Buttons.Claim == true,
                "the level-20 row with its task to claim");
            options.Print("smoke: growth shows " + GrowthShows());

            yield return Step("growth claimed",
                Press(() => Tap(GrowthRow(GrowthTask)?.GameObject.Transform.Find("UnGetAwardsBtn")?.GameObject, "DialogGrowing/claim")),
                () => GiftRewardsShown() && GrowthState(GrowthTask) == TaskStates.GettedWards
                    && GrowthRow(GrowthTask)?.Buttons.Taken == true,
                "the growth reward popped and the task marked taken",
                shows: () => GrowthRow(GrowthTask)?.GameObject);
            options.Print("smoke: growth claimed " + string.Join(",",
                Dialog<DialogReward>().Rows.Select(static r => r.ItemId + "x" + r.NumberText)) + "; " + GrowthShows());

            yield return Step("back from the growth", CloseReward(), LeftGrowthGoals, "the main screen after the growth goals");
        }

        /// <summary>Closes the growth goals by the top bar's return; true on the main screen.</summary>
        private bool LeftGrowthGoals()
        {
            if (Shown<DialogGrowing>()) Tap<DialogPublicUI>(ReturnPath);
            else return MainHud() != null && Shown<DialogMain>();
            return false;
        }
    }
}
