using System.Collections.Immutable;
using System.Globalization;

namespace Smoke;

public static partial class SmokeRun
{
    public static ImmutableArray<string> FreePlaySteps =>
    [
        "free play from level 10", "main 初入宫闱 done", "main 初入宫闱 claimed", "main 拜见嬷嬷 done", "main 拜见嬷嬷 claimed", "back from the talk",
        "main 初显身手 claimed", "free story 1-2 cleared", "main 剧情初探 claimed",
        "main 演武初试 done", "back from the free arena", "main 演武初试 claimed",
        "free greetings made", "free greeting claimed", "free first liveness box opened", "side 御花园散心 claimed",
        "side 嬷嬷的嘱托 offered", "side 嬷嬷的嘱托 accepted", "side 嬷嬷的嘱托 claimed",
        "main 结交好友 done", "back from the free friends", "main 结交好友 claimed",
        "main 宫中留影 done", "main 宫中留影 claimed",
        "main 萌宠相伴 done", "main 萌宠相伴 claimed",
        "main 衣橱换装 done", "main 衣橱换装 claimed", "free story 1-3 cleared", "free story 2-1 cleared", "free story 2-2 cleared",
        "main 剧情进阶 claimed",
        "free elite 1-1 cleared", "main 精英初战 claimed", "free 2-2 swept with coupons", "main 崭露头角 claimed",
        "main 伴侣相伴 done", "main 伴侣相伴 claimed", "main 姻缘初识 done", "main 姻缘初识 claimed", "main 步步高升 on the task screen",
        "main 步步高升 go at level 24",
        "free 1-2 swept with coupons", "free 1-3 swept with coupons", "free 2-1 swept with coupons", "free elite 1-1 swept with coupons",
        "main 步步高升 claimed", "back from the free play",
    ];

    private sealed partial class LevellingLeg
    {
        /// <summary>The main quests after the task screen's: 嬷嬷 visited (NPC 20001), level 3, a story win, an arena challenge, a friend
        /// applied to, the album and the pets opened.</summary>
        private const uint VisitMain = 1002, LevelThreeMain = 1003, StoryWinMain = 1004, ArenaMain = 1005, FriendMain = 1006,
            AlbumMain = 1007, PetsMain = 1008;

        /// <summary>The main quests from the wardrobe on: an outfit saved, three story wins, an elite win, level 20, the companions, the
        /// bonds' seek hall, level 25.</summary>
        private const uint WardrobeMain = 1009, StoryWinsMain = 1010, EliteWinMain = 1011, LevelTwentyMain = 1012, CompanionsMain = 1013,
            SeekHallMain = 1014, LevelTwentyFiveMain = 1015;

        /// <summary>The owned dress a new role does not wear yet.</summary>
        private const uint SpareDress = 30008;

        /// <summary>
        /// The first clears of the story quest: its go opens the newest chapter's open level, 1-3 of chapter 1, whose clear opens
        /// chapter 2 (and the elite chapter), then 2-1 and 2-2. Then the sweeps that spend the coupons the story quests pay.
        /// </summary>
        private static readonly PlanStep[] FreeClears =
        [
            new("free story 1-3 cleared", 2, 3000, Chapter1, 100003, Go: StoryWinsMain),
            new("free story 2-1 cleared", 2, 3500, Chapter2, 100201, Go: StoryWinsMain),
            new("free story 2-2 cleared", 2, 4000, Chapter2, 100202, Go: StoryWinsMain),
        ];

        /// <summary>The sweep that brings level 20 with the least over it, so that the level-20 quests that follow leave the role
        /// at 24, short of 步步高升's 25.</summary>
        private static readonly PlanStep TwentySweep = new("free 2-2 swept with coupons", 1, 12600, Chapter2, 100202, true, BuyBack: false);

