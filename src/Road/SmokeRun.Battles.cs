namespace Smoke;

public static partial class SmokeRun
{
    private abstract partial class Leg
    {
        /// <summary>The court building whose fourth NPC keeps the story chapters, as a new player reaches them.</summary>
        protected const uint StoryBuilding = 1001;
        protected const int StoryNpc = 4;

        /// <summary>The result screen's return as a press finds it: the guide's
        /// transparent catch lies over 返回 and does what it does.</summary>
        protected const string BattleOverReturn = "GuideDialogBattleOverBtn";

        protected static DialogBattleOver BattleResult => Dialog<DialogBattleOver>();
        protected static InterfaceStorylineSection Chapters => Dialog<InterfaceStorylineSection>();
        protected static InterfaceStorylineRound Levels => Dialog<InterfaceStorylineRound>();

        /// <summary>The chapter's first level that is a fight (its plot levels show no battle button).</summary>
        protected static InterfaceStorylineRound.RoundItem? FirstFight() => Levels.RoundElementList.FirstOrDefault(r =>
            r.RoundStats is { } round && LevelTableManager.Instance.TryGetValue(round.RoundId, out var level) && level.LevelType == 2);

        /// <summary>The court, the story building and its chapter NPC, to the chapter screen.</summary>
        protected IEnumerable<int> ToChapters() => ThroughCourt(StoryBuilding, StoryNpc);

        /// <summary>The chapter screen with the first chapter's state in: a card tapped before its chapter's state arrived
        /// does nothing.</summary>
        protected static bool ChaptersShown() => Shown<InterfaceStorylineSection>() && Chapters.Cards.Count > 0
            && Chapters.Cards[0].StorylineSectionStats is { WhetherStorylineSectionUnlockset: true };

        /// <summary>From the chapter screen: the first chapter, its first fight level, then the level's battle button.</summary>
        protected IEnumerable<int> FromChapters() => Then(
            Press(() => Tap(Chapters.Cards[0].BtnElement.GameObject, "InterfaceStorylineSection/chapter 1")),
            Until(() => Shown<InterfaceStorylineRound>() && Levels.RoundElementList.Count > 0),
            Press(() => Tap(FirstFight()?.GameObject.Transform.Find("Btn")?.GameObject, "InterfaceStorylineRound/first fight level")),
            Until(() => Levels.BattleButton.GameObject.ActiveInHierarchy),
            Press(() => Tap(Levels.BattleButton.GameObject, "InterfaceStorylineRound/StartBattleBtn")));

        /// <summary>Back in the main city, where the battle returns to its level screen: the return pressed through the levels, chapters,
        /// building and court to the main screen.</summary>
        protected bool BackFromBattle() =>
            Stages.CurStage is MainSceneStage && !Stages.IsChanging
            && BackFrom(() => Shown<InterfaceStorylineRound>(), () => Shown<InterfaceStorylineSection>(),
                () => Shown<DialogBuilding>(), () => Shown<DialogCourt>())
            && MainHud() != null;

        protected static bool CloseupAtRest() =>
            Shown<DialogBattle>() && Dialog<DialogBattle>() is { CloseupShown: true } screen
            && screen.GameObject.Transform.Find("SKillCloseup/SkillCan") is { } panel && MathF.Abs(panel.LocalPosition.X) < 1;

        protected static bool BattleOpened() =>
            Stages.CurStage is BattleStage && !Stages.IsChanging && Shown<DialogBattle>()
            && BattleManager.Instance.ComBat is { IsWarBegin: true };

        /// <summary>Presses the battle screen's exit once it shows; true once the result screen can be closed.</summary>
        protected bool SkippedToResult()
        {
            if (Shown<DialogBattleOver>()) return !BattleResult.IsBlocked;
            if (BattleManager.Instance.ComBat is { CombatIsOver: false } && Control<DialogBattle>("Exit") is { ActiveInHierarchy: true })
                Tap<DialogBattle>("Exit");
            return false;
        }

        protected bool _sped;

