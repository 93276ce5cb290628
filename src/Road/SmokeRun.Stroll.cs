using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The stroll from the first companion's screen: its award record opened and closed.</summary>
    public static ImmutableArray<string> StrollSteps =>
        ["stroll", "stroll award record", "stroll award record closed", "back from the stroll"];

    /// <summary>The schedule's stroll entry pressed while the companions are locked.</summary>
    public static ImmutableArray<string> LockedStrollSteps => ["schedule stroll go while locked", "back from the locked stroll go"];

    private sealed partial class CompanionsLeg
    {
        private static DialogCourtRamble Stroll => Dialog<DialogCourtRamble>();

        /// <summary>A level below the companions' where a new player meets the schedule's stroll entry.</summary>
        private const uint LockedStrollLevel = 12;

        /// <summary>The schedule's stroll entry, whose go leads through the companions.</summary>
        private const uint StrollQuest = 7002;

        /// <summary>
        /// Below the companions' level, the schedule's stroll entry's go is answered by the lock's tip naming the level they open at,
        /// the schedule left as it was; back to the city. A role past that level leaves the steps out.
        /// </summary>
        private IEnumerable<Step> WalkLockedStroll()
        {
            if (User.dwUserLevel >= CompanionLevel) yield break;
            string locked = Lang(90002).Replace("%s", "20级", StringComparison.Ordinal);
            yield return Step("schedule stroll go while locked",
                Then(
                    LiftByGm(LockedStrollLevel),
                    Until(() => Shown<DialogUpgrade>() ? Tap<DialogUpgrade>("Panel/CloseBtn") && false : MainHud() != null),
                    Press<DialogMain>("Region0/ScheduleBtn"),
                    Until(ScheduleShows),
                    Press(() => Schedule.ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == StrollQuest) is { } row
                        && TapIn(row, "ProceedBG/ProceedButton", "DialogSchedule/the row of " + StrollQuest))),
                () => LastTip == locked && Shown<DialogSchedule>() && !Shown<DialogCompanion>(),
                "the stroll's go refused with the companions' lock tip",
                shows: Tips,
                tips: [locked]);
            options.Print("smoke: schedule stroll go while locked: " + LastTip);
            yield return Step("back from the locked stroll go", null, () => BackFrom(() => Shown<DialogSchedule>()),
                "the main screen after the schedule");
        }

        /// <summary>
        /// The first companion's screen from the companions' head slot, its stroll button opens the stroll with its task's progress;
        /// the award record opens over the stroll (the chat strip gone from under it) and its return closes it; back to the city.
        /// </summary>
        private IEnumerable<Step> WalkStroll()
        {
            yield return Step("stroll",
                Then(
                    Until(EnterCompanions),
                    Press(() => Tap(Companions.npcHeadIntimcyComponentList[0].NPCButton.GameObject, "DialogCompanionMain/head slot 1")),
                    Until(() => Shown<DialogCompanion>() && !Shown<DialogIntimacyLiftShow>()),
                    Press<DialogCompanion>("PalaceRambleButton")),
                () => Shown<DialogCourtRamble>() && !Shown<DialogCompanion>() && Stroll.text_customspassNum.Content.Length > 0,
                "the stroll from the companion's stroll button, its task's progress filled",
                shows: Opens<DialogCourtRamble>());
            options.Print("smoke: stroll shows " + Stroll.text_customspassNum.Content + " " + Stroll.rambleState.Content);

            yield return Step("stroll award record",
                Press<DialogCourtRamble>("RightBtn/OpenAwardRecordBtn"),
                () => Stroll.awardInterFace.GameObject.ActiveInHierarchy,
                "the award record over the stroll");
            if (StripOver(Stroll.m_AwardStrategyPanel) is { } covered) throw Fault(covered);
            options.Print($"smoke: stroll award record shows {Stroll.text_Awardheadline.Content}, {Stroll.AwardRows.Count} rows");

            yield return Step("stroll award record closed",
                Press<DialogCourtRamble>("AwardInterFace/m_AwardStrategyPanel/AwardReturnBtn"),
                () => !Stroll.awardInterFace.GameObject.ActiveInHierarchy && Shown<DialogChatChannel>(),
                "the award record closed, the chat strip back along the stroll");

            yield return Step("back from the stroll",
                null,
                () => BackFrom(() => Shown<DialogCourtRamble>(), () => Shown<DialogCompanion>(), () => Shown<DialogCompanionMain>(),
                    () => Shown<DialogBuilding>(), () => Shown<DialogCourt>()),
                "the main screen after the stroll");
        }

        /// <summary>What the chat strip covers of a pane drawn over the stroll, or null where the strip is hidden or clear of it.</summary>
        private static string? StripOver(RectTransform pane)
        {
            var strip = Dialog<DialogChatChannel>();
            if (!strip.GameObject.ActiveInHierarchy || !strip.channelPanel.WorldRect.Overlaps(pane.WorldRect)) return null;
            return $"the chat strip ({strip.channelPanel.WorldRect}) lies over the stroll's {pane.GameObject.Name} ({pane.WorldRect})";
        }
    }
}