        private static readonly PlanStep[] CouponSweeps =
        [
            new("free 1-2 swept with coupons", 1, 9900, Chapter1, 100002, true, BuyBack: false),
            new("free 1-3 swept with coupons", 1, 10800, Chapter1, 100003, true, BuyBack: false),
            new("free 2-1 swept with coupons", 1, 11700, Chapter2, 100201, true, BuyBack: false),
            new("free elite 1-1 swept with coupons", 1, 10000, EliteChapter, 200001, true, BuyBack: false),
        ];

        private uint _goldAtStart;

        /// <summary>
        /// A new role's first play without gold by the main line: each quest's go followed from the task
        /// screen to its goal, each quest claimed there, the story levels' first wins. No GM command.
        /// </summary>
        private IEnumerable<Step> WalkFree()
        {
            _gesturesAtStart = _hands.Gestures;
            yield return Step("free play from level 10",
                Press(ToMain),
                () => MainLevelShown() == "10",
                "the main screen of a new role at level 10 (this leg starts from a fresh role)");
            _expected = Earned();
            _goldAtStart = User.dwUserGold;

            _minutes += 1;
            yield return Step("main 初入宫闱 done",
                Then(Press<DialogMain>(TaskPreview), Until(() => TasksShown() && MainQuestIs(OpenTasksQuest, emTaskState.QUESTCOMPLETED))),
                () => MainQuestIs(OpenTasksQuest, emTaskState.QUESTCOMPLETED) && ClaimOffered(),
                "the task screen from the main screen's task preview, its quest done and its claim shown",
                shows: () => Control<DialogTask>("TaskPanel"));
            foreach (var step in ClaimMain("main 初入宫闱 claimed", OpenTasksQuest, 500)) yield return step;

            _minutes += 1;
            yield return Step("main 拜见嬷嬷 done",
                Then(
                    ToTasks(),
                    Press(() => TasksShown() && Tap<DialogTask>(SystemPanel + "SystemTrackButton")),
                    Until(() => MainQuestIs(VisitMain, emTaskState.QUESTCOMPLETED))),
                () => MainQuestIs(VisitMain, emTaskState.QUESTCOMPLETED) && Shown<DialogNPC>()
                    && Talk.Rows.Any(r => r.npcTask is { m_QuestID: VisitMain, m_emTaskState: emTaskState.QUESTCOMPLETED }),
                "the quest's go walked to 嬷嬷, her talk shown and her visit counted",
                shows: Opens<DialogNPC>());
            _minutes += 0.5;
            _expected += 500;
            yield return Step("main 拜见嬷嬷 claimed",
                HandInAtTalk(VisitMain),
                () => Quest(VisitMain) == null && PlanPaid(),
                $"the quest handed in at 嬷嬷's talk and its experience paid ({_expected} since level 10 began)",
                shows: () => Control<DialogMain>("PreviewRegion/TaskAreaPreview"));
            Paid("main 拜见嬷嬷 claimed");
            yield return Step("back from the talk", null, LeftTasks, "the main screen after the talk and the task screen");
            foreach (var step in ClaimMain("main 初显身手 claimed", LevelThreeMain, 1200)) yield return step;

            // the first story quest's go opens chapter 1's open level, 1-2
            foreach (var step in Play(new PlanStep("free story 1-2 cleared", 2, 2500, Chapter1, 100002, Go: StoryWinMain)))
                yield return step;
            foreach (var step in ClaimMain("main 剧情初探 claimed", StoryWinMain, 2000)) yield return step;

            // the arena's quest: its go opens the arena, where the best-ranked opponent is challenged and the battle skipped to its result
            _minutes += 2;
            yield return Step("main 演武初试 done",
                Then(
                    ToTasks(),
                    Until(() => MainQuestIs(ArenaMain, emTaskState.QUESTDOING)),
                    Press<DialogTask>(SystemPanel + "SystemTrackButton"),
                    Until(ArenaOpponentsShown),
                    Press(ChallengeBestRanked),
                    Until(BattleOpened),
                    Until(SkippedToResult)),
                () => MainQuestIs(ArenaMain, emTaskState.QUESTCOMPLETED) && Shown<DialogBattleOver>(),
                "the quest's go to the arena, an opponent challenged, the battle's result shown and the quest done",
                shows: Opens<DialogBattleOver>());
            yield return Step("back from the free arena",
                CloseBattleResult(),
                BackFromArena,
                "the main city after the arena",
                shows: Opens<DialogMain>());
            foreach (var step in ClaimMain("main 演武初试 claimed", ArenaMain, 2000)) yield return step;

            // the schedule's greeting entry done by five greetings, its reward and the first liveness box
            _minutes += 1.5;
            yield return Step("free greetings made",
                Then(Press(AtMain), Press<DialogMain>("Region0/ScheduleBtn"), Until(ScheduleShows), GreetFromSchedule()),
                () => ScheduleGreetingDone() && PlanPaid(),
                "the greeting entry's go to the greeting picker, a friend greeted five times and the entry done on the schedule, no "
                    + "experience paid",
                shows: () => Schedule.ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == ScheduleClaimQuest)?.GameObject);
            Paid("free greetings made");
            _minutes += 0.5;
            _expected += 1000;
            yield return Step("free greeting claimed",
                Press(ClaimScheduleEntry),
                () => PlanPaid() && Shown<DialogReward>(),
                $"the greeting's experience paid ({_expected} since level 10 began) and its reward shown",
                shows: () => Schedule.ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == ScheduleClaimQuest)?.GameObject);
            Paid("free greeting claimed");
            _minutes += 0.5;
            _expected += 1000;
            yield return Step("free first liveness box opened",
                OpenFirstBox(),
                PlanPaid,
                $"the first liveness box's experience paid ({_expected} since level 10 began)",
                // the box shows itself opened as the request leaves; its rewards come with the answer
                shows: Opens<DialogReward>());
            Paid("free first liveness box opened");