        /// <summary>
        /// Lets the battle play to its end, its speed-up switched on; true once the result screen
        /// can be closed.
        /// </summary>
        protected bool PlayedToResult()
        {
            if (Shown<DialogBattleOver>())
            {
                _sped = false;
                return !BattleResult.IsBlocked;
            }
            // the speed-up is a switch that the next battle keeps: pressed only while it is off
            if (!_sped && BattleManager.Instance.ComBat is { CombatIsOver: false }
                && Control<DialogBattle>("AddSpeed") is { ActiveInHierarchy: true }
                && (User.IsOpenSpeedOnBattle || Tap<DialogBattle>("AddSpeed")))
                _sped = true;
            return false;
        }

        /// <summary>The result screen's return once it takes presses.</summary>
        protected IEnumerable<int> CloseBattleResult() => Press(() => !BattleResult.IsBlocked && Tap<DialogBattleOver>(BattleOverReturn));

        protected static DialogNoviceGuide? Prologue =>
            OnScreen<DialogNoviceGuide>();

        protected static bool Woken() => GuideSystem.Instance.GuideProgress is { } map
            && map.TryGetValue(DialogNoviceGuideData.GuideOpenEyeStepId, out bool done) && done;

        protected static bool TalkShows() =>
            ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing is { IsVisible: true };

        protected int _walkFrame;
        protected bool _stopAtScene, _prologueDone;
        protected uint _lastScene;

        /// <summary>
        /// One frame of the prologue: a new scene is printed; every half second the skip button is
        /// pressed where it takes presses, and a guide talk is skipped. True once the
        /// wake-up scene plays, a next scene starts, or the scene to stop at plays.
        /// </summary>
        protected bool WalkPrologue()
        {
            var prologue = Prologue;
            bool next = false;
            if (prologue is { IsPlay: true } && prologue.CurGuideId != _lastScene)
            {
                next = _lastScene != 0;
                _lastScene = prologue.CurGuideId;
                options.Print($"smoke: the prologue plays scene {_lastScene}");
            }
            if (options.StopAtPrologueScene != 0 && prologue?.CurGuideId == options.StopAtPrologueScene && prologue.IsPlay)
            {
                _stopAtScene = true;
                return true;
            }
            if (++_walkFrame % 15 == 0 && !_hands.Busy)
            {
                WalkGuideBattle();
                if (_stopAtScene) return true;
                if (prologue != null && RoadControl.Blocked(prologue.SkipButton.GameObject,
                    out _) == null) Tap(prologue.SkipButton.GameObject, "DialogNoviceGuide/skip");
                // the guide's face-tapping tutorial: its start once the 3-2-1 is over, then taps on the face until it ends
                else if (Shown<DialogKneadFaceYINDAO>()) TapTutorial();
                // a guide step over a talk's screen points at the control to press
                else if (GuideMaskTools.IsMaskShown && GuideSystem.Instance.Target is { } target && ShownDialogOf(target) is { } over
                    && over is not DialogMain)
                    Tap(target, "the guide's target " + RoadControl.PathOf(target));
                else if (ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing is Dialogue { IsVisible: true } talk)
                    TapAny(talk, "TalkPanel/SkipBtn", "TalkPanel/ClickContinue");
                // a talk's palace performance waits for a press
                else if (Shown<DialogPalacePerformance>())
                {
                    // the guide's mask may come up over it: then the guide leads on
                    if (!GuideMaskTools.IsMaskShown) TapMask<DialogPalacePerformance>("CloseBtn");
                }
            }
            _prologueDone = prologue?.CurGuideId == 10011 || Woken();
            return _prologueDone || next;
        }

        protected void TapTutorial()
        {
            if (Control<DialogKneadFaceYINDAO>("BeforeStartPanel/BeforeMask") is { ActiveInHierarchy: true } start)
            {
                if (Dialog<DialogKneadFaceYINDAO>().canClickMask) Tap(start, "DialogKneadFaceYINDAO/BeforeMask");
            }
            else if (Control<DialogKneadFaceYINDAO>(KneadFacePoint) is { } face && RoadControl.Blocked(face, out _) == null) Tap(face,
                "DialogKneadFaceYINDAO/" + KneadFacePoint);
        }

