using System.Collections.Immutable;
using System.Globalization;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> LevellingSteps =>
    [
        "levelling from level 10", "greetings made", "greeting claimed", "first liveness box opened",
        "story 1-2 cleared", "story 1-3 cleared", "story 2-1 cleared", "story 2-2 cleared",
        "buy-back confirm", "challenges bought back", "sweep dialog", "1-2 swept ten times", "levelling level-up",
        "1-3 swept ten times", "2-1 swept ten times", "2-2 swept ten times", "elite 1-1 cleared", "level 20 on the main screen",
        "elite 1-1's four left swept", "elite 1-1 bought back and swept", "1-2 swept again", "1-3 swept again", "2-1 swept again",
        "2-2 swept again",
        "1-2 swept a third time", "1-3 swept a third time", "2-1 swept a third time", "2-2 swept a third time",
        "level 30 on the main screen", "level 30 on the role screen", "back from the levelling",
    ];

    /// <summary>
    /// A new role's first day of play from level 10 by the plan of docs/experience.md, through the screens
    /// alone: the schedule's greeting and first box, the first clears of the story levels, then their
    /// challenges bought back and swept ten times with gold, to level 20 and on to 30. No GM command.
    /// </summary>
    private sealed partial class LevellingLeg(bool free = false) : Leg
    {
        public override ImmutableArray<string> OwnSteps => free ? FreePlaySteps : LevellingSteps;


        private const uint Chapter1 = 10000, Chapter2 = 10001, EliteChapter = 20000;

        /// <summary>A step of the plan: where it plays, the minutes a person takes and the experience it pays.</summary>
        /// <summary>
        /// A step of the plan: where it plays, the minutes a person takes and the experience it pays; a sweep without a
        /// buy-back runs on the challenges left (with gold when the leg spends it, else with coupons); a clear with a main
        /// quest's go is reached by that go.
        /// </summary>
        private sealed record PlanStep(string Step, double Minutes, uint Experience, uint Chapter = 0, uint Level = 0, bool Sweep = false,
            bool BuyBack = true, uint Go = 0);

        private static readonly PlanStep[] Clears =
        [
            new("story 1-2 cleared", 2, 2500, Chapter1, 100002),
            new("story 1-3 cleared", 2, 3000, Chapter1, 100003),
            new("story 2-1 cleared", 2, 3500, Chapter2, 100201),
            new("story 2-2 cleared", 2, 4000, Chapter2, 100202),
        ];

        private static readonly PlanStep[] StepsTo20 =
        [
            new("1-3 swept ten times", 1, 12000, Chapter1, 100003, true),
            new("2-1 swept ten times", 1, 13000, Chapter2, 100201, true),
            new("2-2 swept ten times", 1, 14000, Chapter2, 100202, true),
            new("elite 1-1 cleared", 2, 8000, EliteChapter, 200001),
        ];

        private static readonly PlanStep[] StepsTo30 =
        [
            // elite 1-1 has five challenges a day: the ten-run sweep runs the four its first clear left, then the five bought back
            new("elite 1-1's four left swept", 1, 10000, EliteChapter, 200001, true, BuyBack: false),
            new("elite 1-1 bought back and swept", 1, 12500, EliteChapter, 200001, true),
            new("1-2 swept again", 1, 11000, Chapter1, 100002, true),
            new("1-3 swept again", 1, 12000, Chapter1, 100003, true),
            new("2-1 swept again", 1, 13000, Chapter2, 100201, true),
            new("2-2 swept again", 1, 14000, Chapter2, 100202, true),
            new("1-2 swept a third time", 1, 11000, Chapter1, 100002, true),
            new("1-3 swept a third time", 1, 12000, Chapter1, 100003, true),
            new("2-1 swept a third time", 1, 13000, Chapter2, 100201, true),
            new("2-2 swept a third time", 1, 14000, Chapter2, 100202, true),
        ];

        private int _gesturesAtStart;
        private uint _powerAtStart, _leadAtStart;
        private double _minutes;
        private ulong _expected;

        protected override IEnumerable<Step> Walk() => free ? WalkFree() : WalkWithGold();

        private IEnumerable<Step> WalkWithGold()
        {
            _gesturesAtStart = _hands.Gestures;
            yield return Step("levelling from level 10",
                Press(ToMain),
                () => MainLevelShown() == "10",
                "the main screen of a new role at level 10 (this leg starts from a fresh role)",
                tips: Bought);
            _expected = Earned();
            (_powerAtStart, _leadAtStart) = (User.EmbattleCombatPower, Lead()?.CombatPower ?? 0);

            // the schedule: its greeting entry done by five greetings, its reward, then the first liveness box
            _minutes += 1.5;
            yield return Step("greetings made",
                Then(Press<DialogMain>("Region0/ScheduleBtn"), Until(ScheduleShows), GreetFromSchedule()),
                () => ScheduleGreetingDone() && PlanPaid(),
                "the greeting entry's go to the greeting picker, a friend greeted five times and the entry done on the schedule, no "
                    + "experience paid",
                shows: () => Schedule.ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == ScheduleClaimQuest)?.GameObject,
                tips: Bought);
            Paid("greetings made");
            _minutes += 0.5;
            _expected += 1000;
            yield return Step("greeting claimed",
                Press(ClaimScheduleEntry),
                () => PlanPaid() && Shown<DialogReward>(),
                $"the greeting's experience paid ({_expected} since level 10 began) and its reward shown",
                shows: () => Schedule.ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == ScheduleClaimQuest)?.GameObject,
                tips: Bought);
            Paid("greeting claimed");
            _minutes += 0.5;
            _expected += 1000;
            yield return Step("first liveness box opened",
                OpenFirstBox(),
                () => PlanPaid() && Shown<DialogReward>(),
                $"the first liveness box's experience paid ({_expected} since level 10 began)",
                tips: Bought,
                // the box shows itself opened as the request leaves; its rewards come with the answer
                shows: Opens<DialogReward>());
            Paid("first liveness box opened");

            foreach (var step in Clears.SelectMany(Play)) yield return step;

            // the first sweep walked phase by phase, each its own stop: the buy-back's confirm, the bought challenges, the sweep dialog,
            // the ten runs and the level-up
            _minutes += 1;
            var firstSweep = new (string Step, IEnumerable<int>? Act, Func<bool> Done, string What, uint Pays, Func<string>? Prints,
                Func<GameObject?>? Shows)[]
            {
                ("buy-back confirm", Then(Press(() => AtLevel(Chapter1, 100002)), AskBuyBack()), BuyBackAsked,
                    "the buy-back confirm with its price", 0, () => "buy-back asks " + ConfirmText(), Opens<DialogCommonConfirm>()),
                ("challenges bought back", ConfirmBuyBack(10), () => ChallengesLeft() == 10
                    && Levels.ChallengesText.EndsWith("10", StringComparison.Ordinal) && !Levels.BuyChallengesButton.GameObject.ActiveSelf,
                    "the level's ten challenges back on the level screen", 0, null, () => Shown<InterfaceStorylineRound>()
                        ? Levels.GameObject : null),
                ("sweep dialog", OpenSweep(), () => SweepShown() && User.IsUseGoldToSweep, "the sweep dialog with gold switched on", 0,
                    () => "sweep dialog shows " + SweepScreen.CouponText, null),
                ("1-2 swept ten times", SweepTen(), PlanPaid, "the ten runs' experience paid", 11000, null, SweepRuns),
                ("levelling level-up", null, () => RoleScreens.LevelUpShown && Dialog<DialogUpgrade>().CloseShown,
                    "the level-up pop-up after the sweep", 0, null, null),
            };
            foreach (var phase in firstSweep)
            {
                _expected += phase.Pays;
                string what = phase.Pays == 0 ? phase.What : $"{phase.What} ({_expected} since level 10 began)";
                yield return Step(phase.Step, phase.Act, phase.Done, what, shows: phase.Shows, tips: Bought);
                if (phase.Pays != 0) Paid(phase.Step);
                if (phase.Prints != null) options.Print("smoke: " + phase.Prints());
            }

            foreach (var step in StepsTo20.SelectMany(Play)) yield return step;
            foreach (var step in LevelOnMain("level 20 on the main screen", 20, "850/10000")) yield return step;

            foreach (var step in StepsTo30.SelectMany(Play)) yield return step;
            foreach (var step in LevelOnMain("level 30 on the main screen", 30, "850/15000")) yield return step;
            yield return Step("level 30 on the role screen",
                Press<DialogMain>("UpsidePanel/HeadAvatarBtn"),
                () => RoleScreenShows() != null && RoleScreen.TextOf("LevelTxt") == "30",
                "the own role screen at level 30",
                shows: Opens<InterfaceRoleInfo>(),
                tips: Bought);
            options.Print("smoke: role screen shows " + RoleScreenShows());
            yield return Step("back from the levelling",
                null,
                () => BackFrom(() => Shown<InterfaceRoleInfo>()),
                "the main screen after the role screen",
                tips: Bought);
            options.Print(string.Create(CultureInfo.InvariantCulture,
                $"smoke: levelling reached level {MainLevelShown()} by play in {_hands.Gestures - _gesturesAtStart} presses and "
                    + $"{_minutes:0.#} minutes of the plan's pace"));
        }

        /// <summary>The tips of the walk with gold's steps: a challenge bought back may tip so on any of them.</summary>
        private IEnumerable<string> Bought => free ? [] : [Word(InterfaceStorylineRound.BoughtTipId)];

        /// <summary>One step of the plan: a first clear fought and skipped to its result, or the level's challenges (bought back) swept by
        /// the ten-run button.</summary>
        private IEnumerable<Step> Play(PlanStep plan)
        {
            _minutes += plan.Minutes;
            _expected += plan.Experience;
            string experience = ": +" + plan.Experience.ToString(CultureInfo.InvariantCulture);
            IEnumerable<int> act;
            Func<bool> done;
            string what;
            Func<GameObject?> shows;
            if (plan.Sweep)
            {
                act = Then(Press(() => AtLevel(plan.Chapter, plan.Level)), plan.BuyBack ? BuyBack() : [], OpenSweep(), SweepTen());
                if (free) act = Then(Press(() => AtLevel(plan.Chapter, plan.Level)), Press(TapSweep), Until(SweepShown), GoldSwitchOff(),
                    SweepTen());
                done = () => PlanPaid();
                what = $"the runs' experience paid ({_expected} since level 10 began)";
                shows = SweepRuns;
            }
            else
            {
                var reach = plan.Go != 0 ? Then(GoOf(plan.Go), Until(() => LevelShown(plan.Chapter, plan.Level)))
                    : Press(() => AtLevel(plan.Chapter, plan.Level));
                act = Then(reach, Press(() => Tap(Levels.BattleButton.GameObject, "InterfaceStorylineRound/StartBattleBtn")),
                    Until(BattleOpened), Until(SkippedToResult));
                done = () => PlanPaid() && Shown<DialogBattleOver>() && BattleExperienceShown() == experience;
                what = $"the result screen showing the level's experience {experience} ({_expected} since level 10 began)";
                shows = Opens<DialogBattleOver>();
            }
            yield return Step(plan.Step, act, done, what, shows: shows, tips: Bought);
            Paid(plan.Step);
        }

        /// <summary>The experience paid is the plan's to the point (more would
        /// be a figure the plan does not count); else the step fails.</summary>
        private void Paid(string step)
        {
            ulong earned = Earned();
            if (earned != _expected) throw Fault($"{earned} experience earned since level 10 began, the plan counts {_expected}");
            if (User.dwUserLevel >= 20) _at20 ??= _minutes;
            if (User.dwUserLevel >= 30) _at30 ??= _minutes;
            options.Print(string.Create(CultureInfo.InvariantCulture,
                $"smoke: {step}: level {User.dwUserLevel} ({User.i64NowExp}/{User.i64MaxExp}), {_minutes:0.#} minutes"));
        }

        /// <summary>
        /// The main screen's head showing the level and the experience bar's figure the plan reaches, and the
        /// line-up's power risen from level 10's by what the protagonist, risen with the role, gained.
        /// </summary>
        private IEnumerable<Step> LevelOnMain(string step, int level, string experience)
        {
            string want = level.ToString(CultureInfo.InvariantCulture);
            yield return Step(step,
                Press(ToMain),
                () => MainLevelShown() == want && MainShown("ExpTxt") == experience && Lead()?.Level == level
                    && Lead()!.CombatPower > _leadAtStart
                    && MainShown("CombatValue") == (_powerAtStart + Lead()!.CombatPower - _leadAtStart).ToString(Ic),
                $"the main screen showing level {want} with {experience} experience and the power the protagonist at level {want} adds",
                shows: Opens<DialogMain>(),
                tips: Bought);
            options.Print(string.Create(CultureInfo.InvariantCulture,
                $"smoke: the main screen shows level {MainLevelShown()} ({MainShown("ExpTxt")}) after {_hands.Gestures - _gesturesAtStart} "
                    + $"presses and {_minutes:0.#} minutes of the plan's pace"));
            options.Print(string.Create(CultureInfo.InvariantCulture,
                $"smoke: line-up power {_powerAtStart} at level 10, {MainShown("CombatValue")} at {want}; the protagonist {_leadAtStart} "
                    + $"-> {Lead()!.CombatPower}"));
        }

        /// <summary>The protagonist's servant record as the client holds it.</summary>
        private static ServantData? Lead() =>
            DataOf<DialogServantData>().dicServant.TryGetValue(User.LeadingRoleId, out var lead) ? lead : null;

        /// <summary>
        /// The experience earned is the plan's sum to the point: a level pushed before its record's experience
        /// may overshoot for a moment, and a figure the plan does not count never settles.
        /// </summary>
        private bool PlanPaid() => Earned() == _expected;

        /// <summary>All the experience the role holds since level 10 began (500 × level a level), by its record.</summary>
        private static ulong Earned()
        {
            var user = User;
            ulong sum = (ulong)Math.Max(0, user.i64NowExp);
            for (uint level = 10; level < user.dwUserLevel; level++) sum += 500UL * level;
            return sum;
        }

        /// <summary>The level the main screen's head shows.</summary>
        private static string? MainLevelShown() => MainShown("LvTxt");

        private static string? MainShown(string control) =>
            Shown<DialogMain>() && Dialog<DialogMain>()[control] is ZRUIText t ? t.text.Content : null;

        /// <summary>The experience figure of the battle result.</summary>
        private static string? BattleExperienceShown() => BattleResult["Icontext"] is ZRUIText t ? t.text.Content : null;

        private static DialogSweep SweepScreen => Dialog<DialogSweep>();

        /// <summary>The sweep dialog with its runs' rewards, while it shows.</summary>
        private static GameObject? SweepRuns() => Shown<DialogSweep>() ? SweepScreen.GameObject : null;

        private static bool SweepShown() => Shown<DialogSweep>() && !SweepScreen.IsSweeping;

        private static int ChallengesLeft() =>
            DataOf<InterfaceStorylineSectionStats>().CurrentRoundStats?.CurrentRoundLeftOverChallengeAmount ?? -1;

        private static bool BuyBackAsked()
        {
            if (!Shown<DialogCommonConfirm>()) return false;
            string price = ConstTableManager.Instance.GetUintValue(InterfaceStorylineRound.ChallengePriceConst)
                .ToString(CultureInfo.InvariantCulture);
            return ConfirmText() == LanguageTableManager.Instance.ReplaceWord(Word(InterfaceStorylineRound.BuyTextId), price);
        }

        private bool TapConfirm() => Tap(Dialog<DialogCommonConfirm>().confirmBtn.GameObject, "DialogCommonConfirm/confirm");

        private bool TapBuyBack() => Tap(Levels.BuyChallengesButton.GameObject, "InterfaceStorylineRound/AddChallengeNumBtn");

        private bool TapSweep() => Tap(Levels.SweepButton.GameObject, "InterfaceStorylineRound/SweepBtn");

        /// <summary>With fewer challenges left than the level has a day, the level screen's buy button, its confirm, and the day's
        /// challenges back.</summary>
        private IEnumerable<int> BuyBack() => Later(() =>
            InterfaceStorylineRound.ChallengesADay(DataOf<InterfaceStorylineSectionStats>().CurrentRoundSheetStats) is var day
                && ChallengesLeft() >= day ? []
                : Then(AskBuyBack(), ConfirmBuyBack(day)));

        /// <summary>The level screen's buy button, until its confirm asks the price.</summary>
        private IEnumerable<int> AskBuyBack() => Then(Press(TapBuyBack), Until(BuyBackAsked));

        /// <summary>The buy-back's confirm, until the level holds the day's challenges again.</summary>
        private IEnumerable<int> ConfirmBuyBack(int day) => Then(Press(TapConfirm), Until(() => ChallengesLeft() == day));

        /// <summary>The level screen's sweep button, until the sweep dialog shows with gold switched on.</summary>
        private IEnumerable<int> OpenSweep() => Then(Press(TapSweep), Until(SweepShown), GoldSwitchOn());

        /// <summary>The sweep dialog's gold switch turned on when it is off (the switch is kept between runs).</summary>
        private IEnumerable<int> GoldSwitchOn() => When(() => !User.IsUseGoldToSweep,
            Then(Press(() => Tap(SweepScreen.UseGoldToggle.GameObject, "DialogSweep/UseGoldSweepTog")),
                Until(() => User.IsUseGoldToSweep)));

        /// <summary>The sweep dialog's gold switch turned off when it is on: the runs take coupons.</summary>
        private IEnumerable<int> GoldSwitchOff() => When(() => User.IsUseGoldToSweep,
            Then(Press(() => Tap(SweepScreen.UseGoldToggle.GameObject, "DialogSweep/UseGoldSweepTog")),
                Until(() => !User.IsUseGoldToSweep)));

        /// <summary>The level screen showing <paramref name="level"/> of <paramref name="chapter"/> as the current one.</summary>
        private static bool LevelShown(uint chapter, uint level)
        {
            var story = DataOf<InterfaceStorylineSectionStats>();
            return Shown<InterfaceStorylineRound>() && story.CurrentOpenStorylineSectionId == chapter
                && story.CurrentRoundId == level && story.CurrentRoundStats?.RoundId == level;
        }

        /// <summary>The ten-run button, and the confirm that the runs drop nothing
        /// more today when it comes up; done once the experience is paid.</summary>
        private IEnumerable<int> SweepTen() => Then(
            Press(() => Tap(SweepScreen.SweepTenButton.GameObject, "DialogSweep/SweepFiveTimesBtn")),
            Until(() =>
            {
                if (PlanPaid()) return true;
                if (!_hands.Busy && Shown<DialogCommonConfirm>())
                    TapConfirm();
                return false;
            }));

        /// <summary>
        /// One press towards the level screen on <paramref name="level"/> of <paramref name="chapter"/>, through whatever
        /// shows: a level-up pop-up, a reward, a gift offer, the sweep or battle result closed; the court, the story building,
        /// its NPC, the chapter's card and the level's row. True once the level is the current one on its screen.
        /// </summary>
        private bool AtLevel(uint chapter, uint level)
        {
            if (_hands.Busy || ClosedInTheWay() || !Shown<DialogMain>() && !Shown<DialogPublicUI>()
                && !Shown<InterfaceStorylineSection>()) return false;
            var story = DataOf<InterfaceStorylineSectionStats>();
            if (Shown<InterfaceStorylineRound>())
            {
                if (story.CurrentOpenStorylineSectionId != chapter) { Tap<DialogPublicUI>(ReturnPath); return false; }
                if (story.CurrentRoundId == level && story.CurrentRoundStats?.RoundId == level) return true;
                var row = Levels.RoundElementList.FirstOrDefault(r => r.RoundStats?.RoundId == level);
                if (row == null) return OutOfReach("InterfaceStorylineRound/level " + level, "no row");
                if (WheelIntoView(row.Button.GameObject, Levels.RoundList?.GameObject)) Tap(row.Button.GameObject,
                    "InterfaceStorylineRound/level " + level);
                return false;
            }
            if (Shown<InterfaceStorylineSection>())
            {
                // the difficulty chapters are listed under their own tab
                var kind = chapter == EliteChapter ? KindType.DIFFICULTY : KindType.NORMAL;
                if (Chapters.CurrentStorylineSectionEnum != kind)
                {
                    Tap((kind == KindType.DIFFICULTY ? Chapters.HardTab : Chapters.EasyTab).GameObject, "InterfaceStorylineSection/"
                        + (kind == KindType.DIFFICULTY ? "DifficultModeTog" : "NormalModeTog"));
                    return false;
                }
                var card = Chapters.Cards.FirstOrDefault(c => c.StorylineSectionStats?.StorylineSectionId == chapter);
                if (card == null || card.StorylineSectionStats is not { WhetherStorylineSectionUnlockset: true })
                    return OutOfReach("InterfaceStorylineSection/chapter " + chapter, "not listed open");
                if (WheelIntoView(card.BtnElement.GameObject, Chapters.ChapterList.GameObject)) Tap(card.BtnElement.GameObject,
                    "InterfaceStorylineSection/chapter " + chapter);
                return false;
            }
            if (Shown<DialogBuilding>())
            {
                if (BuildingShows(StoryBuilding)) TapNpc(StoryNpc);
                else Tap<DialogPublicUI>(ReturnPath);
                return false;
            }
            if (Shown<DialogCourt>()) { TapBuilding(StoryBuilding); return false; }
            if (MainHud() != null && TopBarAway()) Tap<DialogMain>("Region0/CourtBtn");
            else if (Shown<DialogPublicUI>()) Tap<DialogPublicUI>(ReturnPath);
            return false;
        }

        /// <summary>No top bar in sight: none shows, or the one of a screen a jump hid stays hidden with it under the main
        /// screen.</summary>
        private static bool TopBarAway() => !Shown<DialogPublicUI>()
            || Control<DialogPublicUI>(ReturnPath) is { } back && RoadControl.Blocked(back, out _) != null;

        /// <summary>Back to the main screen through whatever shows; true once it shows alone.</summary>
        private bool ToMain()
        {
            if (_hands.Busy || ClosedInTheWay()) return false;
            if (!TopBarAway()) { Tap<DialogPublicUI>(ReturnPath); return false; }
            return MainHud() != null;
        }

        /// <summary>Closes what play brought up over the screens (true when it pressed or waits): the battle result, a level-up pop-up and
        /// the functions it opens, a reward, a gift offer, the sweep dialog, a new chapter's notice.</summary>
        private bool ClosedInTheWay()
        {
            if (Stages.IsChanging || Stages.CurStage is not MainSceneStage)
            {
                if (Shown<DialogBattleOver>() && !BattleResult.IsBlocked) Tap<DialogBattleOver>(BattleOverReturn);
                return true;
            }
            if (RoleScreens.LevelUpShown)
            {
                if (Dialog<DialogUpgrade>().CloseShown) Tap<DialogUpgrade>("Panel/CloseBtn");
                return true;
            }
            if (Shown<DialogNewChapterUnlock>()) { Tap(Dialog<DialogNewChapterUnlock>().CloseButton.GameObject,
                "DialogNewChapterUnlock/CloseBtn"); return true; }
            if (Shown<DialogReward>()) { TapMask<DialogReward>("OnSureBtn"); return true; }
            if (Shown<DialogPreferentialGifts>()) { Tap<DialogPreferentialGifts>("CloseBtn"); return true; }
            if (Shown<DialogSweep>()) { if (!SweepScreen.IsSweeping) Tap(SweepScreen.CloseButton.GameObject,
                "DialogSweep/CloseBtn"); return true; }
            if (Shown<DialogMain>() && (Dialog<DialogMain>().IsOpeningFunction
                || DataOf<DialogMainData>().IsTimeToOpenFunction)) return true;
            return false;
        }
    }
}
