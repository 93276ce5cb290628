using System.Collections.Immutable;
using System.Diagnostics;
using System.Security.Cryptography;

namespace Client;

/// <summary>What the smoke run does and where it reports.</summary>
public sealed record SmokeOptions
{
    /// <summary>The account to register; a fresh one when null.</summary>
    public string? Account { get; init; }

    public string? Password { get; init; }

    /// <summary>Longest wait for any one step (it bounds a hang; a step that is reached goes on at once).</summary>
    public TimeSpan StepTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Where each reached step is written.</summary>
    public Action<string> Print { get; init; } = Console.WriteLine;

    /// <summary>End the road well at the novice guide's first highlighted step, leaving it on screen.</summary>
    public bool StopAtGuide { get; init; }

    /// <summary>For a new role: end the road well once the prologue plays this scene (a guide id), leaving it on screen.</summary>
    public uint StopAtPrologueScene { get; init; }

    /// <summary>After the schedule, play a story battle, skip it, close its result and return to the city.</summary>
    public bool Battle { get; init; }

    /// <summary>
    /// After the battle, enter the world boss from the main screen, fight the boss, skip to the
    /// result, come back to the boss screen, look at its rewards and return to the city.
    /// </summary>
    public bool WorldBoss { get; init; }

    /// <summary>With <see cref="WorldBoss"/>: end the road well once this world-boss step is reached, leaving it on screen.</summary>
    public string? StopAtWorldBossStep { get; init; }

    /// <summary>With <see cref="WorldBoss"/>: what the servers' side does first (the sandbox opens the boss and lifts the role to its level).</summary>
    public Action? BeforeWorldBoss { get; init; }

    /// <summary>With <see cref="Battle"/>: end the road well once this battle step is reached ("battle" once the first turn may come, "battle result"), leaving it on screen.</summary>
    public string? StopAtBattleStep { get; init; }

    /// <summary>Then open the line-up and return, open the arena, challenge a robot, skip that battle, close its result and return to the city.</summary>
    public bool Arena { get; init; }

    /// <summary>With <see cref="Arena"/>: end the road well once this step is reached ("line-up" or "arena"), leaving it on screen.</summary>
    public string? StopAtArenaStep { get; init; }

    /// <summary>At the end, open the biographies, select the first biography and its first level, and return to the city.</summary>
    public bool Biography { get; init; }

    /// <summary>At the end, open the material chapters and the first chapter's levels, and return to the city.</summary>
    public bool Material { get; init; }

    /// <summary>With <see cref="Biography"/> or <see cref="Material"/>: end the road well once this step is reached ("biography", "biography level", "material chapters", "material levels"), leaving it on screen.</summary>
    public string? StopAtStep { get; init; }
    /// <summary>Then open a line-up servant's talents and the one-key choice, the awakening and the treasures from the retinue, and return to the city.</summary>
    public bool Servants { get; init; }

    /// <summary>At the end, walk the chat: the strip, the chat screen's world tab, a line sent by keys, its checks, the faction and system tabs, and back.</summary>
    public bool Chat { get; init; }

    /// <summary>With <see cref="Chat"/>: what the servers' side does once the world level was asked for (the sandbox raises the role to it).</summary>
    public Action? BeforeChat { get; init; }

    /// <summary>With <see cref="Chat"/>: end the road well once this chat step is reached, leaving it on screen.</summary>
    public string? StopAtChatStep { get; init; }

    /// <summary>With <see cref="Servants"/>: end the road well once this step is reached ("talents", "one-key choice", "awakening" or "treasure"), leaving it on screen.</summary>
    public string? StopAtServantStep { get; init; }

    /// <summary>Then open the companions from the court, switch to the attributes tab and back, tap a locked companion and return to the city (<see cref="StopAtStep"/> "companions" or "companion attributes" leaves a tab on screen).</summary>
    public bool Companions { get; init; }

    /// <summary>With <see cref="Companions"/>: what the servers' side does first (the companions open at a level the new role may lack).</summary>
    public Action? BeforeCompanions { get; init; }
}

/// <summary>
/// The login road driven headless through the login screen's own controls: register a fresh
/// account, sign in, pick another district, enter, create a role (or take the first), reach the
/// main-scene stage, see the main screen show the player's record, open the options dialog from its settings button and close it again,
/// open the bag from its entrance, open a gift pack there and return, then follow the main-line
/// quest the sandbox gave to its screen and return. Each step
/// reached is printed; the answer is 0 back in the main city, or the number of the step that failed
/// (its name and the reason are printed). A text id that the language table lacks, or a table that
/// failed to load, fails the step during which it happened.
/// </summary>
public static partial class SmokeRun
{
    public static readonly ImmutableArray<string> Steps = ["start", "register", "sign in", "pick a district", "enter", "create or take a role", "main-scene stage", "main screen", "own outfit", "picks folded", "picks unfolded", "child bar", "options dialog", "back in the main city", "bag", "open a gift pack", "back from the bag", "retinue", "back from the retinue", "quests", "quest navigation", "back from the quest", "court", "building", "building's function", "back from the court", "task screen", "claim a side quest", "back from the tasks", "scene characters", "schedule", "claim a schedule reward", "open a liveness box", "back from the schedule", "guide step", "guide's key step", "back from the guide", "battle", "battle result", "back from the battle", "prologue", "wake-up", "line-up", "back from the line-up", "arena", "arena battle", "arena result", "back from the arena",
        "world boss", "boss battle", "boss battle result", "back on the world boss", "world boss rewards", "back from the world boss",
        "biography", "biography level", "back from the biography", "material chapters", "material levels", "back from the material chapters",
        "talents", "one-key choice", "awakening", "treasure", "back from the servants",
        "companions", "companion attributes", "companion cards", "locked companion", "back from the companions",
        "chat strip", "chat screen", "world level tip", "world level raised", "hello sent", "cool-down tip", "taboo masked", "faction reminder", "system tab",
        "close question", "back from the chat"];

