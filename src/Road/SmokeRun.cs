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

    /// <summary>For a new role: end the road well once the prologue plays this scene (a guide id), leaving it on screen.</summary>
    public uint StopAtPrologueScene { get; init; }

    /// <summary>How the start boots the client (a test host's defaults when null; the desktop game writes its log file).</summary>
    public ClientStartupOptions? Startup { get; init; }

    /// <summary>The legs walked after the start, in this order (names of <see cref="SmokeRun.Legs"/>); with none, the leg of <see cref="StopAtStep"/> when it names one.</summary>
    public ImmutableArray<string> Legs { get; init; } = [];

    /// <summary>
    /// End the road well once this step is reached, leaving it on screen: a name of <see cref="SmokeRun.Steps"/>, or
    /// "closeup" (a skill's close-up in the story battle) or "bubble" (the first guide battle's first narration bubble).
    /// </summary>
    public string? StopAtStep { get; init; }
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
        "leaderboard", "rank rewards", "arena board", "faction board", "back from the leaderboard", "manual", "card composed", "back from the manual", .. DrawSteps,
        "chat strip", "chat screen", "world level tip", "world level raised", "hello sent", "cool-down tip", "taboo masked", "faction reminder", "system tab",
        "close question", "back from the chat", .. ChatEmojiSteps, .. MallSteps, .. FriendSteps, .. PalaceSteps,
        "flower house", "seed chooser", "pot planted", "harvest button", "ripe pot", "harvested", "flower list", "back from the flower list", "plant all", "water all", "fertilise all", "harvest all", "points pot", "friend panel", "friend's garden", "friend watered", "back to the own garden", "garden event log", "back from the event log", "flower shop", "back from the flower shop", "farm switch", "farm", "friend's farm", "friend's farm watered", "back to the own farm", "back from the garden", "fishing", "fishing cast", "fishing stop", "fishing one-click", "fishing log", "fishing creel", "fishing tries bought", "fishing miss", "fishing time-out", "back from fishing", "fishing pay question", "fishing automatic", "back from automatic fishing", "present flower", "flower given", "back from the present flower", "quick gift", "quick gift given", "back from the quick gift", "flower show", "given record", "received record", "received give-back", "back from the flower show", .. ArrangingSteps, .. KitchenSteps, .. ChatRoomSteps, .. AchievementSteps,
        "bond panel", "bond process", "bond proposals", "proposer list", "proposal answer", "bond success", "bond certificate", "bond training", "promoted", "bond chest", "love value bought", "chest reward", "couple tasks", "couple task claimed", "bond divorce", "divorced", "seek notice", "seek posted", "seek hall", "next batch", "seeker followed", "my follows", "proposal popup", "friend picker", "friend chosen", "proposal waiting", "proposal accepted", "partner's bond", "back from the bonds",
        .. RoleProfileSteps, .. FactionSteps, .. OfficialSteps, .. RenameSteps, .. AppointmentSteps, .. MailSteps, .. PrivateChatSteps, .. BarrageSteps, .. PlayerRowSteps, .. ProfileSteps, .. SkinChapterSteps, .. PetSteps, .. ClothStoreSteps, .. PersonCardSteps, .. PhotoSteps, .. TimedActivitySteps, .. RankingSaleSteps, .. LuckSteps, .. ThreeDaySteps, .. SignInSteps, ThreeDayEndStepName, .. WelfareSteps, .. ExaminationSteps, .. GuidedGiftSteps, .. LevellingSteps];

    /// <summary>
    /// Steps whose next step must act within a few seconds (the share preview's tap before 2 s, an edict's tap while it
    /// still unrolls, a chat line resent within its cool-down): a walker that stands still after a step goes straight
    /// on after these.
    /// </summary>
    public static readonly ImmutableArray<string> HurriedSteps = [ShareSteps[0], "edict", "Wen Tao exam passed", "Wu Lue edict", "hello sent"];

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

    /// <summary>
    /// Boots the client on <paramref name="host"/> and walks the road; the client's settings must name the servers.
    /// On a stepped clock (<see cref="RoadClock.Stepped"/>) each frame follows the last as soon as the answers to
    /// what it sent are in; on the wall clock each frame leaves the network's threads a moment.
    /// </summary>
    public static int Run(EngineHost host, SmokeOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        using var walk = Start(host, options);
        int answer = 0;
        bool stepped = Time.ClockStepped;
        while (walk.MoveNext())
        {
            answer = walk.Current;
            host.Step();
            if (!stepped) Thread.Sleep(1);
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


    /// <summary>One run: the start, then each leg in turn, all on the same hands, clock and log.</summary>
    private sealed class Runner(EngineHost host, SmokeOptions options)
    {
        private readonly RoadState _road = new(host, options);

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
                _road.Hands.Release();
                ScreenCheck.StopWatching();
                _road.Log.TakeFaults();
                if (MissingArt.Summary() is { } art) options.Print("smoke: " + art);
                _road.Log.Dispose();
            }
        }

        /// <summary>The start, then the legs; a failure or a reached stop ends the road there.</summary>
        private IEnumerator<int> WalkSteps()
        {
            _road.Plan = [.. LegNamesOf(options)];
            foreach (var leg in _road.Plan.Select(MakeLeg).Prepend(new StartLeg()))
            {
                leg.Join(_road);
                if (leg is not StartLeg) options.Print("smoke: leg " + _road.Plan[_road.Walked]);
                int last = -1;
                foreach (var step in leg.Walk())
                {
                    yield return last = step;
                    if (_road.StopHeld) { if (last != 0) yield return 0; yield break; }
                }
                if (_road.Failure != null || last == 0) yield break;
                if (options.StopAtStep is { } stop && leg.OwnSteps.Contains(stop))
                {
                    // a stop step the leg walks last, or that it passed without its own stop
                    if (_road.StopReached) { yield return 0; yield break; }
                    options.Print($"smoke: FAILED: the leg ended without reaching the stop step '{stop}'");
                    yield break;
                }
                if (leg is not StartLeg) _road.Walked++;
            }
            options.Print($"smoke: done in {_road.Clock.Elapsed.TotalSeconds:0.0} s");
            yield return 0;
        }
    }

    /// <summary>What the legs of one run share: the hands, the clock, the log, and where the walk stands.</summary>
    private sealed class RoadState(EngineHost host, SmokeOptions options)
    {
        public EngineHost Host { get; } = host;
        public SmokeOptions Options { get; } = options;
        public RoadHands Hands { get; } = new(options.Hands ?? new ScriptedInput());
        public RoadWatch Clock { get; } = new();
        public RoadLog Log { get; } = new();
        public int Step { get; set; }
        public string? Failure { get; set; }

        /// <summary>The stop step was reached; the road ends well before the next step acts.</summary>
        public bool StopReached { get; set; }

        /// <summary>The road was ended at its stop step (the last value given was 0).</summary>
        public bool StopHeld { get; set; }

        /// <summary>The answer while the road runs: 0 once it ended well, else the failed step's number.</summary>
        public int Result { get; set; }

        public HashSet<string> ScreenSeen { get; } = new(StringComparer.Ordinal);

        /// <summary>The legs of this run in their order, and how many of them are behind.</summary>
        public ImmutableArray<string> Plan { get; set; } = [];
        public int Walked { get; set; }

        /// <summary>Tips the walk asks for: they fail no step.</summary>
        public HashSet<string> ExpectedTips { get; set; } = [];
    }

    /// <summary>
    /// A leg of the road: a walk from the main screen through one part of the game and back, on the
    /// shared hands (finding a control, pressing, dragging, typing) and checks (the screen, the log).
    /// </summary>
    private abstract partial class Leg
    {
        private RoadState _road = null!;

        /// <summary>The steps this leg walks (a stop at one of them ends the road in this leg).</summary>
        public abstract ImmutableArray<string> OwnSteps { get; }

        /// <summary>The leg's walk: the value of each frame is the step's answer (0 at a stop).</summary>
        public abstract IEnumerable<int> Walk();

        public void Join(RoadState road) => _road = road;

        protected EngineHost host => _road.Host;
        protected SmokeOptions options => _road.Options;
        protected RoadHands _hands => _road.Hands;
        protected RoadWatch _clock => _road.Clock;
        protected RoadLog _log => _road.Log;
        protected int _step { get => _road.Step; set => _road.Step = value; }
        protected string? _failure { get => _road.Failure; set => _road.Failure = value; }
        protected int _result { get => _road.Result; set => _road.Result = value; }
        protected HashSet<string> _screenSeen => _road.ScreenSeen;
        protected HashSet<string> _expectedTips { get => _road.ExpectedTips; set => _road.ExpectedTips = value; }

        /// <summary>Whether this run walked <paramref name="leg"/> before the leg walking now.</summary>
        protected bool Walked(string leg) => _road.Plan[.._road.Walked].Contains(leg);

        /// <summary>Whether this run walks <paramref name="leg"/> after the leg walking now.</summary>
        protected bool WalksLater(string leg) => _road.Plan.Skip(_road.Walked + 1).Contains(leg);

        /// <summary>The steps from <paramref name="first"/> to <paramref name="last"/> of the road's list.</summary>
        protected static ImmutableArray<string> Span(string first, string last) => Steps[Steps.IndexOf(first)..(Steps.IndexOf(last) + 1)];

        /// <summary>
        /// Acts (its frames one after the other), then gives one frame after another until the
        /// condition holds, then checks the screen; a failure is kept in <c>_failure</c>. Each frame
        /// the hands feed their input first.
        /// </summary>
        protected IEnumerable<int> Reach(int step, IEnumerable<int>? act, Func<bool> condition, string what, TimeSpan? timeout = null)
        {
            // the stop step passed and the leg went on: end well here, before this step presses anything
            if (_road.StopReached && Steps[step] != options.StopAtStep)
            {
                _road.StopHeld = true;
                _result = 0;
                yield return 0;
                yield break;
            }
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
            bool acting = act != null;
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
                    return "timed out waiting for " + what + (acting ? ", its presses and waits before it unfinished" : "") + (_blockedControl != null ? $" (last wanted {_blockedControl}: {_blockedWhy})" : "")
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
                        if (AnsweringDayResetNotice()) { _hands.Feed(); yield return step; continue; }
                        if (!frames.MoveNext()) break;
                        _hands.Feed();
                        yield return step;
                    }
                    acting = false;
                    // the act's waits on answers ran frames fast; what the condition waits for may be timed by the game
                    deadline = deadline.GameFrom(timeout ?? options.StepTimeout, Time.UnscaledTime);
                }
                while (AnsweringDayResetNotice() || !condition())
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
            // a combat-power notice takes no input and closes itself: the screen is looked at once it is gone
            while (CombatPowerNoticeShown())
            {
                if (Stop() is { } stop) { Failed(step, stop); yield break; }
                _hands.Feed();
                yield return step;
            }
            // a pop-up is looked at once its opening has played
            while (ScreenCheck.Opening())
            {
                if (Stop() is { } stop) { Failed(step, stop); yield break; }
                _hands.Feed();
                yield return step;
            }
            // a screen still sliding in is looked at again once it had a second to settle (nothing new: nothing to look at again)
            if (ScreenFindings(peek: true).Count > 0)
            {
                for (int i = 0; i < SettleFrames; i++)
                {
                    _hands.Feed();
                    yield return step;
                }
                if (ScreenFindings() is { } findings) { Failed(step, findings); yield break; }
            }
            if (StaleRecords(step) is { } stale) { Failed(step, stale); yield break; }
            options.Print($"smoke: {Steps[step]} ok ({_clock.Elapsed.TotalSeconds:0.0} s)");
            if (Steps[step] == options.StopAtStep) _road.StopReached = true;
        }

        /// <summary>The notice of a changed combat power, which a level's rise brings with the next own record.</summary>
        protected static bool CombatPowerNoticeShown() => ZRUIHelper.Instance.DialogVisible<DialogCombatPower>();

        /// <summary>
        /// Back in the city (a step named "back…" that ends on the main screen), the
        /// navigation stack holds the main screen's entry alone: a screen hidden without leaving it would
        /// come back later over another one.
        /// </summary>
        protected static string? StaleRecords(int step)
        {
            if (!Steps[step].StartsWith("back", StringComparison.Ordinal) || !ZRUIHelper.Instance.DialogVisible<DialogMain>()) return null;
            var stack = ZRNavigationSystem.Instance.m_ListDialogBase;
            var stale = stack.Where(e => e.Pub_DialogBase is not DialogMain).Select(e => e.DialogName).ToList();
            return stale.Count == 0 ? null : "the navigation stack still holds " + string.Join(", ", stale) + " over the main screen";
        }

        /// <summary>
        /// After the answer of a request that changes <paramref name="watch"/>'s screen: its old state must be
        /// gone within <see cref="ScreenCheck.AnswerWatch.Frames"/> game frames, or the step fails.
        /// </summary>
        protected IEnumerable<int> ShowsTheAnswer(int step, ScreenCheck.AnswerWatch watch)
        {
            watch.Answered();
            while (!watch.Changed)
            {
                if (watch.Frame() is { } finding) { Failed(step, "screen check: " + finding); yield break; }
                _hands.Feed();
                yield return step + 1;
            }
        }

        /// <summary>Frames a screen with findings gets to settle before it is checked again.</summary>
        protected const int SettleFrames = 30;

        /// <summary>The screen check's findings on the shown dialogs that are new since the last step.</summary>
        protected List<string> ScreenFindings(bool peek)
        {
            var found = new List<string>();
            foreach (var finding in ScreenCheck.OnScreen())
            {
                string line = finding.ToString();
                if (_screenSeen.Contains(line)) continue;
                if (!peek) _screenSeen.Add(line);
                found.Add(line);
            }
            return found;
        }

        protected string? ScreenFindings()
        {
            var found = ScreenFindings(peek: false);
            return found.Count == 0 ? null : "screen check: " + string.Join(" | ", found.Take(4)) + (found.Count > 4 ? $" and {found.Count - 4} more" : "");
        }


        protected static bool IsTextId(uint id) => LanguageTableManager.Instance.ContainsKey(id);

        /// <summary>The names of the dialogs shown now, top first.</summary>
        protected static IEnumerable<string> ShownDialogs() => ShownDialogTypes().Select(t => t.Name);

        protected static IEnumerable<Type> ShownDialogTypes() => ZRUIHelper.Instance.RegisteredTypes
            .Where(t => typeof(ZRUIDialogBase).IsAssignableFrom(t) && ZRUIHelper.Instance.IsContainsDialog(t) && ZRUIHelper.Instance.GetInstance(t).GameObject.ActiveInHierarchy)
            .OrderByDescending(t => ZRUIHelper.Instance.GetInstance(t).Transform.GetSiblingIndex());

        protected static string? MissingTexts()
        {
            var missing = LanguageTableManager.Instance.MissingIds;
            return missing.Count == 0 ? null : "text ids missing from the language table: " + string.Join(", ", missing.Order());
        }

        /// <summary>The tables that failed to load so far (the player is shown that they failed).</summary>
        protected static string? FailedTables()
        {
            var errors = GameDBConfig.Instance.ErrorsThisRun;
            return errors.Count == 0 ? null : "tables failed to load: " + string.Join("; ", errors.Take(5)) + (errors.Count > 5 ? $" and {errors.Count - 5} more" : "");
        }


        protected bool IsFailureTip(string tip) => tip != LanguageTableManager.Instance.GetContent(80007) && !_expectedTips.Contains(tip);

        protected bool Failed(int step, string reason)
        {
            _step = step;
            _failure = reason;
            return false;
        }

        protected int Fail()
        {
            options.Print($"smoke: FAILED at step {_step + 1} ({Steps[_step]}): {_failure}");
            return _step + 1;
        }
    }
}
