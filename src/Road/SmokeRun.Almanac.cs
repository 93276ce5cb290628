using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class AlmanacLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => ["almanac button", "almanac", "almanac go", "back from the almanac"];

        protected override IEnumerable<Step> Walk() => WalkAlmanac();

        /// <summary>The almanac entry of the sandbox's table whose go is gated by the world boss's level.</summary>
        private const uint GatedAlmanacEntry = 2, GatedAlmanacEntrance = 10039;

        /// <summary>
        /// The almanac: the main screen's almanac button opens the activity hub on the auspicious day,
        /// back; the main screen's auspicious-day entrance opens the almanac screen with the sandbox's two
        /// entries counting down, the gated entry's go tips its level, and back to the city.
        /// </summary>
        private IEnumerable<Step> WalkAlmanac()
        {
            yield return Step("almanac button",
                Press<DialogMain>("UpsidePanel/AlmanacBtn"),
                () => Shown<DialogActivity>() && Shown<DialogActivityHuangDaoJiRi>(),
                "the activity hub on the auspicious day from the almanac button",
                shows: Opens<DialogActivityHuangDaoJiRi>());
            yield return Step("almanac",
                Then(
                    Press<DialogPublicUI>(ReturnPath),
                    Until(() => MainHud() != null && !Shown<DialogActivity>()),
                    OpenByEntrance("HuangLiBtn", () => Almanac != null)),
                () => AlmanacShows() != null,
                "back from the hub, the almanac from its entrance with the sandbox's entries counting down",
                shows: Opens<DialogHuangLi>());
            options.Print("smoke: almanac shows " + AlmanacShows());

            string tip = Lang(DialogHuangLi.LevelTooLowTextId);
            bool gated = FunctionEntranceTableManager.Instance.TryGetValue(GatedAlmanacEntrance, out var gate)
                && User.dwUserLevel < gate.FunctionOpenLevel;
            yield return Step("almanac go",
                Press(PressGatedGo),
                gated ? () => LastTip == tip : () => Shown<DialogActivity>(),
                gated ? "the gated entry's go refused with its level tip"
                    : "the gated entry's go jumping to the world boss's page for a role of its level",
                tips: [tip]);
            options.Print(gated ? "smoke: almanac go refused: " + tip : "smoke: almanac go jumped to the world boss's page");

            yield return Step("back from the almanac", null, LeftAlmanac, "the main screen after the almanac");
        }

        /// <summary>Closes the shown one of the almanac and the hub on the world
        /// boss's page, the top one first; true on the main screen.</summary>
        private bool LeftAlmanac()
        {
            if (Almanac != null) Tap<DialogHuangLi>("Panel/BackBtn");
            else if (Shown<DialogActivity>()) Tap<DialogPublicUI>(ReturnPath);
            else return MainHud() != null;
            return false;
        }

        private static DialogHuangLi? Almanac => OnScreen<DialogHuangLi>();

        /// <summary>Each row's title, time left and description, once every entry of the reply has its counting row.</summary>
        private static string? AlmanacShows()
        {
            if (Almanac is not { } screen || screen.huangLiRowList.Count == 0) return null;
            if (screen.huangLiRowList.Any(r => string.IsNullOrEmpty(r.activityTime.Content))) return null;
            return string.Join(" | ", screen.huangLiRowList.Select(r =>
                $"{r.titleTxt.Content} {r.activityTime.Content} {r.huangLiDescription.Content}"));
        }

        private bool PressGatedGo() =>
            Almanac?.huangLiRowList.FirstOrDefault(r => r.huangliSort == GatedAlmanacEntry) is { } row
                && Tap(row.goButton.GameObject, "DialogHuangLi/go of entry " + GatedAlmanacEntry);
    }
}
