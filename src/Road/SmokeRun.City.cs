/*
 * Drives the running game through the city's screens as a chain of named steps, where a step pairs
 * an optional input with the condition that proves its result. Walk yields the steps lazily and
 * splices in the talk quest, the low-level building and the restart. Code between two yields reads
 * live game state, so it relies on the earlier step having passed before the next one is asked
 * for. The order matters: screens are left before others are opened, and the schedule's claim
 * precedes the restart that checks its dot. The court map check also shares two fields, written by
 * the inputs and read by the condition.
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The city: the bag, the retinue, the main-line quest and its talk,
    /// the court, the tasks, the scene's characters and the schedule.</summary>
    private sealed partial class CityLeg : Leg
    {
        /// <summary>
        /// These names repeat, in order, the ones passed to Step during the walk, so a step added,
        /// renamed or moved there has to be changed here too. The talk steps stand where
        /// WalkTalkQuest is spliced in, and the last two are yielded by WalkRestart.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => [
            "bag", "open a gift pack", "sell pieces", "back from the bag", "retinue", "back from the retinue", "quests", "quest navigation",
            "talk quest", "talk accepted", "talk handed in", "back from the quest", "court", "building before its level", "building",
            "building's function",
            "back from the court", "task screen", "claim a side quest", "back from the tasks", "scene characters", "schedule",
            "schedule greetings", "claim a schedule reward", "open a liveness box", "schedule's go", "back from the schedule",
            "restart by the account switch", "entered again after the restart"];

        /// <summary>
        /// As an iterator this runs only as far as the next yield on each request. Locals such as
        /// the counts below are therefore read between steps, not when the walk is created.
        /// </summary>
        protected override IEnumerable<Step> Walk()
        {
            yield return Step("bag", Press<DialogMain>("Region0/BagBtn"), () => BagShows() != null, "the bag showing the sandbox's stacks");
            options.Print("smoke: bag shows " + BagShows());
            // The count is kept before the input so the condition can ask for a drop. A reward
            // dialog alone would not prove that a pack was used up.
            uint packs = GiftPacksHeld();
            yield return Step("open a gift pack",
                OpenGiftPack(),
                () => GiftPacksHeld() < packs && Shown<DialogReward>(),
                "the pack opened by the sandbox",
                shows: BagGrid);
            // Counted only after the pack was opened: if the pack had added such pieces, an older
            // count could hide the sale. With 5 held here, the condition needs 4 or fewer.
            uint pieces = Items.GetItemCount(SoldPiece);
            yield return Step("sell pieces",
                SellPieces(),
                () => Items.GetItemCount(SoldPiece) < pieces && Shown<DialogReward>(),
                "pieces sold by the sandbox and the lamps shown",
                shows: BagGrid);
            yield return Step("back from the bag",
                LeaveBag(),
                () => !Shown<DialogBag>() && Shown<DialogMain>(),
                "the main screen after the bag",
                shows: AsksNoChange); // back on the main screen, which asks again for what it shows
            yield return Step("retinue",
                Press<DialogMain>("Region0/ServantBtn"),
                () => RetinueShows() != null,
                "the retinue listing the servants, the line-up first",
                shows: Opens<DialogSuiCong>());
            options.Print("smoke: retinue shows " + RetinueShows());
            yield return Step("back from the retinue", null, LeftRetinue, "the main screen after the retinue");
            yield return Step("quests", null, () => MainQuest() != null, "the sandbox's main-line quest in the task store");
            // The sum runs over the lists in the dictionary, so it counts quests, not groups of
            // them. MainQuest cannot be null here because the step before waited for it.
            options.Print($"smoke: quests {ZRTaskMain.Instance.Data.dicIngTask.Values.Sum(l => l.Count)}, main line "
                + $"{MainQuest()!.questname}");
            // Both halves are needed: the open task screen shows that the navigation arrived, and
            // the quest's absence from the lookup shows that it was claimed, not merely completed.
            yield return Step("quest navigation",
                FollowMainQuest(),
                () => Shown<DialogTask>() && Quest(OpenTasksQuest) == null,
                "the quest to open the task screen completed by opening it and claimed there",
                shows: () => Control<DialogTask>("TaskPanel"));
            foreach (var step in WalkTalkQuest()) yield return step;
            yield return Step("back from the quest", null, LeftTasks, "the main screen after the quest's screen");
            yield return Step("court",
                OpenCourtAndMoveMap(),
                CourtMapMoved,
                "the court map from its entrance, turned by the wheel and dragged back, the chat strip in its own place",
                shows: () => Control<DialogCourt>("InteractivePanel/MainImage"));
            // Checked once the map step has passed, because that step also waits for the chat
            // strip to be at home and the drag to be over. Earlier, the strip or the boards could
            // still be at other positions. A covered board ends the walk with its name in the
            // fault.
            if (PlateUnderStrip() is { } covered) throw Fault(covered);
            foreach (var step in WalkBuildingBeforeItsLevel()) yield return step;
            yield return Step("building",
                Press(() => TapBuilding(CourtWalkBuilding)),
                () => BuildingShows(CourtWalkBuilding),
                "the building dialog of a tapped building");
            options.Print("smoke: building shows " + BuildingNpcs());
            // The tap needs the building dialog left open by the step before, as TapNpc is given
            // only the NPC's number and no building.
            yield return Step("building's function", Press(() => TapNpc(1)), () => Shown<DialogBag>(), "the function of a tapped NPC");
            yield return Step("back from the court", null, LeftCourt, "the main screen after the court");
            // the task screen asks for the quests it drew from the data at hand
            yield return Step("task screen",
                Press<DialogMain>(TaskPreview),
                () => Shown<DialogTask>(),
                "the task screen from the main screen's task preview",
                shows: AsksNoChange);
            // The quest must be gone from the ongoing LIFEEXP quests and the reward dialog must be
            // up, so neither a dialog without the hand-in nor a hand-in without its rewards
            // passes.
            yield return Step("claim a side quest",
                ClaimSideQuest(),
                () => !ZRTaskMain.Instance.Data.IsIngTask(emTaskType.LIFEEXP, SideClaimQuest) && Shown<DialogReward>(),
                "the side quest handed in by the sandbox and its rewards shown",
                shows: TaskRows);
            yield return Step("back from the tasks", null, LeftTasks, "the main screen after the tasks");
            yield return Step("scene characters",
                null,
                () => SceneCharacters() != null,
                "the city's characters standing in the scene with their names");
            options.Print("smoke: the city shows " + SceneCharacters());
            yield return Step("schedule",
                Press<DialogMain>("Region0/ScheduleBtn"),
                ScheduleShows,
                "the schedule listing the sandbox's entries and liveness",
                shows: Opens<DialogSchedule>());
            options.Print("smoke: schedule shows " + string.Join(", ", Schedule.ScheduleRows.Select(r => r.NameText + " " + r.ButtonText)));
            // This has to come before the claim below, which takes the reward of the same entry,
            // ScheduleClaimQuest. The row is looked up by quest id whenever it is needed, so a
            // reordered list does no harm, and a missing row gives null.
            yield return Step("schedule greetings",
                GreetFromSchedule(),
                () => ScheduleGreetingDone() && ScheduleShows(),
                "the greeting entry's go to the greeting picker, a friend greeted five times and the entry done on the schedule",
                shows: () => Schedule.ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == ScheduleClaimQuest)?.GameObject);
            options.Print("smoke: schedule after the greetings shows "
                + string.Join(", ", Schedule.ScheduleRows.Select(r => r.NameText + " " + r.ProgressText + " " + r.ButtonText)));
            yield return Step("claim a schedule reward",
                Press(ClaimScheduleEntry),
                () => DataOf<DialogScheduleData>().RewardStateOf(ScheduleClaimQuest) == ScheduleType.Received && Shown<DialogReward>(),
                "the entry's reward granted by the sandbox",
                shows: () => Schedule.ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == ScheduleClaimQuest)?.GameObject);
            // The box counts as opened when its id is in the dialog data's BoxIdList. Boxes[0] is
            // read within the condition, so the schedule has to be showing at least one box by
            // then.
            yield return Step("open a liveness box",
                OpenFirstBox(),
                () => DataOf<DialogScheduleData>().BoxIdList.Contains(Schedule.Boxes[0].boxId) && Shown<DialogReward>(),
                "the first liveness box opened by the sandbox",
                // the box shows itself opened as its opening ends and the request leaves; its rewards come with the answer
                shows: Opens<DialogReward>());
            // An open dialog is not enough: the cards must be listed and the mask gone, so the
            // step does not pass on a screen that is still filling.
            yield return Step("schedule's go",
                GoFromSchedule(),
                () => Shown<DialogBiography>() && Biographies.Cards.Count > 0 && !Biographies.MaskShown,
                "the biographies from the schedule entry's go",
                shows: Opens<DialogBiography>());
            yield return Step("back from the schedule", null, LeftSchedule, "the main screen after the schedule");
            // The restart comes last because it leaves through the login, and it depends on the
            // schedule claim above: its final check is that the claimed entry lights no dot after
            // entering again.
            foreach (var step in WalkRestart()) yield return step;
        }

        /// <summary>
        /// Map positions read just before the wheel and just before the drag. MoveMap writes them
        /// and CourtMapMoved compares them, so both inputs must have run, wheel first, before the
        /// comparison means anything.
        /// </summary>
        private float _mapOpenedAt, _mapWheeledTo;

        /// <summary>
        /// The court map from its entrance, turned two steps by the wheel (to the right) and then dragged 300 to the left from a
        /// free spot near its bottom edge, as a person brings its edges in.
        /// </summary>
        private IEnumerable<int> OpenCourtAndMoveMap() => Then(
            Press<DialogMain>("Region0/CourtBtn"),
            Until(() => Shown<DialogCourt>()),
            Press(() => MoveMap(wheel: true)),
            Press(() => MoveMap(wheel: false)));

        /// <summary>
        /// Sends one of the two map inputs and returns true once it is handed over. While the hands
        /// are still busy it returns false without touching the fields, so the drag cannot start,
        /// nor its starting position be recorded, in the middle of the wheel's turn.
        /// </summary>
        private bool MoveMap(bool wheel)
        {
            if (_hands.Busy) return false;
            var map = Control<DialogCourt>("InteractivePanel");
            if (map == null) return OutOfReach("DialogCourt/InteractivePanel", "not shown");
            // The fractions ask for a point halfway across the map and 4% along its height.
            // Blocked returns null when that point can be reached and otherwise the reason, which
            // is passed on to OutOfReach.
            string? why = RoadControl.Blocked(map, out var at, new System.Numerics.Vector2(0.5f, 0.04f));
            if (why != null) return OutOfReach("DialogCourt/InteractivePanel", why);
            // Read before any input is sent, so on the wheel call it is the opening position and
            // on the drag call the position the wheel left behind.
            float x = Dialog<DialogCourt>().MapX;
            if (wheel)
            {
                _mapOpenedAt = x;
                _hands.Wheel(at, 2);
            }
            else
            {
                _mapWheeledTo = x;
                _hands.Drag(at, at - new System.Numerics.Vector2(300, 0));
            }
            return true;
        }

        /// <summary>The wheel moved the map 240 to the right, the drag then well back to the left.</summary>
        /// <summary>The first building name board on the map that the chat strip covers, or null.</summary>
        private static string? PlateUnderStrip()
        {
            // The strip is asked for its own activity first: an inactive one covers nothing,
            // whatever rectangle its panel still has.
            var strip = Dialog<DialogChatChannel>();
            if (!strip.GameObject.ActiveInHierarchy) return null;
            var panel = strip.channelPanel.WorldRect;
            // Inactive boards are skipped, since they are not on view. The query stops at the
            // first overlap, so the fault names one building even if several boards are covered.
            return Dialog<DialogCourt>().courtBuildingComponentList
                .Where(s => s.BuildingNameButton.GameObject.ActiveInHierarchy && s.BuildingNameButton.Transform.WorldRect.Overlaps(panel))
                .Select(s => "the chat strip covers the name board of " + s.BuildingNameText.Content).FirstOrDefault();
        }

        /// <summary>
        /// The wheel must have moved the map by exactly two steps, while the drag of 300 only has
        /// to bring it more than 200 back. If the wheel left the map at 100, MapX must end below
        /// -100. Waiting for idle hands keeps a half-finished drag from passing.
        /// </summary>
        private bool CourtMapMoved() => Shown<DialogCourt>() && !_hands.Busy
            && _mapWheeledTo == _mapOpenedAt + 2 * DialogCourt.WheelStep && Dialog<DialogCourt>().MapX < _mapWheeledTo - 200
            && StripAtHome();

        /// <summary>The chat strip taken back from the main screen's holder stands
        /// where its own template puts it: 40 in from the left, 13 up.</summary>
        private static bool StripAtHome() => Dialog<DialogChatChannel>().channelPanel.WorldRect is var r
            && MathF.Abs(r.xMin - 40f) < 0.5f && MathF.Abs(r.yMin - 13f) < 0.5f;
    }
}
