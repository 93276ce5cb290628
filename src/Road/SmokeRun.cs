using System.Collections.Immutable;
using System.Diagnostics;
using System.Security.Cryptography;

namespace Smoke;

/// <summary>What the smoke run does and where it reports.</summary>
public sealed record SmokeOptions
{
    /// <summary>The account to register; a fresh one when null.</summary>
    public string? Account { get; init; }

    public string? Password { get; init; }

    /// <summary>Longest wait for any one step, on the wall clock and in game time alike (it bounds a hang; a step that is reached goes on at once).</summary>
    public TimeSpan StepTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>How long (game time) a control the road wants to press may stay hidden, covered or disabled before its step fails.</summary>
    public TimeSpan PressPatience { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Where each reached step is written.</summary>
    public Action<string> Print { get; init; } = Console.WriteLine;

    /// <summary>Where the road's hands send their input (in the window, the display's input events); the engine's own input feed when null.</summary>
    public IInputDevice? Hands { get; init; }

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


    /// <summary>With <see cref="Battle"/>: end the road well once this battle step is reached ("battle" once the first turn may come, "battle result"), leaving it on screen.</summary>
    public string? StopAtBattleStep { get; init; }

    /// <summary>Then open the line-up and return, open the arena, challenge a robot, skip that battle, close its result and return to the city.</summary>
    public bool Arena { get; init; }

    /// <summary>With <see cref="Arena"/>: end the road well once this step is reached ("line-up", "line-up dragged" or "arena"), leaving it on screen.</summary>
    public string? StopAtArenaStep { get; init; }

    /// <summary>At the end, open the biographies, select the first biography and its first level, and return to the city.</summary>
    public bool Biography { get; init; }

    /// <summary>At the end, open the material chapters and the first chapter's levels, and return to the city.</summary>
    public bool Material { get; init; }

    /// <summary>With <see cref="Biography"/> or <see cref="Material"/>: end the road well once this step is reached ("biography", "biography level", "material chapters", "material levels"), leaving it on screen.</summary>
    public string? StopAtStep { get; init; }
    /// <summary>Then open a line-up servant's talents and the one-key choice, the awakening and the treasures from the retinue, and return to the city.</summary>
    public bool Servants { get; init; }

    /// <summary>Then the almanac button's hub, the almanac screen from the GM panel with its entries and a gated go, and back.</summary>
    public bool Almanac { get; init; }

    /// <summary>Then the activity hub from the main screen: a gift code exchanged and refused, the words, world-boss, auspicious-day, knead-face and card pages, the world boss from its page, and back.</summary>
    public bool ActivityHub { get; init; }

    /// <summary>At the end, walk the chat: the strip, the chat screen's world tab, a line sent by keys, its checks, the faction and system tabs, and back.</summary>
    public bool Chat { get; init; }


    /// <summary>At the end, open the mall from the main screen, its four pages, buy one silver goods and return.</summary>
    public bool Mall { get; init; }

    /// <summary>At the end, found a faction from the role screen's faction button through the faction list and see its main hall.</summary>
    public bool Faction { get; init; }

    /// <summary>At the end, the sign-up notice's prompt and sign-up, the official building's rank introduction, and a GM promotion's edict.</summary>
    public bool Official { get; init; }

    /// <summary>At the end, open the friends from the court, agree to the applicant, search and apply to a stranger, delete a friend, be refused the bond partner's delete, and return.</summary>
    public bool Friends { get; init; }


    /// <summary>Then open the palace actions from the court, the visit picker from its row, visit a friend and see the result, and return.</summary>
    public bool Palace { get; init; }

    /// <summary>With <see cref="Chat"/>: end the road well once this chat step is reached, leaving it on screen.</summary>
    public string? StopAtChatStep { get; init; }

    /// <summary>With <see cref="Servants"/>: end the road well once this step is reached ("talents", "one-key choice", "awakening" or "treasure"), leaving it on screen.</summary>
    public string? StopAtServantStep { get; init; }

    /// <summary>Then the leaderboards from the main screen and the manual through the court's card draws, composing a card (<see cref="StopAtStep"/> "leaderboard" or "manual" leaves it on screen).</summary>
    public bool Ranks { get; init; }

    /// <summary>Then the card draws through the court: the pool, the recruit preview, the draws and their reveals, quick buy, the piece store, back.</summary>
    public bool Draws { get; init; }

    /// <summary>Then open the companions from the court, switch to the attributes tab and back, tap a locked companion and return to the city (<see cref="StopAtStep"/> "companions" or "companion attributes" leaves a tab on screen).</summary>
    public bool Companions { get; init; }

    /// <summary>
    /// After the schedule, walk the role profile: a level-up's pop-up and its close, the own role screen's
    /// three pages, the titles with the claimed one shown and the totals, and back (<see cref="StopAtStep"/>
    /// "level-up pop-up", "role screen", "role society", "role growth course", "title screen" or "title totals" leaves it on screen).
    /// </summary>
    public bool RoleProfile { get; init; }

    /// <summary>Then the appointments from the court: a task started with its one fitting servant, sped up, collected; a place unlocked; the list refreshed.</summary>
    public bool Appointments { get; init; }

    /// <summary>At the end, rename from the GM panel: the window with the current name, the dice, confirm answered with the rename card's quick-buy offer, back.</summary>
    public bool Rename { get; init; }
    public bool Mail { get; init; }

    /// <summary>Then from the own role screen: the head-picture picker (a head picture changed, the frame list) and the personal profile (another region saved on closing), and back.</summary>
    public bool Profile { get; init; }

    /// <summary>Then the dress-up chapters from the GM panel: all listed open, a tap on one, and back.</summary>
    public bool SkinChapters { get; init; }

    /// <summary>Then the pets from the GM panel: the first pet, one cultivation, a trip with food and amulet, the travel log, and back.</summary>
    public bool Pets { get; init; }

    /// <summary>Then the cloth store from the court: a wardrobe dress dragged on and saved, a shop piece dragged on, checked out and bought, and back.</summary>
    public bool ClothStore { get; init; }

    /// <summary>Then a friend's card from the friend screen, its greeting and the result, and back.</summary>
    public bool PersonCard { get; init; }

    /// <summary>Then the own album and the studio, a photo taken and its details, a friend's album with a like and a comment, and back.</summary>
    public bool Photos { get; init; }



    /// <summary>Then walk the garden: the court's flower house, a planting, the harvest button, the harvest, plant all, the points pot, the farm, and back; and, last of the road, the guided flower gift.</summary>
    public bool Garden { get; init; }

    /// <summary>Walks the kitchen: a dish cooked by the seasoning game, the warehouse, one dish fed to the protagonist.</summary>
    public bool Kitchen { get; init; }

    /// <summary>Walks the cat courtyard: a toy and food placed, the cat that comes, its detail, handbook, log, preview, visits bought, its award.</summary>
    public bool Cats { get; init; }

    /// <summary>Walks the chat rooms: a room created with a visiting bot, a line, a rename, a kick, leaving; a room entered; an invitation.</summary>
    public bool ChatRooms { get; init; }

    /// <summary>Walks the achievements: the screen from the main screen, a completed achievement's points received, the types' list.</summary>
    public bool Achievements { get; init; }


    /// <summary>At the end, walk the bonds: the own panel and its process panel, two bots' proposals, the list, an answer, the success panel, the certificate and the partner's bond.</summary>
    public bool Bonds { get; init; }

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
    public static readonly ImmutableArray<string> Steps = ["start", "register", "sign in", "pick a district", "enter", "create or take a role", "main-scene stage", "main screen", "own outfit", "picks folded", "picks unfolded", "child bar", "options dialog", "back in the main city", "bag", "open a gift pack", "sell pieces", "back from the bag", "retinue", "back from the retinue", "quests", "quest navigation", "talk quest", "talk accepted", "talk handed in", "back from the quest", "court", "building", "building's function", "back from the court", "task screen", "claim a side quest", "back from the tasks", "scene characters", "schedule", "claim a schedule reward", "open a liveness box", "schedule's go", "back from the schedule", "guide step", "guide's key step", "back from the guide", "battle", "battle result", "back from the battle", "prologue", "wake-up", "line-up", "line-up dragged", "back from the line-up", "arena", "arena battle", "arena result", "back from the arena",
        "world boss in the city", "world boss", "boss battle", "boss battle result", "back on the world boss", "world boss rewards", "back from the world boss",
        "biography", "biography level", "back from the biography", "material chapters", "material levels", "material battle", "material result", "back from the material chapters",
        "talents", "one-key choice", "awakening", "treasure", "back from the servants", "servant level-up", "servant levelled", "stronger", "back from the stronger",
        "companions", "companion attributes", "companion cards", "locked companion", "back from the companions", .. CompanionScreenSteps, .. DatingSteps,
        "almanac button", "almanac", "almanac go", "back from the almanac",
        "activity hub", "gift code", "gift code refused", "words page", "world boss page", "auspicious day page", "knead face page", "knead face count bought", "knead face game", "knead face reward",
        "card page", "week card bought", "world boss from its page", "back from the activity hub", .. SevenDaySteps, .. GrowthSteps,
        .. CatSteps,
        "leaderboard", "rank rewards", "arena board", "back from the leaderboard", "manual", "card composed", "back from the manual", .. DrawSteps,
        "chat strip", "chat screen", "world level tip", "world level raised", "hello sent", "cool-down tip", "taboo masked", "faction reminder", "system tab",
        "close question", "back from the chat", .. ChatEmojiSteps, .. MallSteps, .. FriendSteps, .. PalaceSteps,
        "flower house", "seed chooser", "pot planted", "harvest button", "ripe pot", "harvested", "flower list", "back from the flower list", "plant all", "water all", "fertilise all", "harvest all", "points pot", "friend panel", "friend's garden", "friend watered", "back to the own garden", "garden event log", "back from the event log", "farm switch", "farm", "friend's farm", "friend's farm watered", "back to the own farm", "back from the garden", "fishing", "fishing cast", "fishing stop", "fishing one-click", "fishing log", "fishing creel", "fishing tries bought", "fishing miss", "fishing time-out", "back from fishing", "fishing pay question", "fishing automatic", "back from automatic fishing", "present flower", "flower given", "back from the present flower", "quick gift", "quick gift given", "back from the quick gift", "flower show", "given record", "received record", "received give-back", "back from the flower show", .. ArrangingSteps, .. KitchenSteps, .. ChatRoomSteps, .. AchievementSteps,
        "bond panel", "bond process", "bond proposals", "proposer list", "proposal answer", "bond success", "bond certificate", "partner's bond", "bond training", "promoted", "bond chest", "love value bought", "chest reward", "couple tasks", "bond divorce", "divorced", "seek notice", "seek posted", "seek hall", "next batch", "seeker followed", "my follows", "proposal popup", "friend picker", "friend chosen", "proposal waiting", "proposal accepted", "invite friend", "friend invited", "back from the bonds",
        .. RoleProfileSteps, .. FactionSteps, .. OfficialSteps, .. RenameSteps, .. AppointmentSteps, .. MailSteps, .. PrivateChatSteps, .. BarrageSteps, .. PlayerRowSteps, .. ProfileSteps, .. SkinChapterSteps, .. PetSteps, .. ClothStoreSteps, .. PersonCardSteps, .. PhotoSteps, .. TimedActivitySteps, .. RankingSaleSteps, .. LuckSteps, .. ThreeDaySteps, .. SignInSteps, ThreeDayEndStepName, .. WelfareSteps, .. ExaminationSteps, .. GuidedGiftSteps];

    private static readonly int GuideStep = Steps.IndexOf("guide step");
    private static readonly int BattleStep = Steps.IndexOf("battle");
    private static readonly int LineupStep = Steps.IndexOf("line-up");
    private static readonly int PrologueStep = Steps.IndexOf("prologue");
    private static readonly int WorldBossCityStep = Steps.IndexOf("world boss in the city");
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

        private readonly RoadLog _log = new();

        /// <summary>The road, then the hands give the pointer back and the log's summaries are printed.</summary>
        public IEnumerator<int> Walk()
        {
            using var steps = WalkSteps();
            try
            {
                while (steps.MoveNext()) yield return steps.Current;
            }
            finally
            {
                _hands.Release();
                _log.TakeFaults();
                if (MissingArt.Summary() is { } art) options.Print("smoke: " + art);
                if (_log.KnownSummary() is { } known) options.Print("smoke: " + known);
                _log.Dispose();
            }
        }

        private IEnumerator<int> WalkSteps()
        {
            string account = options.Account ?? "smoke" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            string password = options.Password ?? "pw" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            LoginNotices.Clear();
            ClientStartup.Boot(host);

            foreach (var _ in Reach(0, null, () => Login is { IsVisible: true } && Data.Prop_CurLoginServerSetting != null && !StageManager.Instance.IsChanging,
                    "the login screen with a chosen district")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            foreach (var _ in Reach(1, Register(account, password), () => PlayerPreference.Instance.IsRegister, "a registered account")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(2, null, () => PlayerPreference.Instance.IsLogin, "a verified sign-in")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(3, PickOtherDistrict(), () => PlayerPreference.Instance.IsLogin && !ZRUIHelper.Instance.GetInstance<DialogLogin>().IsServerPanelShown, "a sign-in at the new district")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            foreach (var _ in Reach(4, Press<DialogLogin>("MainPanel/EnterGameBtn"), () => StageManager.Instance.CurStage is CreateOrSelectStage or MainSceneStage && !StageManager.Instance.IsChanging,
                    "the role creation or the main city")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }

            if (options.StopAtStep == Steps[5] && StageManager.Instance.CurStage is CreateOrSelectStage) { yield return 0; yield break; }
            var createRole = StageManager.Instance.CurStage is CreateOrSelectStage
                ? Then(Press(() => TypeInto<DialogCreateOrSelect>("NameInputField", RandomRoleName())), Press<DialogCreateOrSelect>("EnterBtn"))
                : null;
            foreach (var _ in Reach(5, createRole, () => UserInfo.Instance.IsRoleInSuccess, "a role in the game")) yield return _result;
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
                foreach (var _ in Reach(PrologueStep + 1, null, () => WalkPrologue() && Woken() && MainHud() != null && !TalkShows()
                        && (!ZRUIHelper.Instance.DialogVisible<DialogPalacePerformance>() || GuideMaskTools.IsMaskShown),
                        "the wake-up reported and the talks after it walked back to the main screen")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            options.Print("smoke: main screen shows " + MainHud());
            options.Print("smoke: card marks " + CardMarks());
            if (!GuideSystem.Instance.GetGuideIsFinish())
            {
                // a guide still due masks the main screen: its first step is walked before anything else
                GuideSystem.Instance.Failed += (stepId, control) =>
                {
                    if (!_log.CountKnown($"引导失败: 步骤 {stepId} 控件 {control}")) _failure ??= $"the guide could not show step {stepId} (control {control})";
                };
                foreach (var _ in Reach(GuideStep, null, () => GuideSystem.Instance.Target != null && GuideMaskTools.IsMaskShown, "the guide pointing at its first control")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                uint key = GuideSystem.Instance.CurCruxStep;
                options.Print($"smoke: the guide points at {GuideSystem.Instance.Target!.Name} (key step {key})");
                if (options.StopAtGuide) { yield return 0; yield break; }
                foreach (var _ in Reach(GuideStep + 1, Press(TapGuideTarget), () => GuideSystem.Instance.GuideProgress!.TryGetValue(key, out bool done) && done && !GuideMaskTools.IsMaskShown,
                        "the guide's key step kept by the server")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(GuideStep + 2, null, LeftGuideScreen, "the main screen after the guide's screen")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            foreach (var _ in Reach(8, null, () => OwnOutfit() != null, "the owned skins, worn by the own model")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(9, PressPicks(), () => EntrancesFolded(true), "the picks to fold their regions")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(10, PressPicks(), () => EntrancesFolded(false), "the picks to unfold their regions")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(11, Press(OpenChildBar), () => ChildBarOpen(), "a parent entrance's child bar")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(12, Press<DialogMain>("UpsidePanel/SettingBtn"), () => ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (options.StopAtStep == Steps[12]) { yield return 0; yield break; }
            foreach (var _ in Reach(13, Press<DialogGameOptions>("m_HaremStrategyPanel/ReturnBtn"),
                    () => !ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog to close")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            // a stop at a step of the faction door or the official career walks them straight from the city
            if (options.StopAtStep is { } door && (FactionSteps.Contains(door) || OfficialSteps.Contains(door)))
            {
                foreach (var step in WalkFaction()) yield return step; if (FactionEnded) yield break;
                foreach (var step in WalkOfficial()) yield return step; if (OfficialEnded) yield break;
            }
            if (options.StopAtStep is { } exam && ExaminationSteps.Contains(exam))
            {
                foreach (var step in WalkExamination()) yield return step; if (ExaminationEnded) yield break;
            }
            // a stop at the line-up walks it straight from the city
            if (options.Arena && LineupStops)
            {
                foreach (var step in WalkLineup()) yield return step;
                yield break;
            }
            // a stop at a cat step walks the cats straight from the city
            if (options.StopAtStep is { } cat && CatSteps.Contains(cat))
            {
                foreach (var step in WalkCats()) yield return step; if (CatsEnded) yield break;
            }
            // a stop at a kitchen, flower-gift, flower-arranging or chat-room step walks it straight from the city
            if (options.StopAtStep is { } kitchen && KitchenSteps.Contains(kitchen))
            {
                foreach (var step in WalkKitchen()) yield return step; if (KitchenEnded) yield break;
            }
            // a stop at a guided-gift step walks it straight from the city
            if (options.StopAtStep is { } guided && GuidedGiftSteps.Contains(guided))
            {
                foreach (var step in WalkGuidedGift()) yield return step;
                yield break;
            }
            if (StopsInFlowerGifts)
            {
                foreach (var step in WalkPresentFlower(PresentFlowerStep)) yield return step;
                yield break;
            }
            if (options.StopAtStep is { } arranging && ArrangingSteps.Contains(arranging))
            {
                foreach (var step in WalkFlowerArranging()) yield return step; if (ArrangingEnded) yield break;
            }
            if (options.StopAtStep is { } hall && ChatRoomSteps.Contains(hall))
            {
                foreach (var step in WalkChatRooms()) yield return step; if (ChatRoomsEnded) yield break;
            }
            if (options.StopAtStep is { } achievement && AchievementSteps.Contains(achievement))
            {
                foreach (var step in WalkAchievements()) yield return step; if (AchievementsEnded) yield break;
            }
            // a stop at a seven-day, growth, timed-hub, three-day, sign-in or welfare step walks it straight from the city
            if (options.StopAtStep is { } loginReward && (SevenDaySteps.Contains(loginReward) || GrowthSteps.Contains(loginReward) || TimedActivitySteps.Contains(loginReward) || RankingSaleSteps.Contains(loginReward) || LuckSteps.Contains(loginReward)
                || ThreeDaySteps.Contains(loginReward) || SignInSteps.Contains(loginReward) || WelfareSteps.Contains(loginReward)))
            {
                foreach (var step in WalkSevenDay()) yield return step; if (SevenDayEnded) yield break;
                foreach (var step in WalkGrowth()) yield return step; if (GrowthEnded) yield break;
                foreach (var step in WalkTimedActivity()) yield return step; if (TimedEnded) yield break;
                foreach (var step in WalkRankingsAndSales()) yield return step; if (SalesEnded) yield break;
                foreach (var step in WalkLuck()) yield return step; if (LuckEnded) yield break;
                foreach (var step in WalkThreeDay()) yield return step; if (ThreeDayEnded) yield break;
                foreach (var step in WalkSignIn()) yield return step; if (SignInEnded) yield break;
                foreach (var step in WalkWelfare()) yield return step; if (WelfareEnded) yield break;
            }
            // a stop at a mail step walks the mail box straight from the city
            // a stop at an appointment step walks the appointments straight from the city
            if (options.StopAtStep is { } appointStop && AppointmentSteps.Contains(appointStop))
            {
                foreach (var step in WalkAppointments()) yield return step;
                yield break;
            }
            if (options.StopAtStep is { } mailStop && MailSteps.Contains(mailStop))
            {
                foreach (var step in WalkMail()) yield return step;
                yield break;
            }
            // a stop at a private chat step walks it straight from the city
            if (options.StopAtStep is { } privateStop && PrivateChatSteps.Contains(privateStop))
            {
                foreach (var step in WalkPrivateChat()) yield return step;
                yield break;
            }
            // a stop at a barrage step walks it straight from the city
            if (options.StopAtStep is { } barrageStop && BarrageSteps.Contains(barrageStop))
            {
                foreach (var step in WalkBarrage()) yield return step;
                yield break;
            }
            // a stop at a chat emoji step walks it straight from the city
            if (options.StopAtStep is { } emojiStop && ChatEmojiSteps.Contains(emojiStop))
            {
                foreach (var step in WalkChatEmoji()) yield return step;
                yield break;
            }
            // a stop at a player-row step walks them straight from the city
            if (options.StopAtStep is { } rowStop && PlayerRowSteps.Contains(rowStop))
            {
                foreach (var step in WalkPlayerRows()) yield return step;
                yield break;
            }
            foreach (var _ in Reach(14, Press<DialogMain>("Region0/BagBtn"), () => BagShows() != null, "the bag showing the sandbox's stacks")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: bag shows " + BagShows());
            if (options.StopAtStep == Steps[14]) { yield return 0; yield break; }
            uint packs = 0;
            packs = GiftPacksHeld();
            foreach (var _ in Reach(15, OpenGiftPack(), () => GiftPacksHeld() < packs && ZRUIHelper.Instance.DialogVisible<DialogReward>(),
                    "the pack opened by the sandbox")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            uint pieces = Items.GetItemCount(SoldPiece);
            foreach (var _ in Reach(16, SellPieces(), () => Items.GetItemCount(SoldPiece) < pieces && ZRUIHelper.Instance.DialogVisible<DialogReward>(),
                    "pieces sold by the sandbox and the lamps shown")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(17, LeaveBag(), () => !ZRUIHelper.Instance.DialogVisible<DialogBag>() && ZRUIHelper.Instance.DialogVisible<DialogMain>(),
                    "the main screen after the bag")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(18, Press<DialogMain>("Region0/ServantBtn"), () => RetinueShows() != null, "the retinue listing the servants, the line-up first")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: retinue shows " + RetinueShows());
            foreach (var _ in Reach(19, null, LeftRetinue, "the main screen after the retinue")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(20, null, () => MainQuest() != null, "the sandbox's main-line quest in the task store")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print($"smoke: quests {ZRTaskMain.Instance.Data.dicIngTask.Values.Sum(l => l.Count)}, main line {MainQuest()!.questname}");
            foreach (var _ in Reach(21, FollowMainQuest(), () => ZRUIHelper.Instance.DialogVisible<DialogTask>(), "the screen of the quest's target")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var step in WalkTalkQuest()) yield return step; if (_failure != null || _talkStop) yield break;
            foreach (var _ in Reach(25, null, LeftTasks, "the main screen after the quest's screen")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(26, OpenCourtAndMoveMap(), CourtMapMoved, "the court map from its entrance, turned by the wheel and dragged back")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            if (options.StopAtStep == Steps[26]) { yield return 0; yield break; }
            foreach (var _ in Reach(27, Press(() => TapBuilding(CourtWalkBuilding)), () => BuildingShows(CourtWalkBuilding), "the building dialog of a tapped building")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: building shows " + BuildingNpcs());
            foreach (var _ in Reach(28, Press(() => TapNpc(1)), () => ZRUIHelper.Instance.DialogVisible<DialogBag>(), "the function of a tapped NPC")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(29, null, LeftCourt, "the main screen after the court")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(30, Press<DialogMain>(TaskPreview), () => ZRUIHelper.Instance.DialogVisible<DialogTask>(), "the task screen from the main screen's task preview")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(31, ClaimSideQuest(), () => !ZRTaskMain.Instance.Data.IsIngTask(emTaskType.LIFEEXP, SideClaimQuest) && ZRUIHelper.Instance.DialogVisible<DialogReward>(),
                    "the side quest handed in by the sandbox and its rewards shown")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(32, null, LeftTasks, "the main screen after the tasks")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(33, null, () => SceneCharacters() != null, "the city's characters standing in the scene with their names")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: the city shows " + SceneCharacters());
            foreach (var _ in Reach(34, Press<DialogMain>("Region0/ScheduleBtn"), ScheduleShows, "the schedule listing the sandbox's entries and liveness")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            options.Print("smoke: schedule shows " + string.Join(", ", Schedule.ScheduleRows.Select(r => r.NameText + " " + r.ButtonText)));
            foreach (var _ in Reach(35, Press(ClaimScheduleEntry), () => ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().RewardStateOf(ScheduleClaimQuest) == ScheduleType.Received
                    && ZRUIHelper.Instance.DialogVisible<DialogReward>(), "the entry's reward granted by the sandbox")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(36, OpenFirstBox(), () => ZRDataSubjectManager.Instance.GetData<DialogScheduleData>().BoxIdList.Contains(Schedule.Boxes[0].boxId)
                    && ZRUIHelper.Instance.DialogVisible<DialogReward>(), "the first liveness box opened by the sandbox")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(37, GoFromSchedule(), () => ZRUIHelper.Instance.DialogVisible<DialogBiography>() && Biographies.Cards.Count > 0 && !Biographies.MaskShown,
                    "the biographies from the schedule entry's go")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var _ in Reach(38, null, LeftSchedule, "the main screen after the schedule")) yield return _result;
            if (_failure != null) { yield return Fail(); yield break; }
            foreach (var step in WalkRoleProfile()) yield return step; if (_failure != null || RoleProfileEnded) yield break;
            foreach (var step in WalkProfile()) yield return step; if (ProfileEnded) yield break;
            foreach (var step in WalkSkinChapters()) yield return step; if (SkinChaptersEnded) yield break;
            foreach (var step in WalkPets()) yield return step; if (PetsEnded) yield break;
            foreach (var step in WalkClothStore()) yield return step; if (ClothStoreEnded) yield break;
            foreach (var step in WalkPersonCard()) yield return step; if (PersonCardEnded) yield break;
            foreach (var step in WalkPhotos()) yield return step; if (PhotosEnded) yield break;
            if (options.Battle)
            {
                foreach (var _ in Reach(BattleStep, StartBattle(), BattleOpened, "the battle screen after its opening")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtBattleStep == Steps[BattleStep]) { yield return 0; yield break; }
                if (options.StopAtBattleStep == CloseupStop)
                {
                    foreach (var _ in Reach(BattleStep, null, CloseupAtRest, "a skill's close-up")) yield return _result;
                    yield return _failure != null ? Fail() : 0;
                    yield break;
                }
                foreach (var _ in Reach(BattleStep + 1, null, PlayedToResult, "the result screen of the battle played to its end")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                options.Print($"smoke: battle result {BattleResult.Result}, {BattleResult.Rewards.Count} reward rows");
                if (options.StopAtBattleStep == Steps[BattleStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(BattleStep + 2, CloseBattleResult(), BackFromBattle,
                        "the main city after the battle")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Arena)
            {
                foreach (var step in WalkLineup()) yield return step; if (LineupEnded) yield break;
                foreach (var _ in Reach(LineupStep + 2, null, LeftLineup, "the main screen after the line-up")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(LineupStep + 3, OpenArena(), () => ArenaShows() != null, "the arena with the sandbox's robots in their slots")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                options.Print("smoke: arena shows " + ArenaShows());
                if (options.StopAtArenaStep == Steps[LineupStep + 3]) { yield return 0; yield break; }
                foreach (var _ in Reach(LineupStep + 4, Press(ChallengeRobot), BattleOpened, "the arena battle against a robot")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(LineupStep + 5, null, PlayedToResult, "the result screen of the arena battle played to its end")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(LineupStep + 6, CloseBattleResult(), BackFromArena, "the main city after the arena")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.WorldBoss)
            {
                // the boss opens at a level the road's role may lack; a tester lifts the role and opens the boss from the GM panel
                foreach (var _ in Reach(WorldBossCityStep, Then(LiftByGm(WorldBossLevel), TypeGm("worldboss open", WorldBossEntranceShows)), WorldBossLettersShow, "the main screen's world-boss entrance under its letters")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossCityStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(WorldBossStep, null, EnterWorldBoss, "the world-boss screen from the main screen's entrance")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep]) { yield return 0; yield break; }
                options.Print("smoke: world boss shows " + WorldBossShows());
                foreach (var _ in Reach(WorldBossStep + 1, Press(() => Tap(WorldBossScreen.startAttackBtn.GameObject, "DialogWorldBoss/start attack")), BattleOpened, "the boss battle after its opening")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep + 1]) { yield return 0; yield break; }
                // the boss outlasts the battle's rounds: played out in the window, that takes longer than a step may
                foreach (var _ in Reach(WorldBossStep + 2, null, PlayedToResult, "the result screen of the boss battle played to its end", options.StepTimeout * 4)) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep + 2]) { yield return 0; yield break; }
                foreach (var _ in Reach(WorldBossStep + 3, CloseBattleResult(), BackOnWorldBoss, "the world-boss screen after the battle, the damage ranked")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep + 3]) { yield return 0; yield break; }
                options.Print("smoke: world boss shows " + WorldBossShows());
                foreach (var _ in Reach(WorldBossStep + 4, Press(() => Tap(WorldBossScreen.checkRewardBtn.GameObject, "DialogWorldBoss/check rewards")), WorldBossRewardsShown, "the world-boss rewards")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtWorldBossStep == Steps[WorldBossStep + 4]) { yield return 0; yield break; }
                foreach (var _ in Reach(WorldBossStep + 5, null, LeftWorldBoss, "the main screen after the world boss")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Biography)
            {
                foreach (var _ in Reach(BiographyStep, ThroughCourt(BiographyBuilding, 2), () => Biographies.Cards.Count > 0 && !Biographies.MaskShown, "the biography cards")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtStep == Steps[BiographyStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(BiographyStep + 1, OpenBiographyLevel(), () => Biographies.ChallengePanelShown, "the first biography's first level")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                options.Print("smoke: biography level " + Biographies.TitleText + " " + Biographies.EverydayText);
                if (options.StopAtStep == Steps[BiographyStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(BiographyStep + 2, Back(), () => MainHud() != null && !ZRUIHelper.Instance.DialogVisible<DialogBiography>(), "the main screen after the biographies")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Material)
            {
                foreach (var _ in Reach(MaterialStep, ThroughCourt(MaterialBuilding, 1), () => MaterialGrid.Cards.Count > 0, "the material chapter cards")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtStep == Steps[MaterialStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(MaterialStep + 1, Press(OpenMaterialLevels), () => ZRUIHelper.Instance.DialogVisible<DialogMaterialOfChapter>()
                        && ZRUIHelper.Instance.GetInstance<DialogMaterialOfChapter>().Rows.Count > 0, "the first material chapter's levels")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtStep == Steps[MaterialStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(MaterialStep + 2, Press(() => ZRUIHelper.Instance.GetInstance<DialogMaterialOfChapter>().Rows is { Count: > 0 } rows
                        && TapIn(rows[0], "ChanllengeBtn", "DialogMaterialOfChapter/the first level")), BattleOpened, "the material battle after its opening")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(MaterialStep + 3, null, PlayedToResult, "the result screen of the material battle played to its end")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(MaterialStep + 4, Then(CloseBattleResult(), Until(() => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging), Back()),
                        () => MainHud() != null && !ZRUIHelper.Instance.DialogVisible<DialogMaterialOfChapter>(), "the main screen after the material chapters")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            if (options.Servants)
            {
                foreach (var _ in Reach(ServantStep, null, OpenTalents, "a line-up servant's talents from its equipment's talent tab, a talent's fragments listed")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtServantStep == Steps[ServantStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(ServantStep + 1, Press<DialogServantAccomplishment>("PanelImg/AccomplishmentPanel/AccomplishmentUpgrade/AKeyChoiceBtn"), () => Shows<DialogAKeyChoice>(), "the one-key choice over the talents")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtServantStep == Steps[ServantStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(ServantStep + 2, ConfirmAKeyChoice(), OpenAwakening, "the awakening after the talents")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtServantStep == Steps[ServantStep + 2]) { yield return 0; yield break; }
                foreach (var _ in Reach(ServantStep + 3, null, OpenTreasure, "the treasures from the retinue, a slot's list of loose treasures")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtServantStep == Steps[ServantStep + 3]) { yield return 0; yield break; }
                foreach (var _ in Reach(ServantStep + 4, null, LeftServants, "the main screen after the servant screens")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var step in WalkServantLevelUp()) yield return step;
                if (_failure != null) yield break;
                if (options.StopAtServantStep is { } levelStop && Steps.IndexOf(levelStop) > ServantStep + 4) { yield return 0; yield break; }
            }
            if (options.Companions)
            {
                foreach (var _ in Reach(CompanionStep, LiftByGm(CompanionLevel), EnterCompanions, "the companions from the court, their cards from the sandbox's list")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                options.Print("smoke: companions show " + CompanionsShow());
                if (options.StopAtStep == Steps[CompanionStep]) { yield return 0; yield break; }
                foreach (var _ in Reach(CompanionStep + 1, PressCompanionTab(2), CompanionCardsHidden, "the attributes tab hiding the cards")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtStep == Steps[CompanionStep + 1]) { yield return 0; yield break; }
                foreach (var _ in Reach(CompanionStep + 2, PressCompanionTab(1), () => CompanionsShow() != null, "the companion cards again")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(CompanionStep + 3, PressLockedCompanion(), LockedCompanionRefused, "a locked companion refused with its tip")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
                foreach (var _ in Reach(CompanionStep + 4, null, LeftCompanions, "the main screen after the companions")) yield return _result;
                if (_failure != null) { yield return Fail(); yield break; }
            }
            foreach (var step in WalkCompanionScreens()) yield return step; if (CompanionScreenWalkEnded) yield break;
            foreach (var step in WalkDating()) yield return step; if (DatingEnded) yield break;
            foreach (var step in WalkAlmanac()) yield return step; if (AlmanacEnded) yield break;
            foreach (var step in WalkActivityHub()) yield return step; if (ActivityHubEnded) yield break;
            foreach (var step in WalkSevenDay()) yield return step; if (SevenDayEnded) yield break;
            foreach (var step in WalkGrowth()) yield return step; if (GrowthEnded) yield break;
            foreach (var step in WalkRanks()) yield return step; if (RanksEnded) yield break;
            foreach (var step in WalkDraws()) yield return step; if (DrawsEnded) yield break;
            if (options.Chat)
            {
                foreach (var step in WalkChat()) yield return step;
                if (_failure != null) { yield return Fail(); yield break; }
                if (options.StopAtChatStep != null) { yield return 0; yield break; }
            }
            if (options.Chat) { foreach (var step in WalkChatEmoji()) yield return step; if (ChatEmojiEnded) yield break; }
            foreach (var step in WalkMall()) yield return step; if (MallEnded) yield break;
            foreach (var step in WalkRename()) yield return step; if (RenameEnded) yield break;
            foreach (var step in WalkAppointments()) yield return step; if (AppointmentsEnded) yield break;
            foreach (var step in WalkMail()) yield return step; if (MailEnded) yield break;
            if (options.Mail) { foreach (var step in WalkPrivateChat()) yield return step; if (PrivateChatEnded) yield break; }
            if (options.Mail) { foreach (var step in WalkBarrage()) yield return step; if (BarrageEnded) yield break; }
            if (options.Mail) { foreach (var step in WalkPlayerRows()) yield return step; if (PlayerRowsEnded) yield break; }
            foreach (var step in WalkGarden()) yield return step; if (GardenEnded) yield break;
            foreach (var step in WalkKitchen()) yield return step; if (KitchenEnded) yield break;
            foreach (var step in WalkCats()) yield return step; if (CatsEnded) yield break;
            foreach (var step in WalkChatRooms()) yield return step; if (ChatRoomsEnded) yield break;
            foreach (var step in WalkAchievements()) yield return step; if (AchievementsEnded) yield break;
            foreach (var step in WalkFriends()) yield return step; if (FriendsEnded) yield break;
            foreach (var step in WalkPalace()) yield return step; if (PalaceEnded) yield break;
            foreach (var step in WalkBonds()) yield return step; if (BondsEnded) yield break;
            foreach (var step in WalkFaction()) yield return step; if (FactionEnded) yield break;
            foreach (var step in WalkOfficial()) yield return step; if (OfficialEnded) yield break;
            foreach (var step in WalkTimedActivity()) yield return step; if (TimedEnded) yield break;
            foreach (var step in WalkRankingsAndSales()) yield return step; if (SalesEnded) yield break;
            foreach (var step in WalkLuck()) yield return step; if (LuckEnded) yield break;
            foreach (var step in WalkThreeDay()) yield return step; if (ThreeDayEnded) yield break;
            foreach (var step in WalkExamination()) yield return step; if (ExaminationEnded) yield break;
            // last: the GM's next days move the client's clock, which the walks above do not expect
            foreach (var step in WalkSignIn()) yield return step; if (SignInEnded) yield break;
            foreach (var step in WalkThreeDayEnd()) yield return step; if (_failure != null) yield break;
            foreach (var step in WalkWelfare()) yield return step; if (WelfareEnded) yield break;
            // after every other walk: the guide made due again keeps the client's guide running until logout
            foreach (var step in WalkGuidedGift()) yield return step; if (GuidedGiftEnded) yield break;
            options.Print($"smoke: done in {_clock.Elapsed.TotalSeconds:0.0} s");
            yield return 0;
        }

        /// <summary>
        /// Acts (its frames one after the other), then gives one frame after another until the
        /// condition holds, then checks the screen; a failure is kept in <c>_failure</c>. Each frame
        /// the hands feed their input first.
        /// </summary>
        private IEnumerable<int> Reach(int step, IEnumerable<int>? act, Func<bool> condition, string what, TimeSpan? timeout = null)
        {
            _step = step;
            _result = step + 1;
            _blockedControl = null;
            _blockedFrames = 0;
            string? notice = null;
            void OnTip(string tip) { if (IsFailureTip(tip)) notice ??= "tip: " + tip; }
            void OnBox(LoginNotices.Box box) => notice ??= "box: " + box.Text;
            LoginNotices.TipShown += OnTip;
            LoginNotices.BoxShown += OnBox;
            var deadline = StepDeadline.After(timeout ?? options.StepTimeout, _clock.Elapsed, Time.UnscaledTime);
            string? Stop()
            {
                if (_failure != null) return _failure;
                if (host.QuitRequested) return "the client quit";
                if (_hands.Fault is { } hands) return "the hands could not act: " + hands;
                if (MissingTexts() is { } missing) return missing;
                if (FailedTables() is { } tables) return tables;
                if (_log.TakeFaults() is { Count: > 0 } errors) return "error lines: " + string.Join(" | ", errors.Take(3)) + (errors.Count > 3 ? $" and {errors.Count - 3} more" : "");
                if (notice != null) return notice;
                if (deadline.Passed(_clock.Elapsed, Time.UnscaledTime))
                    return "timed out waiting for " + what + (_blockedControl != null ? $" (last wanted {_blockedControl}: {_blockedWhy})" : "")
                        + "; shown: " + string.Join(", ", ShownDialogs());
                return null;
            }
            try
            {
                if (act != null)
                {
                    using var frames = act.GetEnumerator();
                    while (true)
                    {
                        if (Stop() is { } stop) { Failed(step, stop); yield break; }
                        if (!frames.MoveNext()) break;
                        _hands.Feed();
                        yield return step;
                    }
                }
                while (!condition())
                {
                    if (Stop() is { } stop) { Failed(step, stop); yield break; }
                    _hands.Feed();
                    yield return step;
                }
            }
            finally
            {
                LoginNotices.TipShown -= OnTip;
                LoginNotices.BoxShown -= OnBox;
            }
            if (Stop() is { } late) { Failed(step, late); yield break; }
            // a screen still sliding in is looked at again once it had a second to settle
            if (ScreenFindings(peek: true).Count > 0)
                for (int i = 0; i < SettleFrames; i++)
                {
                    _hands.Feed();
                    yield return step;
                }
            if (ScreenFindings() is { } findings) { Failed(step, findings); yield break; }
            if (StaleRecords(step) is { } stale) { Failed(step, stale); yield break; }
            options.Print($"smoke: {Steps[step]} ok ({_clock.Elapsed.TotalSeconds:0.0} s)");
        }

        /// <summary>
        /// Back in the city (a step named "back…" that ends on the main screen), the
        /// navigation stack holds the main screen's entry alone: a screen hidden without leaving it would
        /// come back later over another one.
        /// </summary>
        private static string? StaleRecords(int step)
        {
            if (!Steps[step].StartsWith("back", StringComparison.Ordinal) || !ZRUIHelper.Instance.DialogVisible<DialogMain>()) return null;
            var stack = ZRNavigationSystem.Instance.m_ListDialogBase;
            var stale = stack.Where(e => e.Pub_DialogBase is not DialogMain).Select(e => e.DialogName).ToList();
            return stale.Count == 0 ? null : "the navigation stack still holds " + string.Join(", ", stale) + " over the main screen";
        }

        /// <summary>Frames a screen with findings gets to settle before it is checked again.</summary>
        private const int SettleFrames = 30;

        /// <summary>The screen check's findings on the shown dialogs that are new since the last step (known ones counted).</summary>
        private List<string> ScreenFindings(bool peek)
        {
            var found = new List<string>();
            foreach (var type in ShownDialogTypes())
                foreach (var finding in FindingsOn(type))
                {
                    string line = finding.ToString();
                    if (_screenSeen.Contains(line) || RoadLog.IsKnown("screen: " + line)) continue;
                    if (!peek) _screenSeen.Add(line);
                    found.Add(line);
                }
            return found;
        }

        private string? ScreenFindings()
        {
            foreach (var type in ShownDialogTypes())
                foreach (var finding in FindingsOn(type))
                    if (RoadLog.IsKnown("screen: " + finding)) _log.CountKnown("screen: " + finding);
            var found = ScreenFindings(peek: false);
            return found.Count == 0 ? null : "screen check: " + string.Join(" | ", found.Take(4)) + (found.Count > 4 ? $" and {found.Count - 4} more" : "");
        }

        private readonly HashSet<string> _screenSeen = new(StringComparer.Ordinal);

        private static IEnumerable<ScreenCheck.Finding> FindingsOn(Type type)
        {
            var dialog = ZRUIHelper.Instance.GetInstance(type).GameObject;
            var found = ScreenCheck.Check(dialog, IsTextId).Concat(ScreenCheck.CheckLayers(dialog, go => BelowOf(go, dialog)));
            return IsPage(dialog) ? found.Concat(ScreenCheck.CheckThrough(dialog, InScene)) : found;
        }

        /// <summary>A page: a dialog recorded below the pop-up layer, shown in the main screen's place (the city under it must not show).</summary>
        private static bool IsPage(GameObject dialog) => !ZRUIHelper.Instance.DialogVisible<DialogMain>()
            && ZRNavigationSystem.Instance.m_ListDialogBase.Any(e => e.Layer < 2 && e.Pub_DialogBase is { IsDestroyed: false } d && d is not DialogMain && d.GameObject == dialog);

        /// <summary>Whether <paramref name="go"/> belongs to the scene's layers (the city, its characters, name plates and numbers).</summary>
        private static bool InScene(GameObject go)
        {
            var tools = UITools.Instance;
            foreach (var layer in new[] { tools.Scene, tools.SceneBase, tools.Npc, tools.CharacterSkins, tools.Skill, tools.HUD })
                if (layer != null && RoadControl.IsWithin(go, layer.GameObject)) return true;
            return false;
        }

        /// <summary>Whether <paramref name="go"/> belongs to a layer under <paramref name="dialog"/>: the scene's layers, or a dialog opened before it.</summary>
        private static bool BelowOf(GameObject go, GameObject dialog)
        {
            // a sorting canvas of its own lifts a control over the dialogs on purpose (the guide's target, paw and ring)
            for (var t = go.Transform; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { OverrideSorting: true }) return false;
            if (InScene(go)) return true;
            var dialogs = UITools.Instance.UIDialog;
            if (dialogs == null || !RoadControl.IsWithin(go, dialogs.GameObject) || !RoadControl.IsWithin(dialog, dialogs.GameObject)) return false;
            return TopOf(go, dialogs).GetSiblingIndex() < TopOf(dialog, dialogs).GetSiblingIndex();
        }

        /// <summary>The child of <paramref name="layer"/> that holds <paramref name="go"/>.</summary>
        private static RectTransform TopOf(GameObject go, RectTransform layer)
        {
            var t = go.Transform;
            while (t.Parent != null && t.Parent != layer) t = t.Parent;
            return t;
        }

        private static bool IsTextId(uint id) => LanguageTableManager.Instance.ContainsKey(id);

        /// <summary>The names of the dialogs shown now, top first.</summary>
        private static IEnumerable<string> ShownDialogs() => ShownDialogTypes().Select(t => t.Name);

        private static IEnumerable<Type> ShownDialogTypes() => ZRUIHelper.Instance.RegisteredTypes
            .Where(t => typeof(ZRUIDialogBase).IsAssignableFrom(t) && ZRUIHelper.Instance.IsContainsDialog(t) && ZRUIHelper.Instance.GetInstance(t).GameObject.ActiveInHierarchy)
            .OrderByDescending(t => ZRUIHelper.Instance.GetInstance(t).Transform.GetSiblingIndex());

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