    private static readonly int GuideStep = Steps.IndexOf("guide step");
    private static readonly int BattleStep = Steps.IndexOf("battle");
    private static readonly int LineupStep = Steps.IndexOf("line-up");
    private static readonly int PrologueStep = Steps.IndexOf("prologue");
    private static readonly int WorldBossStep = Steps.IndexOf("world boss");
    private static readonly int BiographyStep = Steps.IndexOf("biography");
    private static readonly int MaterialStep = Steps.IndexOf("material chapters");
    private static readonly int ServantStep = Steps.IndexOf("talents");
    private static readonly int CompanionStep = Steps.IndexOf("companions");

    private const string NameCharacters = "宛如婉清淑怡静雅慧兰若芷柔嘉";

    /// <summary>Boots the client on <paramref name="host"/> and walks the road; the client's settings must name the servers.</summary>
    public static int Run(EngineHost host, SmokeOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        using var walk = Start(host, options);
        int answer = 0;
        while (walk.MoveNext())
        {
            answer = walk.Current;
            host.Step();
            Thread.Sleep(1);
        }
        return answer;
    }

    /// <summary>
    /// Boots the client on <paramref name="host"/> and gives the road as a walk that the caller
    /// advances once per frame it runs (the headless run steps the host itself; a window runs its own
    /// frames). The last value it gives is the answer.
    /// </summary>
    public static IEnumerator<int> Start(EngineHost host, SmokeOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        return new Runner(host, options).Walk();
    }

    /// <summary>A role name the servers accept: two to four of a fixed set of ideographs, drawn at random.</summary>
    public static string RandomRoleName()
    {
        int length = RandomNumberGenerator.GetInt32(2, 5);
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = NameCharacters[RandomNumberGenerator.GetInt32(NameCharacters.Length)];
        return new string(chars);
    }

    private sealed partial class Runner(EngineHost host, SmokeOptions options)
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private int _step;
        private string? _failure;

        /// <summary>The answer while the road runs: 0 once it ended well, else the failed step's number.</summary>
        private int _result;