            // the side quest done by the start, claimed from its row on the task screen's side tab
            _minutes += 0.5;
            _expected += 500;
            yield return Step("side 御花园散心 claimed",
                Then(ToTasks(), ClaimSideQuest()),
                () => PlanPaid() && !ZRTaskMain.Instance.Data.IsIngTask(emTaskType.LIFEEXP, SideClaimQuest),
                $"the side quest claimed and its experience paid ({_expected} since level 10 began)",
                shows: TaskRows);
            Paid("side 御花园散心 claimed");
            foreach (var _ in WalkFreeQuests()) yield return _;
            foreach (var _ in WalkFreeStory()) yield return _;
        }

        /// <summary>
        /// The talk quest taken from 嬷嬷 and handed in to her, then the main quests that send the player to the friends, the album, the
        /// pets and the wardrobe, each claimed.
        /// </summary>
        private IEnumerable<Step> WalkFreeQuests()
        {
            // the talk quest: its go walks to 嬷嬷, who offers it; accepted, its go walks back to her, where it is handed in
            const uint talkQuest = 5002;
            yield return Step("side 嬷嬷的嘱托 offered",
                Then(ToTasks(), Press<DialogPublicUI>(TopTab(1)), Press(() => PressSideGo(talkQuest))),
                () => TalkOffers(talkQuest, emTaskState.QUESTNO),
                "the quest's go walked to 嬷嬷, her talk offering it",
                shows: Opens<DialogNPC>());
            yield return Step("side 嬷嬷的嘱托 accepted",
                ChooseInTalk(talkQuest, emTaskState.QUESTNO),
                () => Quest(talkQuest)?.nState is emTaskState.QUESTDOING or emTaskState.QUESTCOMPLETED,
                "the quest accepted by the server",
                shows: () => Control<DialogMain>("PreviewRegion/TaskAreaPreview"));
            _minutes += 1;
            _expected += 500;
            yield return Step("side 嬷嬷的嘱托 claimed",
                Then(
                    ToTasks(),
                    Press<DialogPublicUI>(TopTab(1)),
                    Press(() => PressSideGo(talkQuest)),
                    Until(() => TalkOffers(talkQuest, emTaskState.QUESTCOMPLETED)),
                    ChooseInTalk(talkQuest, emTaskState.QUESTCOMPLETED)),
                () => PlanPaid() && Quest(talkQuest) == null,
                $"the quest handed in at 嬷嬷 and its experience paid ({_expected} since level 10 began)",
                shows: () => Control<DialogMain>("PreviewRegion/TaskAreaPreview"));
            Paid("side 嬷嬷的嘱托 claimed");

            // the friends' quest: its go opens the friend screen, whose recommend panel applies to a stranger
            _minutes += 1;
            string applied = Lang(DialogFriendData.AppliedTip);
            yield return Step("main 结交好友 done",
                Then(
                    ToTasks(),
                    Press<DialogPublicUI>(TopTab(0)),
                    Until(() => MainQuestIs(FriendMain, emTaskState.QUESTDOING)),
                    Press<DialogTask>(SystemPanel + "SystemTrackButton"),
                    Until(() => Shown<DialogGoodFriend>()),
                    Press(ApplyToStranger)),
                () => MainQuestIs(FriendMain, emTaskState.QUESTCOMPLETED) && LastTip == applied,
                "the quest's go to the friends, a recommended stranger applied to with its tip and the quest done",
                shows: Tips,
                tips: [applied]);
            yield return Step("back from the free friends", null, LeftFriends, "the task screen after the friends");
            foreach (var step in ClaimMain("main 结交好友 claimed", FriendMain, 4000)) yield return step;

            // the album's and the pets' quests: each go opens its screen, which the server counts as it is asked for
            foreach (var step in OpenedByGo<DialogMyPhoto>("main 宫中留影 done", AlbumMain, "the album")) yield return step;
            foreach (var step in ClaimMain("main 宫中留影 claimed", AlbumMain, 4000)) yield return step;
            // the pets' screen offers the first pet, which is taken
            var pets = Dialog<DialogPetCultivate>();
            foreach (var step in OpenedByGo<DialogPetCultivate>("main 萌宠相伴 done", PetsMain, "the pets, the first pet taken",
                    Then(Until(() => Shown<DialogPetCultivate>() && pets.GiftsShown),
                        Press<DialogPetCultivate>("PetGiftsPanel/GiftsBgImg/PetGetBtn")),
                    () => pets.Rows.Count == 1 && !pets.GiftsShown)) yield return step;
            foreach (var step in ClaimMain("main 萌宠相伴 claimed", PetsMain, 5000)) yield return step;

            // the wardrobe's quest: its go opens the wardrobe, where the spare dress is dragged onto the model and saved
            string saved = Lang(DialogClothStore.SavedTipId);
            _minutes += 1;
            yield return Step("main 衣橱换装 done",
                Then(
                    GoOf(WardrobeMain),
                    Until(WardrobeShown),
                    Press<DialogClothStore>("MainPanel/SkinsPanel/ClotheBtn"),
                    Until(() => Wardrobe.SkinListShown),
                    Press(() => Drag(Wardrobe.listViewSkinList.FirstOrDefault(r => r.Data?.Id == SpareDress)?.GameObject,
                        "DialogClothStore/the row of " + SpareDress, Wardrobe.CharacterPanel.GameObject)),
                    Until(() => Wardrobe.mySkinDict.TryGetValue(SkinType.CLOTHES, out var worn) && worn.Id == SpareDress
                        && !Wardrobe.MaskShown),
                    Press<DialogClothStore>("SaveBtn")),
                () => MainQuestIs(WardrobeMain, emTaskState.QUESTCOMPLETED) && LastTip == saved && Wardrobe.mySkinDict.Count == 0,
                "the quest's go to the wardrobe, the spare dress dragged on and saved with its tip and the quest done",
                shows: () => Shown<DialogClothStore>() ? Wardrobe.CharacterPanel.GameObject : null,
                tips: [saved]);
            foreach (var step in ClaimMain("main 衣橱换装 claimed", WardrobeMain, 5000)) yield return step;
        }

        /// <summary>
        /// The story quests: each go to its level, won; the elite and the sweeps with the coupons the quests paid, to level 30.
        /// </summary>
        private IEnumerable<Step> WalkFreeStory()
        {
            // the story quests: each go opens the level the quest waits for, which is won; then the elite's
            foreach (var step in FreeClears.SelectMany(Play)) yield return step;
            foreach (var step in ClaimMain("main 剧情进阶 claimed", StoryWinsMain, 6000)) yield return step;
            foreach (var step in Play(new PlanStep("free elite 1-1 cleared", 2, 8000, EliteChapter, 200001,
                Go: EliteWinMain))) yield return step;
            foreach (var step in ClaimMain("main 精英初战 claimed", EliteWinMain, 6000)) yield return step;

            // the challenges the first clears left, swept with the 40 coupons the two quests paid: first 2-2's, which brings level 20
            foreach (var step in Play(TwentySweep)) yield return step;
            foreach (var step in ClaimMain("main 崭露头角 claimed", LevelTwentyMain, 8000)) yield return step;

            // the level-20 entrances: the companions and the bonds' seek hall, each by its quest's go
            foreach (var step in OpenedByGo<DialogCompanion>("main 伴侣相伴 done", CompanionsMain, "the companions")) yield return step;
            foreach (var step in ClaimMain("main 伴侣相伴 claimed", CompanionsMain, 20000)) yield return step;
            foreach (var step in OpenedByGo<DialogKechienSeekPredestiny>("main 姻缘初识 done", SeekHallMain,
                "the seek hall")) yield return step;
            foreach (var step in ClaimMain("main 姻缘初识 claimed", SeekHallMain, 20000)) yield return step;

            // 步步高升 under way at level 24: its go (a level target) leads back to the main screen
            _minutes += 0.5;
            yield return Step("main 步步高升 on the task screen",
                Then(ToTasks(), Press<DialogPublicUI>(TopTab(0))),
                () => User.dwUserLevel == 24 && MainQuestIs(LevelTwentyFiveMain, emTaskState.QUESTDOING) && TasksShown(),
                "the task screen's main tab with the level quest under way at level 24",
                shows: Opens<DialogTask>());
            yield return Step("main 步步高升 go at level 24",
                Press<DialogTask>(SystemPanel + "SystemTrackButton"),
                () => MainQuestIs(LevelTwentyFiveMain, emTaskState.QUESTDOING) && !Shown<DialogTask>() && MainHud() != null,
                "the level quest's go back to the main screen",
                timeout: TimeSpan.FromSeconds(10),
                shows: Closes<DialogTask>());

            // the other sweeps bring level 25, which completes 步步高升
            foreach (var step in CouponSweeps.SelectMany(Play)) yield return step;
            foreach (var step in ClaimMain("main 步步高升 claimed", LevelTwentyFiveMain, 35000)) yield return step;

            yield return Step("back from the free play",
                Press(AtMain),
                () => MainHud() != null && MainLevelShown() == "30",
                "the main screen at level 30 after the free play");
            // 初显身手 pays 10 gold; nothing else paid or spent any
            if (User.dwUserGold != _goldAtStart + 10)
                throw Fault($"the role holds {User.dwUserGold} gold, {_goldAtStart} at the start and 10 from 初显身手");
            if (_at20 is not <= 45 || _at30 is not <= 120) throw Fault(string.Create(CultureInfo.InvariantCulture,
                $"level 20 after {_at20} minutes (45 at most), level 30 after {_at30} (120 at most)"));
            options.Print(string.Create(CultureInfo.InvariantCulture,
                $"smoke: free play reached level {MainLevelShown()} ({MainShown("ExpTxt")}) by play in "
                    + $"{_hands.Gestures - _gesturesAtStart} presses and {_minutes:0.#} minutes of the plan's pace, level 20 after "
                    + $"{_at20:0.#}, gold {_goldAtStart} + 10 unspent"));
        }

        /// <summary>The minutes of the plan's pace at which the role first stood at level 20 and 30.</summary>
        private double? _at20, _at30;

        private static DialogClothStore Wardrobe => Dialog<DialogClothStore>();

        private static bool WardrobeShown() => Shown<DialogClothStore>() && Wardrobe.GridShown
            && Wardrobe.currentClothStoreType == ClothStoreType.MySkin
            && Wardrobe.roleSkin is { IsDestroyed: false } && !Wardrobe.MaskShown;

        /// <summary>A main quest's go pressed on the task screen's main tab while the quest is doing.</summary>
        private IEnumerable<int> GoOf(uint quest) => Then(ToTasks(), Press<DialogPublicUI>(TopTab(0)),
            Until(() => MainQuestIs(quest, emTaskState.QUESTDOING)),
            Press<DialogTask>(SystemPanel + "SystemTrackButton"));

        private const string SystemPanel = "TaskPanel/SystemPanel/";

        private static bool ArenaOpponentsShown() => Shown<DialogArena>() && Dialog<DialogArena>().Rows.Count > 0;

        private bool ChallengeBestRanked() => Dialog<DialogArena>().Rows is { Count: > 0 } rows
            && Tap(rows[^1].ChallengeButton.GameObject, "DialogArena/the last opponent's challenge");

        /// <summary>After an arena battle the city reopens the court, the arena's
        /// building and the arena: each is left by its close or return.</summary>
        private bool BackFromArena()
        {
            if (Stages.CurStage is not MainSceneStage || Stages.IsChanging || _hands.Busy
                || ClosedInTheWay()) return false;
            if (Shown<DialogArena>()) { Tap<DialogArena>("Button_CloseWindow"); return false; }
            return BackFrom(() => Shown<DialogBuilding>(), () => Shown<DialogCourt>()) && MainHud() != null;
        }

        /// <summary>The recommend panel opened where it is not shown, then the first stranger's apply.</summary>
        private bool ApplyToStranger()
        {
            if (_hands.Busy) return false;
            if (!FriendScreen.RecommendShown) { Tap<DialogGoodFriend>("FriendPanel/FriendDown/AddFriendBtn"); return false; }
            return FriendScreen.recommendList.FirstOrDefault(r => r.ButtonsShown) is { } row
                && Tap(row.LowerButton.GameObject, "DialogGoodFriend/apply to " + row.ShownName);
        }

        /// <summary>The recommend panel's return, then the friend screen's, back to the task screen the go left; true there.</summary>
        private bool LeftFriends()
        {
            if (_hands.Busy || ClosedInTheWay()) return false;
            if (Shown<DialogGoodFriend>() && FriendScreen.RecommendShown)
            {
                Tap<DialogGoodFriend>("RecommendFriendPanel/RecommendBg/ReturnButton");
                return false;
            }
            if (TasksShown()) return true;
            if (Shown<DialogGoodFriend>()) Tap<DialogPublicUI>(ReturnPath);
            return false;
        }

        private static DialogNPC Talk => Dialog<DialogNPC>();

        private IEnumerable<int> HandInAtTalk(uint quest) => ChooseInTalk(quest, emTaskState.QUESTCOMPLETED);

        private static bool TalkOffers(uint quest, emTaskState state) => Shown<DialogNPC>()
            && Talk.Rows.Any(r => r.npcTask is { } t && t.m_QuestID == quest && t.m_emTaskState == state);

        private bool PressSideGo(uint quest) => Tasks.Rows.FirstOrDefault(r => r.taskInfo?.id == quest) is { TrackShown: true } row
            && TapIn(row, "TrackButton", "DialogTask/the row of quest " + quest);

        /// <summary>The quest's row in the character's talk in the state given, then the talk's action button.</summary>
        private IEnumerable<int> ChooseInTalk(uint quest, emTaskState state) => Then(
            Press(() => Talk.Rows.FirstOrDefault(r => r.npcTask is { } t && t.m_emTaskState == state && t.m_QuestID == quest) is { } row
                && WheelIntoView(row.GameObject, Control<DialogNPC>("DialogNpcTaskView"))
                && TapIn(row, "Button", "DialogNPC/the row of quest " + quest)),
            Until(() => Talk.DetailShown),
            Press<DialogNPC>("PanelTaskDetail/ButtonTrack"));

        private static DialogTask Tasks => Dialog<DialogTask>();

        private static bool TasksShown() => Shown<DialogTask>() && Tasks.GameObject.ActiveInHierarchy && Tasks.SystemPanelShown;

        private static bool MainQuestIs(uint quest, emTaskState state) => Quest(quest)?.nState == state;

        private static bool ClaimOffered() => TasksShown() && Control<DialogTask>(SystemPanel
            + "SystemReceiveAwardButton") is { ActiveInHierarchy: true };

        /// <summary>The task screen from the main screen's task preview, through whatever shows first.</summary>
        private IEnumerable<int> ToTasks() => Then(Press(AtTasks), Until(TasksShown));

        private bool AtTasks()
        {
            if (TasksShown() && !_hands.Busy && !Shown<DialogReward>()) return true;
            return AtMain() && Tap<DialogMain>(TaskPreview);
        }

        /// <summary>One press towards the main screen through whatever shows; true once it shows.</summary>
        private bool AtMain()
        {
            if (_hands.Busy || ClosedInTheWay() || !QuickTipsAway()) return false;
            // the talk a quest's go walked to, closed beside its panel
            if (Shown<DialogNPC>()) { TapMask<DialogNPC>("ButtonMask"); return false; }
            // the top bar of the task screen a go closed stays hidden with it, under the main screen
            if (MainHud() != null && (!Shown<DialogPublicUI>() || Control<DialogPublicUI>(ReturnPath) is { } back
                && RoadControl.Blocked(back, out _) != null))
                return true;
            return ToMain();
        }

        /// <summary>A main quest's go from the task screen to the screen it
        /// names, done once the server counts that screen asked for.</summary>
        private IEnumerable<Step> OpenedByGo<T>(string step, uint quest, string screen, IEnumerable<int>? then = null,
            Func<bool>? shows = null) where T : ZRUIDialogBase, new()
        {
            _minutes += 1;
            yield return Step(step,
                Then(
                    ToTasks(),
                    Press<DialogPublicUI>(TopTab(0)),
                    Until(() => MainQuestIs(quest, emTaskState.QUESTDOING)),
                    Press<DialogTask>(SystemPanel + "SystemTrackButton"),
                    Until(() => MainQuestIs(quest, emTaskState.QUESTCOMPLETED)),
                    then ?? []),
                () => MainQuestIs(quest, emTaskState.QUESTCOMPLETED) && Shown<T>() && !Shown<DialogTask>() && (shows?.Invoke() ?? true),
                $"the quest's go to {screen} and the quest done",
                shows: () => Shown<T>() ? Dialog<T>().GameObject : null);
        }

        /// <summary>A done main quest claimed on the task screen: its experience paid, the head's experience figure risen.</summary>
        private IEnumerable<Step> ClaimMain(string step, uint quest, uint pays)
        {
            _minutes += 0.5;
            _expected += pays;
            yield return Step(step,
                Then(
                    ToTasks(),
                    Until(() => MainQuestIs(quest, emTaskState.QUESTCOMPLETED) && ClaimOffered()),
                    Press(() => Tap<DialogTask>(SystemPanel + "SystemReceiveAwardButton"))),
                () => Quest(quest) == null && PlanPaid(),
                $"the quest claimed and its experience paid ({_expected} since level 10 began)",
                shows: () => Dialog<DialogMain>()["ExpTxt"]?.GameObject);
            Paid(step);
        }
    }
}
