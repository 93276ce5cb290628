namespace Smoke;

public static partial class SmokeRun
{
    private sealed partial class CityLeg : Leg
    {
        /// <summary>The sandbox's talk quest offered at the start: see 周嬷嬷 (NPC 20001).</summary>
        private const uint TalkQuest = 5002;

        private static DialogNPC Talk => Dialog<DialogNPC>();

        private static bool TalkShows(emTaskState state) => Shown<DialogNPC>()
            && Talk.Rows.Any(r => r.npcTask is { } t && t.m_QuestID == TalkQuest && t.m_emTaskState == state) && Talk.NpcName.Length > 0;

        private static stQuestInfo? TalkQuestHeld() => Quest(TalkQuest);

        /// <summary>
        /// The talk quest from the side tab the main quest's go opened: its go walks to the character
        /// in the city and shows its talk; accepted there, it walks back to the character, where it
        /// is handed in for its reward.
        /// </summary>
        private IEnumerable<Step> WalkTalkQuest()
        {
            // a sandbox without city characters has no one to talk to
            if (GeneratorBase.GetGenerator(VisualType.Npc) is not NpcGenerator { m_dicNpc.Count: > 0 })
            {
                options.Print("smoke: no characters stand in the city; the talk quest is not walked");
                if (GuideMaskTools.IsMaskShown) yield return Step("talk quest", FollowTaskGuide(), () => !GuideMaskTools.IsMaskShown,
                    "the quest's guide followed to its end");
            }
            else
            {
                // the quest's guide, where it came up, points at the talk quest's go
                // the schedule's entries, the growth tasks (升到10级 is done from the first entry) and the couple tasks are
                // claimed on their own screens, never handed in at a character
                yield return Step("talk quest",
                    GuideMaskTools.IsMaskShown ? FollowTaskGuide() : Press(PressTalkGo),
                    () => TalkShows(emTaskState.QUESTNO) && MainHud() != null
                        && !Talk.Rows.Any(r => r.npcTask?.m_TaskType is emTaskType.SCHEDULE or emTaskType.GROWUP or emTaskType.KECHIEN),
                    "the character's talk in the city offering the quest, and no schedule entry, growth or couple task",
                    shows: Opens<DialogNPC>());
                options.Print($"smoke: {Talk.NpcName} says {Talk.NpcSay}");
                yield return Step("talk accepted",
                    Then(HandInVisitQuest(), ChooseTalkQuest()),
                    () => !Shown<DialogNPC>() && TalkQuestHeld()?.nState == emTaskState.QUESTDOING,
                    "the quest accepted by the sandbox and the talk closed",
                    shows: () => Control<DialogMain>("PreviewRegion/TaskAreaPreview"));
                yield return Step("talk handed in",
                    Then(BackToTheCharacter(), ChooseTalkQuest()),
                    () => TalkQuestHeld() == null && Shown<DialogReward>(),
                    "the quest handed in at the character and its rewards shown",
                    shows: () => Control<DialogMain>("PreviewRegion/TaskAreaPreview"));
            }
        }

        /// <summary>
        /// An accepted talk quest walks to its character by itself a moment later; only when its talk
        /// has not come up by then is it gone to from the task screen.
        /// </summary>
        private IEnumerable<int> BackToTheCharacter() => Later(() =>
        {
            float until = Time.UnscaledTime + 2f;
            return Then(
                Until(() => TalkShows(emTaskState.QUESTCOMPLETED) || Time.UnscaledTime > until),
                When(() => !TalkShows(emTaskState.QUESTCOMPLETED), Then(Press<DialogMain>(TaskPreview), Until(() => Shown<DialogTask>()),
                    Press<DialogPublicUI>(TopTab(1)), Press(PressTalkGo), Until(() => TalkShows(emTaskState.QUESTCOMPLETED)))));
        });

        /// <summary>The next main quest: visit 周嬷嬷 (NPC 20001).</summary>
        private const uint VisitQuest = 1002;

        /// <summary>
        /// The talk at 周嬷嬷 also completes the main quest to visit her, listed first: it is handed in
        /// there and its rewards closed, and the talk comes up again from the talk quest's go when it closed.
        /// </summary>
        private IEnumerable<int> HandInVisitQuest() =>
            When(() => Talk.Rows.Any(r => r.npcTask is { m_QuestID: VisitQuest, m_emTaskState: emTaskState.QUESTCOMPLETED }), Then(
                ChooseTalkQuest(VisitQuest),
                Until(() => Quest(VisitQuest) == null && Shown<DialogReward>()),
                // the talk may come up again over the rewards (its own reopening answered after them): closed beside its panel first
                Until(() =>
                {
                    if (!Shown<DialogReward>()) return true;
                    if (Shown<DialogNPC>() && Control<DialogReward>("OnSureBtn") is { } ok
                        && RoadControl.Blocked(ok, out _) is { } why && why.Contains(nameof(DialogNPC), StringComparison.Ordinal))
                        TapMask<DialogNPC>("ButtonMask");
                    else TapMask<DialogReward>("OnSureBtn");
                    return false;
                }),
                When(() => !TalkShows(emTaskState.QUESTNO), Then(Press<DialogMain>(TaskPreview), Until(() => Shown<DialogTask>()),
                    Press<DialogPublicUI>(TopTab(1)), Press(PressTalkGo), Until(() => TalkShows(emTaskState.QUESTNO))))));

        private bool PressTalkGo() => Dialog<DialogTask>().Rows.FirstOrDefault(r => r.taskInfo?.id == TalkQuest) is { TrackShown: true } row
            && TapIn(row, "TrackButton", "DialogTask/the row of quest " + TalkQuest);

        /// <summary>The quest's row in the talk, then the talk's action button.</summary>
        private IEnumerable<int> ChooseTalkQuest(uint quest = TalkQuest) => Then(
            // more rows than the talk's list shows: the wheel brings the quest's row up first
            Press(() => Talk.Rows.FirstOrDefault(r => r.npcTask?.m_QuestID == quest) is { } row
                && WheelIntoView(row.GameObject, Control<DialogNPC>("DialogNpcTaskView"))
                && TapIn(row, "Button", "DialogNPC/the row of quest " + quest)),
            Until(() => Talk.DetailShown),
            Press<DialogNPC>("PanelTaskDetail/ButtonTrack"));
    }
}