        public IEnumerator<int> Walk()
        {
            string account = options.Account ?? "smoke" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            string password = options.Password ?? "pw" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            LoginNotices.Clear();
            ClientStartup.Boot(host);

            foreach (var _ in Reach(0, null, () => Login is { IsVisible: true } && Data.Prop_CurLoginServerSetting != null && !StageManager.Instance.IsChanging,
                    "the login screen with a chosen district")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            CloseNotice();

            foreach (var _ in Reach(1, () => Register(account, password), () => PlayerPreference.Instance.IsRegister, "a registered account")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(2, null, () => PlayerPreference.Instance.IsLogin, "a verified sign-in")) yield return _result;
            if (_failure != null || !PickOtherDistrict()) { yield return Fail(); yield break; }
            foreach (var _ in Reach(3, null, () => PlayerPreference.Instance.IsLogin, "a sign-in at the new district")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            Press(Login!, "EnterGameBtn");
            foreach (var _ in Reach(4, null, () => StageManager.Instance.CurStage is CreateOrSelectStage or MainSceneStage && !StageManager.Instance.IsChanging,
                    "the role creation or the main city")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            if (StageManager.Instance.CurStage is CreateOrSelectStage)
            {
                var create = ZRUIHelper.Instance.GetInstance<DialogCreateOrSelect>();
                Field(create, "NameInputField").Text = RandomRoleName();
                Press(create, "EnterBtn");
            }
            foreach (var _ in Reach(5, null, () => UserInfo.Instance.IsRoleInSuccess, "a role in the game")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(6, null, () => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging, "the main-scene stage")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(7, null, () => MainHud() != null || Prologue is { IsPlay: true }, "the main screen showing the player's record")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (MainHud() == null)
            {
                // a new role: the prologue plays its scenes and the talks after them, fast-forwarded by their skip buttons
                // one step per scene, each with its own time
                do
                {
                    foreach (var _ in Reach(PrologueStep, null, WalkPrologue,
                            "the prologue's next scene up to the wake-up")) yield return _result;
                    if (_failure != null) { yield return Fail(); yield break; }
                    if (_stopAtScene) { yield return 0; yield break; }
                } while (!_prologueDone);
                foreach (var _ in Reach(PrologueStep + 1, null, () => WalkPrologue() && Woken() && MainHud() != null && !TalkShows() && !ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>(),
                        "the wake-up reported and the talks after it walked back to the main screen")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            options.Print("smoke: main screen shows " + MainHud());
            if (!GuideSystem.Instance.GetGuideIsFinish())
            {
                // a guide still due masks the main screen: its first step is walked before anything else
                GuideSystem.Instance.Failed += (stepId, control) => _failure ??= $"the guide could not show step {stepId} (control {control})";
                foreach (var _ in Reach(GuideStep, null, () => GuideSystem.Instance.Target != null && GuideMaskTools.IsMaskShown, "the guide pointing at its first control")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                uint key = GuideSystem.Instance.CurCruxStep;
                options.Print($"smoke: the guide points at {GuideSystem.Instance.Target!.Name} (key step {key})");
                if (options.StopAtGuide) { yield return 0; yield break; }
                foreach (var _ in Reach(GuideStep + 1, TapGuideTarget, () => GuideSystem.Instance.GuideProgress!.TryGetValue(key, out bool done) && done && !GuideMaskTools.IsMaskShown,
                        "the guide's key step kept by the server")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(GuideStep + 2, null, LeftGuideScreen, "the main screen after the guide's screen")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            foreach (var _ in Reach(8, null, () => OwnOutfit() != null, "the owned skins, worn by the own model")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(9, () => PressPicks(), () => EntrancesFolded(true), "the picks to fold their regions")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(10, () => PressPicks(), () => EntrancesFolded(false), "the picks to unfold their regions")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(11, OpenChildBar, () => ChildBarOpen(), "a parent entrance's child bar")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(12, OpenOptions, () => ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(13, () => { Press(ZRUIHelper.Instance.GetInstance<DialogGameOptions>(), "ReturnBtn"); return true; },
                    () => !ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog to close")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(14, OpenBag, () => BagShows() != null, "the bag showing the sandbox's stacks")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: bag shows " + BagShows());
            uint packs = 0;
            foreach (var _ in Reach(15, () => OpenGiftPack(out packs), () => GiftPacksHeld() < packs && ZRUIHelper.Instance.DialogVisible<DialogReward>(),
                    "the pack opened by the sandbox")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(16, LeaveBag, () => !ZRUIHelper.Instance.DialogVisible<DialogBag>() && ZRUIHelper.Instance.DialogVisible<DialogMain>(),
                    "the main screen after the bag")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(17, OpenRetinue, () => RetinueShows() != null, "the retinue listing the servants, the line-up first")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: retinue shows " + RetinueShows());
            foreach (var _ in Reach(18, null, LeftRetinue, "the main screen after the retinue")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(19, null, () => MainQuest() != null, "the sandbox's main-line quest in the task store")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: quests {ZRTaskMain.Instance.Data.dicIngTask.Values.Sum(l => l.Count)}, main line {MainQuest()!.questname}");
            foreach (var _ in Reach(20, FollowMainQuest, () => ZRUIHelper.Instance.DialogVisible<DialogTask>(), "the screen of the quest's target")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(21, null, LeftTasks, "the main screen after the quest's screen")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(22, OpenCourt, () => ZRUIHelper.Instance.DialogVisible<DialogCourt>(), "the court map from its entrance")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(23, () => TapBuilding(CourtWalkBuilding), () => BuildingShows(CourtWalkBuilding), "the building dialog of a tapped building")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: building shows " + BuildingNpcs());
            foreach (var _ in Reach(24, () => TapNpc(1), () => ZRUIHelper.Instance.DialogVisible<DialogBag>(), "the function of a tapped NPC")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(25, null, LeftCourt, "the main screen after the court")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(26, null, () => Opened<DialogTask>(DialogTask.TaskFunction), "the task screen from its entrance")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(27, ClaimSideQuest, () => !ZRTaskMain.Instance.Data.IsIngTask(emTaskType.LIFEEXP, SideClaimQuest) && ZRUIHelper.Instance.DialogVisible<DialogReward>(),
                    "the side quest handed in by the sandbox and its rewards shown")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(28, null, LeftTasks, "the main screen after the tasks")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(29, null, () => SceneCharacters() != null, "the city's characters standing in the scene with their names")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: the city shows " + SceneCharacters());
            foreach (var _ in Reach(30, null, () => Opened<DialogSchedule>(DialogSchedule.EntranceFunction) && ScheduleShows(), "the schedule listing the sandbox's entries and liveness")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: schedule shows " + string.Join(", ", Schedule.ScheduleRows.Select(r => r.NameText + " " + r.ButtonText)));
            foreach (var _ in Reach(31, ClaimScheduleEntry, () => ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().RewardStateOf(ScheduleClaimQuest) == ScheduleType.Received
                    && ZRUIHelper.Instance.DialogVisible<DialogReward>(), "the entry's reward granted by the sandbox")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(32, OpenFirstBox, () => ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().BoxIdList.Contains(Schedule.Boxes[0].boxId)
                    && ZRUIHelper.Instance.DialogVisible<DialogReward>(), "the first liveness box opened by the sandbox")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(33, null, LeftSchedule, "the main screen after the schedule")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (options.Battle)
            {
                foreach (var _ in Reach(BattleStep, StartBattle, BattleOpened, "the battle screen after its opening")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtBattleStep == Steps[BattleStep]) { yield return 0; yield break; }
                if (options.StopAtBattleStep == CloseupStop)
                {
                    foreach (var _ in Reach(BattleStep, null, CloseupAtRest, "a skill's close-up")) yield return _result;
                    yield return _failure != null ? Fail() : 0;
                    yield break;
                }
                foreach (var _ in Reach(BattleStep + 1, null, SkippedToResult, "the result screen of the skipped battle")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                options.Print($"smoke: battle result {BattleResult.Result}, {BattleResult.Rewards.Count} reward rows");
                if (options.StopAtBattleStep == Steps[BattleStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(BattleStep + 2, CloseBattleResult, () => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging && MainHud() != null,
                        "the main city after the battle")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Arena)
            {
                foreach (var _ in Reach(LineupStep, OpenLineup, () => LineupShows() != null, "the line-up with a row per servant, the line-up's on their stations")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                options.Print("smoke: line-up shows " + LineupShows());
                if (options.StopAtArenaStep == Steps[LineupStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(LineupStep + 1, null, LeftLineup, "the main screen after the line-up")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(LineupStep + 2, OpenArena, () => ArenaShows() != null, "the arena with the sandbox's robots in their slots")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                options.Print("smoke: arena shows " + ArenaShows());
                if (options.StopAtArenaStep == Steps[LineupStep + 2]) { yield return 0; yield break; }
                foreach (var _ in Reach(LineupStep + 3, ChallengeRobot, BattleOpened, "the arena battle against a robot")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(LineupStep + 4, null, SkippedToResult, "the result screen of the skipped arena battle")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(LineupStep + 5, CloseBattleResult, BackFromArena, "the main city after the arena")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.WorldBoss)
            {
                options.BeforeWorldBoss?.Invoke();
                foreach (var _ in Reach(WorldBossStep, null, EnterWorldBoss, "the world-boss screen from the main screen's entrance")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep]) { yield return 0; yield break; }
                options.Print("smoke: world boss shows " + WorldBossShows());
                foreach (var _ in Reach(WorldBossStep + 1, Attack, BattleOpened, "the boss battle after its opening")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(WorldBossStep + 2, null, SkippedToResult, "the result screen of the skipped boss battle")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep + 2]) { yield return 0; yield break; }
                foreach (var _ in Reach(WorldBossStep + 3, CloseBattleResult, BackOnWorldBoss, "the world-boss screen after the battle, the damage ranked")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep + 3]) { yield return 0; yield break; }
                options.Print("smoke: world boss shows " + WorldBossShows());
                foreach (var _ in Reach(WorldBossStep + 4, OpenWorldBossRewards, WorldBossRewardsShown, "the world-boss rewards")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep + 4]) { yield return 0; yield break; }
                foreach (var _ in Reach(WorldBossStep + 5, null, LeftWorldBoss, "the main screen after the world boss")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Biography)
            {
                foreach (var _ in Reach(BiographyStep, OpenBiography, () => Biographies.Cards.Count > 0 && !Biographies.MaskShown, "the biography cards")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtStep == Steps[BiographyStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(BiographyStep + 1, OpenBiographyLevel, () => Biographies.ChallengePanelShown, "the first biography's first level")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                options.Print("smoke: biography level " + Biographies.TitleText + " " + Biographies.EverydayText);
                if (options.StopAtStep == Steps[BiographyStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(BiographyStep + 2, Back, () => MainHud() != null && !ZRUIHelper.Instance.DialogVisible<DialogBiography>(), "the main screen after the biographies")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Material)
            {
                foreach (var _ in Reach(MaterialStep, OpenMaterial, () => MaterialGrid.Cards.Count > 0, "the material chapter cards")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtStep == Steps[MaterialStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(MaterialStep + 1, OpenMaterialLevels, () => ZRUIHelper.Instance.DialogVisible<DialogMaterialOfChapter>()
                        && ZRUIHelper.Instance.GetInstance<DialogMaterialOfChapter>().Rows.Count > 0, "the first material chapter's levels")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtStep == Steps[MaterialStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(MaterialStep + 2, Back,
                        () => MainHud() != null && !ZRUIHelper.Instance.DialogVisible<DialogMaterialOfChapter>(), "the main screen after the material chapters")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Servants)
            {
                foreach (var _ in Reach(ServantStep, null, OpenTalents, "a line-up servant's talents from its equipment, a talent's fragments listed")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtServantStep == Steps[ServantStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(ServantStep + 1, OpenAKeyChoice, () => ZRUIHelper.Instance.DialogVisible<DialogAKeyChoice>(), "the one-key choice over the talents")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtServantStep == Steps[ServantStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(ServantStep + 2, ConfirmAKeyChoice, OpenAwakening, "the awakening after the talents")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtServantStep == Steps[ServantStep + 2]) { yield return 0; yield break; }
                foreach (var _ in Reach(ServantStep + 3, null, OpenTreasure, "the treasures from the retinue, a slot's list of loose treasures")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtServantStep == Steps[ServantStep + 3]) { yield return 0; yield break; }
                foreach (var _ in Reach(ServantStep + 4, null, LeftServants, "the main screen after the servant screens")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Companions)
            {
                options.BeforeCompanions?.Invoke();
                foreach (var _ in Reach(CompanionStep, null, EnterCompanions, "the companions from the court, their cards from the sandbox's list")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                options.Print("smoke: companions show " + CompanionsShow());
                if (options.StopAtStep == Steps[CompanionStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(CompanionStep + 1, () => PressCompanionTab(2), CompanionCardsHidden, "the attributes tab hiding the cards")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtStep == Steps[CompanionStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(CompanionStep + 2, () => PressCompanionTab(1), () => CompanionsShow() != null, "the companion cards again")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(CompanionStep + 3, PressLockedCompanion, LockedCompanionRefused, "a locked companion refused with its tip")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(CompanionStep + 4, null, LeftCompanions, "the main screen after the companions")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Chat)
            {
                foreach (var step in WalkChat()) yield return step;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtChatStep != null) { yield return 0; yield break; }
            }
            options.Print($"smoke: done in {_clock.Elapsed.TotalSeconds:0.0} s");
            yield return 0;
        }

        private static DialogBiography Biographies => ZRUIHelper.Instance.GetInstance<DialogBiography>();

        private static DialogMaterialChapter MaterialGrid => ZRUIHelper.Instance.GetInstance<DialogMaterialChapter>();

        private static bool OpenBiography()
        {
            Biographies.ShowDlg(true);
            return true;
        }

        private static bool OpenBiographyLevel()
        {
            Biographies.Cards[0].Button.Press();
            if (Biographies.LevelRows.Count == 0) return false;
            Biographies.LevelRows[0].Button.Press();
            return true;
        }

        private static bool OpenMaterial()
        {
            MaterialGrid.ShowDlg(true);
            return true;
        }

        private static bool OpenMaterialLevels()
        {
            var card = MaterialGrid.Cards.FirstOrDefault(c => c.Button.Interactable);
            card?.Button.Press();
            return card != null;
        }

        /// <summary>Leaves the shown screen by the shared top bar's return button, back to the city.</summary>
        private static bool Back()
        {
            ZRUIHelper.Instance.GetInstance<DialogPublicUI>().PublicUIButtonReturn();
            return true;
        }

        private static DialogLoginData Data => ZRDataSubjectManager.Instance.GetData<DialogLoginData>();

        private static DialogLogin? Login =>
            ZRUIHelper.Instance.ContainInstance<DialogLogin>() ? ZRUIHelper.Instance.GetInstance<DialogLogin>() : null;

        private bool Register(string account, string password)
        {
            var login = Login;
            if (login == null) return false;
            Press(login, "NormalRegisterBtn");
            Field(login, "RegisterAccountInputField").Text = account;
            Field(login, "RegisterPasswordInputField").Text = password;
            Press(login, "RegisterBtn");
            return true;
        }

        /// <summary>Opens the server panel and takes the first open district of the first page that is not the chosen one.</summary>
        private bool PickOtherDistrict()
        {
            var login = Login;
            var current = Data.Prop_CurLoginServerSetting;
            if (login == null || current == null) return Failed(3, "no login screen or no chosen district");
            Press(login, "ChooseServerBtn");
            var page = login.RegionItems.LastOrDefault(r => r.Prop_RegionSetting?.PostIndex >= 10);
            if (page == null) return Failed(3, "the server panel lists no page of districts");
            page.OnRegionClick();
            var row = login.ServerItems.FirstOrDefault(r => r.Prop_LoginServerSetting is { State: ServerState.Flow, Port: > 0 } s && s.Index != current.Index);
            if (row == null) return Failed(3, "no other open district on the first page");
            row.OnServerClick();
            options.Print("smoke: picked " + row.Prop_LoginServerSetting!.Name);
            return true;
        }

        /// <summary>The own model with a part on every worn skin's slot, once the owned skins are in (null before).</summary>
        private static RoleSkin? OwnOutfit()
        {
            var worn = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetEquipSkins();
            if (worn.Count == 0) return null;
            var model = ChangeSkinSystem.Instance.Create();
            return model != null && worn.All(s => model.LiveParts(s.Type).Any()) ? model : null;
        }

        /// <summary>What the visible main screen shows of the player, once it shows the player record's name and level; null before.</summary>
        /// <summary>
        /// The names over the characters the server announced, once every one stands named on the
        /// scene's character layer ("none" when it announced none).
        /// </summary>
        private static string? SceneCharacters()
        {
            if (GeneratorBase.GetGenerator(VisualType.Npc) is not NpcGenerator generator || generator.queCmd.Count > 0) return null;
            var names = new List<string>();
            foreach (var npc in generator.m_dicNpc.Values)
            {
                var name = npc.hud?.textName?.Content;
                if (npc.IsDestroyed || npc.Transform.Parent != UITools.Instance.Npc || !npc.GameObject.ActiveInHierarchy || string.IsNullOrEmpty(name)) return null;
                names.Add(name);
            }
            return names.Count == 0 ? "none" : string.Join(", ", names);
        }

        private static string? MainHud()
        {
            if (!ZRUIHelper.Instance.DialogVisible<DialogMain>()) return null;
            var main = ZRUIHelper.Instance.GetInstance<DialogMain>();
            var u = UserInfo.Instance;
            string Shown(string control) => main[control] is ZRUIText t ? t.text.Content : string.Empty;
            if (u.strName.Length == 0 || Shown("UserName") != u.strName || Shown("LvTxt") != u.dwUserLevel.ToString(System.Globalization.CultureInfo.InvariantCulture))
                return null;
            return $"{Shown("UserName")} level {Shown("LvTxt")} VIP {u.dwUserVipLevel} {Shown("OfficalGrade")} exp {Shown("ExpTxt")} power {Shown("CombatValue")}"
                + $" gold {Shown("GoldNumber")} silver {Shown("SilverNumber")} points {Shown("PointNumber")}";
        }

        private static MainDlgManager? Manager =>
            ZRUIHelper.Instance.DialogVisible<DialogMain>() ? ZRUIHelper.Instance.GetInstance<DialogMain>().Prop_MainDlgManager : null;

        private static bool PressPicks()
        {
            if (Manager is not { PickBtn1: { } first, PickBtn2: { } second }) return false;
            first.Press();
            second.Press();
            return true;
        }

        /// <summary>Whether every openable entrance of the folding regions is folded away (or back at its place with its grid on).</summary>
        private static bool EntrancesFolded(bool folded)
        {
            if (Manager is not { } m || m.IsPick1 != folded || m.IsPick2 != folded) return false;
            var table = FunctionEntranceTableManager.Instance;
            foreach (var (region, pick) in m.DicPick)
            {
                if (region > 2) continue;
                if (!folded && pick.GridRegion is { Enabled: false }) return false;
                foreach (var item in pick.ListChild)
                    if (item.EntranceTableData != null && table.CanOpen(item.EntranceTableData.FunctionID, false) && item.GameObject.ActiveSelf == folded) return false;
            }
            return true;
        }

        /// <summary>Taps the first parent entrance that shows.</summary>
        private static bool OpenChildBar()
        {
            if (Manager is not { } m) return false;
            foreach (var (_, item) in m.DicMainEntrance)
            {
                if (item.EntranceTableData is not { IsParentEntrance: true } || !item.GameObject.ActiveInHierarchy || item.Entrance == null) continue;
                item.Entrance.Press();
                return true;
            }
            return false;
        }

        /// <summary>The bar and its arrow show, and the tap's shield on the entrances has run out.</summary>
        private static bool ChildBarOpen() => Manager is { ChildFunctionEntranceGrid.ActiveSelf: true, Arrow.ActiveSelf: true } m
            && m.DicMainEntrance.All(e => e.Value.Entrance is not { } b || b.Enabled);

        /// <summary>The bag entrance of the main screen.</summary>
        private static bool OpenBag()
        {
            if (!ZRUIHelper.Instance.ContainInstance<DialogMain>()) return false;
            var entrances = ZRUIHelper.Instance.GetInstance<DialogMain>().GameObject.GetComponentInChildren<MainDlgManager>(true);
            if (entrances == null || !entrances.DicMainEntrance.TryGetValue(BagFeature.BagCheck, out var bag) || bag.Entrance == null) return false;
            bag.Entrance.Press();
            return true;
        }

        /// <summary>What the visible bag's first tab shows, once it shows stacks; null before.</summary>
        private static string? BagShows()
        {
            if (!ZRUIHelper.Instance.DialogVisible<DialogBag>()) return null;
            var shown = ZRUIHelper.Instance.GetInstance<DialogBag>().Cells.Where(c => c.Data != null).Select(c => c.Data!.Name + " " + c.Count).ToList();
            return shown.Count == 0 ? null : string.Join(", ", shown);
        }

        private static uint GiftPacksHeld() =>
            (uint)ZRDataSubjectManager.Instance.GetData<DialogItemData>().ItemList.Where(s => s.Type == ItemType.GIFT).Sum(s => (long)s.Count);

        /// <summary>On the gift tab, the first pack that opens without a choice, through the batch use.</summary>
        private static bool OpenGiftPack(out uint packs)
        {
            packs = GiftPacksHeld();
            var bag = ZRUIHelper.Instance.GetInstance<DialogBag>();
            bag.OnGiftClick();
            var cell = bag.Cells.FirstOrDefault(c => c.Data is { } d && d.Level <= UserInfo.Instance.dwUserLevel
                && GiftTableManager.Instance.TryGetValue(d.Id, out var gift) && gift.OpenKind != GiftTableData.OpenKindChoose);
            if (cell == null) return false;
            cell.OnClick();
            Press(bag, "UseBtn");
            if (!ZRUIHelper.Instance.DialogVisible<DialogBatchUse>()) return false;
            Press(ZRUIHelper.Instance.GetInstance<DialogBatchUse>(), "SureBtn");
            return true;
        }

        /// <summary>Closes the reward popup, then the bag through the top bar's return.</summary>
        private static bool LeaveBag()
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogReward>()) ZRUIHelper.Instance.GetInstance<DialogReward>().ShowDlg(false);
            var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
            bar.returnBtn.Press();
            return true;
        }

        /// <summary>The main-line quest that leads to a feature, once the quest list is in.</summary>
        private static stQuestInfo? MainQuest() =>
            ZRTaskMain.Instance.Data.GetTaskList(emTaskType.SYSTEM).FirstOrDefault(q => q.TargetEvent?.m_enTarget == TaskTargrType.RESEARCH);

        /// <summary>The quest's go button: auto-navigation to its target.</summary>
        private static bool FollowMainQuest()
        {
            var quest = MainQuest();
            if (quest == null) return false;
            ZRTaskMain.Instance.NavMain.AutoHandTask(quest);
            return true;
        }

        /// <summary>A main-screen entrance by its function id.</summary>
        private static bool OpenEntrance(uint function)
        {
            if (!ZRUIHelper.Instance.ContainInstance<DialogMain>()) return false;
            var entrances = ZRUIHelper.Instance.GetInstance<DialogMain>().GameObject.GetComponentInChildren<MainDlgManager>(true);
            if (entrances == null || !entrances.DicMainEntrance.TryGetValue(function, out var entrance) || entrance.Entrance == null) return false;
            entrance.Entrance.Press();
            return true;
        }

        /// <summary>Whether the dialog shows; its entrance is pressed again while it does not (a press may meet a shielded entrance).</summary>
        private static bool Opened<T>(uint function) where T : ZRUIDialogBase, new()
        {
            if (ZRUIHelper.Instance.DialogVisible<T>()) return true;
            OpenEntrance(function);
            return false;
        }

        /// <summary>The sandbox's completed side quest, claimed from its row on the side tab.</summary>
        private const uint SideClaimQuest = 5001;

        private static bool ClaimSideQuest()
        {
            var screen = ZRUIHelper.Instance.GetInstance<DialogTask>();
            screen.OnClickTwo();
            var row = screen.Rows.FirstOrDefault(r => r.taskInfo?.id == SideClaimQuest);
            if (row == null || !row.ClaimShown) return false;
            row.Claim();
            return true;
        }

        /// <summary>The sandbox's finished schedule entry, claimed from its row.</summary>
        private const uint ScheduleClaimQuest = 7001;

        private static DialogSchedule Schedule => ZRUIHelper.Instance.GetInstance<DialogSchedule>();

        private static bool ScheduleShows() =>
            ZRUIHelper.Instance.DialogVisible<DialogSchedule>() && Schedule.ScheduleRows.Count > 0 && Schedule.LivenessFill > 0;

        private static bool ClaimScheduleEntry()
        {
            var row = Schedule.ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == ScheduleClaimQuest);
            if (row == null || row.scheduleButtonType != ScheduleButtonType.UnReceive) return false;
            row.Proceed();
            return true;
        }

        private static bool OpenFirstBox()
        {
            ZRUIHelper.Instance.GetInstance<DialogReward>().ShowDlg(false);
            if (Schedule.Boxes.Count == 0 || Schedule.Boxes[0].PreviewShown) return false;
            Schedule.Boxes[0].Claim();
            return true;
        }

        /// <summary>The story level the smoke run fights (a test entry until the chapter screen starts battles).</summary>
        private const uint SmokeBattleLevel = 100001, SmokeBattleScene = 10000;

        private static DialogBattleOver BattleResult => ZRUIHelper.Instance.GetInstance<DialogBattleOver>();

        private static bool StartBattle()
        {
            ClientContext.Send(CmdBattleStartMessageDataRequest.Instance.Writer(SmokeBattleScene, SmokeBattleLevel, BattleType.Pve, BattleSite.HomeCourt, "", "", BattleSign.None, "", ""));
            return true;
        }

        /// <summary>The battle stop that waits for an active skill's close-up with its panel slid in.</summary>
        public const string CloseupStop = "closeup";

        private static bool CloseupAtRest() =>
            ZRUIHelper.Instance.DialogVisible<DialogBattle>() && ZRUIHelper.Instance.GetInstance<DialogBattle>() is { CloseupShown: true } screen
            && screen.GameObject.Transform.Find("SKillCloseup/SkillCan") is { } panel && MathF.Abs(panel.LocalPosition.X) < 1;

        private static bool BattleOpened() =>
            StageManager.Instance.CurStage is BattleStage && !StageManager.Instance.IsChanging && ZRUIHelper.Instance.DialogVisible<DialogBattle>()
            && BattleManager.Instance.ComBat is { IsWarBegin: true };

        /// <summary>Presses the battle screen's exit once it shows; true once the result screen can be closed.</summary>
        private static bool SkippedToResult()
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogBattleOver>()) return !BattleResult.IsBlocked;
            if (BattleManager.Instance.ComBat is { CombatIsOver: false } && ZRUIHelper.Instance.DialogVisible<DialogBattle>())
            {
                var exit = ZRUIHelper.Instance.GetInstance<DialogBattle>().GameObject.Transform.Find("Exit");
                if (exit is { GameObject.ActiveInHierarchy: true }) exit.GameObject.GetComponent<Button>()?.Press();
            }
            return false;
        }

        private static bool CloseBattleResult()
        {
            BattleResult.OnReTurnClick();
            return true;
        }

        private static bool LeftSchedule()
        {
            var registry = ZRUIHelper.Instance;
            if (registry.DialogVisible<DialogReward>()) registry.GetInstance<DialogReward>().ShowDlg(false);
            if (registry.DialogVisible<DialogSchedule>())
            {
                var back = registry.GetInstance<DialogPublicUI>().returnBtn;
                if (back.Enabled) back.Press();
                return false;
            }
            return registry.DialogVisible<DialogMain>();
        }

        /// <summary>Closes the reward popup, then the task screen through the top bar's return.</summary>
        private static bool LeftTasks()
        {
            var registry = ZRUIHelper.Instance;
            if (registry.DialogVisible<DialogReward>()) registry.GetInstance<DialogReward>().ShowDlg(false);
            if (registry.DialogVisible<DialogTask>())
            {
                var back = registry.GetInstance<DialogPublicUI>().returnBtn;
                if (back.Enabled) back.Press();
                return false;
            }
            return registry.DialogVisible<DialogMain>();
        }

        /// <summary>The building the road walks into: the household office, whose first NPC keeps the bag.</summary>
        private const uint CourtWalkBuilding = 1006;

        /// <summary>The main screen's court entrance.</summary>
        private static bool OpenCourt() => OpenEntrance(DialogCourtData.CourtEntrance);

        private static bool TapBuilding(uint buildingId)
        {
            var map = ZRUIHelper.Instance.GetInstance<DialogCourt>();
            var slot = map.courtBuildingComponentList.FirstOrDefault(s => s.BuildingCourtTableData?.BuildingID == buildingId);
            if (slot == null) return false;
            slot.BuildingButton.Press();
            return true;
        }

        private static bool BuildingShows(uint buildingId) =>
            ZRUIHelper.Instance.DialogVisible<DialogBuilding>() && ZRDataSubjectManager.Instance.GetData<DialogCourtData>().CurrentBuildingID == buildingId;

        /// <summary>The shown NPCs of the building with their functions.</summary>
        private static string BuildingNpcs() => string.Join(", ", ZRUIHelper.Instance.GetInstance<DialogBuilding>().NPCComponentList
            .Where(s => s.NPC.GameObject.ActiveSelf).Select(s => s.NPCNameText.Content + " (" + s.NPCTitleText.Content + ")"));

        private static bool TapNpc(int slot)
        {
            var building = ZRUIHelper.Instance.GetInstance<DialogBuilding>();
            if (slot > building.NPCComponentList.Count) return false;
            building.NPCComponentList[slot - 1].NPCButton.Press();
            return true;
        }

        /// <summary>Back through the top bar's return, one shown screen at a time, to the main screen.</summary>
        private static bool LeftCourt()
        {
            var registry = ZRUIHelper.Instance;
            if (registry.DialogVisible<DialogBag>() || registry.DialogVisible<DialogBuilding>() || registry.DialogVisible<DialogCourt>())
            {
                var back = registry.GetInstance<DialogPublicUI>().returnBtn;
                if (back.Enabled && back.IsInteractable()) back.Press();
                return false;
            }
            return registry.DialogVisible<DialogMain>();
        }

        /// <summary>The court's servant entrance.</summary>
        private static bool OpenRetinue()
        {
            ZRDataSubjectManager.Instance.GetData<DialogCourtData>().Entrance_DialogServant();
            return true;
        }

        /// <summary>The visible retinue's rows once they are the hub's servants in its order, the line-up first; null before.</summary>
        private static string? RetinueShows()
        {
            if (!ZRUIHelper.Instance.DialogVisible<DialogSuiCong>()) return null;
            var rows = ZRUIHelper.Instance.GetInstance<DialogSuiCong>().Rows.Select(r => r.SuiCongShuJu).ToList();
            var listed = ZRDataSubjectManager.Instance.GetData<DialogServantData>().ListServantData;
            if (rows.Count != listed.Count || rows.Where((r, i) => r?.Id != listed[i].Id).Any()) return null;
            if (rows.SkipWhile(r => r!.Embattle).Any(r => r!.Embattle)) return null;
            return string.Join(", ", rows.Select(r => r!.Name + (r.Embattle ? " (line-up)" : "")));
        }

        /// <summary>The retinue closes through the top bar's return (pressed once its shield from the last return is off); true back in the city.</summary>
        private static bool LeftRetinue()
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogSuiCong>())
            {
                var back = ZRUIHelper.Instance.GetInstance<DialogPublicUI>().returnBtn;
                if (back.Enabled) back.Press();
                return false;
            }
            return ZRUIHelper.Instance.DialogVisible<DialogMain>();
        }

        private static DialogNoviceGuide? Prologue =>
            ZRUIHelper.Instance.DialogVisible<DialogNoviceGuide>() ? ZRUIHelper.Instance.GetInstance<DialogNoviceGuide>() : null;

        private static bool Woken() => GuideSystem.Instance.GuideProgress is { } map && map.TryGetValue(DialogNoviceGuideData.GuideOpenEyeStepId, out bool done) && done;

        private static bool TalkShows() => ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing is { IsVisible: true };

        private int _walkFrame;
        private bool _stopAtScene, _prologueDone;
        private uint _lastScene;

        /// <summary>
        /// One frame of the prologue: a new scene is printed; every half second the skip button is
        /// tapped where it is drawn (when it takes taps) and a guide talk is passed. True once the
        /// wake-up scene plays, a next scene starts, or the scene to stop at plays.
        /// </summary>
        private bool WalkPrologue()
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
            if (++_walkFrame % 15 == 0)
            {
                WalkGuideBattle();
                if (_stopAtScene) return true;
                if (prologue != null && prologue.SkipButton.Enabled) UITest.Click(host, prologue.SkipButton.GameObject);
                if (ClientContext.Current.Features.Service<IDialoguePlayerSource>()!.Existing is Dialogue { IsVisible: true } talk) talk.TapToPassDialogue();
                // a talk's palace performance waits for a tap
                if (ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>()) Press(ZRUIHelper.Instance.GetInstance<DialogPalacePerformance>(), "CloseBtn");
            }
            _prologueDone = prologue?.CurGuideId == 10011 || Woken();
            return _prologueDone || next;
        }

        private uint _guideBattle;
        private int _bubbleWait;

        /// <summary>The battle stop on a new role's road that waits for the first guide battle's first narration bubble.</summary>
        public const string BubbleStop = "bubble";

        /// <summary>A guide battle on the way: its narration bubbles are tapped through and its result screen closed.</summary>
        private void WalkGuideBattle()
        {
            var helper = ZRUIHelper.Instance;
            if (StageManager.Instance.CurStage is not BattleStage || StageManager.Instance.IsChanging) return;
            uint level = BattleManager.Instance.LevelID;
            if (level != _guideBattle && helper.DialogVisible<DialogBattle>())
            {
                _guideBattle = level;
                options.Print($"smoke: guide battle {level}");
            }
            if (helper.DialogVisible<DialogBattle>() && helper.GetInstance<DialogBattle>()["BubbleMask"] is ZRUIButton { button: { GameObject.ActiveInHierarchy: true } maskButton })
            {
                // the first bubble to stop at is left up a few taps' time, so its text is typed out
                if (options.StopAtBattleStep == BubbleStop)
                {
                    if (++_bubbleWait > 6) _stopAtScene = true;
                    return;
                }
                // a tap where the mask is drawn; a window taking a screenshot may not route it, so the mask is then pressed
                if (UITest.Click(host, maskButton.GameObject) != maskButton.GameObject) maskButton.Press();
            }
            else if (helper.DialogVisible<DialogBattleOver>() && !BattleResult.IsBlocked) BattleResult.OnReTurnClick();
        }

        /// <summary>Taps the guide's target where it is drawn, as a player would.</summary>
        private bool TapGuideTarget() => GuideSystem.Instance.Target is { } target && UITest.Click(host, target) == target;

        /// <summary>The become-stronger pop-up the guide's target opened closes by its button; true back in the city.</summary>
        private bool _guideScreenClosing;

        private bool LeftGuideScreen()
        {
            var helper = ZRUIHelper.Instance;
            bool open = helper.DialogVisible<DialogIWannaBeStrong>();
            if (open && !_guideScreenClosing)
            {
                _guideScreenClosing = true;
                helper.GetInstance<DialogIWannaBeStrong>().OnCloseClick();
            }
            return !open && helper.DialogVisible<DialogMain>();
        }

        private static bool OpenOptions()
        {
            if (!ZRUIHelper.Instance.ContainInstance<DialogMain>()) return false;
            Press(ZRUIHelper.Instance.GetInstance<DialogMain>(), "SettingBtn");
            return true;
        }

        private void CloseNotice()
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogPublicNotice>()) ZRUIHelper.Instance.GetInstance<DialogPublicNotice>().OnClicReturnBtn();
        }

        private static void Press(ZRUIDialogBase dialog, string control)
        {
            if (dialog[control] is ZRUIButton b) b.button.Press();
        }

        private static InputField Field(ZRUIDialogBase dialog, string control) =>
            (dialog[control] as ZRUIInputField)?.inputField ?? throw new InvalidOperationException("no input field " + control);

        /// <summary>Acts, then gives one frame after another until the condition holds; a failure is kept in <c>_failure</c>.</summary>
        private IEnumerable<int> Reach(int step, Func<bool>? action, Func<bool> condition, string what)
        {
            _step = step;
            _result = step + 1;
            string? notice = null;
            void OnTip(string tip) { if (IsFailureTip(tip)) notice ??= "tip: " + tip; }
            void OnBox(LoginNotices.Box box) => notice ??= "box: " + box.Text;
            LoginNotices.TipShown += OnTip;
            LoginNotices.BoxShown += OnBox;
            try
            {
                if (action != null && !action())
                {
                    Failed(step, "could not act on the login screen");
                    yield break;
                }
                var deadline = _clock.Elapsed + options.StepTimeout;
                while (!condition())
                {
                    if (_failure != null) yield break;
                    if (host.QuitRequested) { Failed(step, "the client quit"); yield break; }
                    if (MissingTexts() is { } missing) { Failed(step, missing); yield break; }
                    if (FailedTables() is { } tables) { Failed(step, tables); yield break; }
                    if (notice != null) { Failed(step, notice); yield break; }
                    if (_clock.Elapsed > deadline) { Failed(step, "timed out waiting for " + what); yield break; }
                    yield return step;
                }
            }
            finally
            {
                LoginNotices.TipShown -= OnTip;
                LoginNotices.BoxShown -= OnBox;
            }
            if (MissingTexts() is { } shown) { Failed(step, shown); yield break; }
            if (FailedTables() is { } failed) { Failed(step, failed); yield break; }
            options.Print($"smoke: {Steps[step]} ok ({_clock.Elapsed.TotalSeconds:0.0} s)");
        }

        private static string? MissingTexts()
        {
            var missing = LanguageTableManager.Instance.MissingIds;
            return missing.Count == 0 ? null : "text ids missing from the language table: " + string.Join(", ", missing.Order());
        }

        /// <summary>The tables that failed to load so far (the player is shown that they failed).</summary>
        private static string? FailedTables()
        {
            var errors = GameDBConfig.Instance.ErrorsThisRun;
            return errors.Count == 0 ? null : "tables failed to load: " + string.Join("; ", errors.Take(5)) + (errors.Count > 5 ? $" and {errors.Count - 5} more" : "");
        }

        /// <summary>Tips the walk asks for: they fail no step.</summary>
        private HashSet<string> _expectedTips = [];

        private bool IsFailureTip(string tip) => tip != LanguageTableManager.Instance.GetContent(80007) && !_expectedTips.Contains(tip);

        private bool Failed(int step, string reason)
        {
            _step = step;
            _failure = reason;
            return false;
        }

        private int Fail()
        {
            options.Print($"smoke: FAILED at step {_step + 1} ({Steps[_step]}): {_failure}");
            return _step + 1;
        }
    }
}
