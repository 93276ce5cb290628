namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class CityLeg
    {
        /// <summary>The schedule entrance's function id on the main screen.</summary>
        private const uint ScheduleEntrance = 10021;

        /// <summary>
        /// A restart before the schedule opens again: the options' account switch back to the login, the game entered again, and
        /// the main screen once the role's quests are in, with no dot on the schedule: its claimed entry's state is asked for only
        /// when the schedule opens (a day turned on the way leaves the entry unfinished, and no dot either).
        /// </summary>
        private IEnumerable<Step> WalkRestart()
        {
            yield return Step("restart by the account switch",
                SwitchAccount(),
                () => Login is { IsVisible: true } && !Stages.IsChanging,
                "the login screen after the account switch",
                shows: Opens<DialogLogin>());

            int frames = 0;
            yield return Step("entered again after the restart",
                Then(
                    EnterFromLogin(),
                    Until(() => Stages.CurStage is MainSceneStage && !Stages.IsChanging && MainHud() != null && ScheduleQuestsIn()),
                    // the entrances' dots are set as the role's records come in: a while for them all
                    Until(() => ++frames > 60)),
                () => MainHud() != null && !ScheduleDotLit(),
                "the main screen again with the role's schedule entries and no dot on the schedule",
                shows: Opens<DialogMain>());
            options.Print("smoke: entered again after the restart: the claimed schedule entry "
                + (ScheduleEntryFinished() ? "finished" : "not finished (the day turned)") + ", no dot on the schedule");
        }

        private static bool ScheduleQuestsIn() => ZRTaskMain.Instance.Data.GetTaskList(emTaskType.SCHEDULE).Count > 0;

        /// <summary>The claimed greeting entry is among the role's schedule quests again, finished.</summary>
        private static bool ScheduleEntryFinished() => ZRTaskMain.Instance.Data.GetTaskList(emTaskType.SCHEDULE)
            .FirstOrDefault(q => q.id == ScheduleClaimQuest) is { } quest
            && ScheduleTableManager.Instance.TryGetValue(quest.id, out var row) && DialogScheduleData.Finished(quest, row);

        private static bool ScheduleDotLit() =>
            Manager?.DicMainEntrance.TryGetValue(ScheduleEntrance, out var entrance) == true && entrance.RedDot is { IsOn: true };
    }
}