        /// <summary>The shown dialog that holds <paramref name="control"/>, or null.</summary>
        protected static ZRUIDialogBase? ShownDialogOf(GameObject control)
        {
            for (var t = control.Transform; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<ZRUIDialogBase>() is { } dialog) return dialog.GameObject.ActiveInHierarchy ? dialog : null;
            return null;
        }

        /// <summary>Presses the first of the controls that a player could press now; none when none can.</summary>
        protected void TapAny(ZRUIDialogBase dialog, params string[] paths)
        {
            string? first = null;
            foreach (string path in paths)
            {
                var control = RoadControl.Find(dialog.GameObject, path);
                string what = dialog.GetType().Name + "/" + path;
                string? why = control == null ? RoadControl.WhyMissing(dialog.GameObject, path) : RoadControl.Blocked(control, out _);
                if (why == null)
                {
                    Tap(control, what);
                    return;
                }
                first ??= what + ": " + why;
            }
            if (first != null) OutOfReach(string.Join(" or ", paths.Select(p => dialog.GetType().Name + "/" + p)), first);
        }

        protected uint _guideBattle;
        protected int _bubbleWait;

        /// <summary>A guide battle on the way: its narration bubbles are pressed through and its result screen closed.</summary>
        protected void WalkGuideBattle()
        {
            if (Stages.CurStage is not BattleStage || Stages.IsChanging) return;
            uint level = BattleManager.Instance.LevelID;
            if (level != _guideBattle && Shown<DialogBattle>())
            {
                _guideBattle = level;
                options.Print($"smoke: guide battle {level}");
            }
            if (Control<DialogBattle>("BubbleMask") is { ActiveInHierarchy: true } mask)
            {
                if (BubbleCovered() is { } covered)
                {
                    Failed(covered);
                    return;
                }
                // the first bubble to stop at is left up a few presses' time, so its text is typed out
                if (options.StopAtStep == BubbleStop)
                {
                    if (++_bubbleWait > 6) _stopAtScene = true;
                    return;
                }
                Tap(mask, "DialogBattle/BubbleMask");
            }
            else if (Shown<DialogBattleOver>() && !BattleResult.IsBlocked) Tap<DialogBattleOver>(BattleOverReturn);
        }

        /// <summary>Presses the guide's target where it is drawn, as a player would.</summary>
        protected bool TapGuideTarget() => GuideSystem.Instance.Target is { } target
            && Tap(target, "the guide's target " + RoadControl.PathOf(target));

        /// <summary>The become-stronger pop-up the guide's target opened closes by its button; true back in the city.</summary>
        protected bool LeftGuideScreen()
        {
            if (Shown<DialogIWannaBeStrong>())
            {
                Tap<DialogIWannaBeStrong>("IWannaBeStrongPanel/CloseBtn");
                return false;
            }
            return Shown<DialogMain>();
        }
    }

    /// <summary>
    /// A unit's display drawn after the display whose narration bubble is up: its name plate and bars would cross the bubble
    /// wherever the two units stand near each other, so the speaker's display is to be drawn over every other.
    /// </summary>
    internal static string? BubbleCovered()
    {
        var huds = HudManager.Instance.Huds;
        foreach (var speaker in huds)
        {
            if (speaker.IsDestroyed || !(speaker.bubbleLeft is { GameObject.ActiveInHierarchy: true }
                || speaker.bubbleRight is { GameObject.ActiveInHierarchy: true })) continue;
            foreach (var other in huds)
                if (other != speaker && !other.IsDestroyed && other.GameObject.ActiveInHierarchy
                    && other.Transform.Parent == speaker.Transform.Parent
                    && other.Transform.GetSiblingIndex() > speaker.Transform.GetSiblingIndex())
                    return $"the display of {other.Com?.Name} drawn over the narration bubble of {speaker.Com?.Name}";
        }
        return null;
    }
}
