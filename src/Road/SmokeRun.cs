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

    /// <summary>Longest wait for any one step, on the wall clock and in game time
    /// alike (it bounds a hang; a step that is reached goes on at once).</summary>
    public TimeSpan StepTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>How long (game time) a control the road wants to press may stay hidden, covered or disabled before its step
    /// fails.</summary>
    public TimeSpan PressPatience { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Where each reached step is written.</summary>
    public Action<string> Print { get; init; } = Console.WriteLine;

    /// <summary>Where the road's hands send their input (in the window, the
    /// display's input events); the engine's own input feed when null.</summary>
    public IInputDevice? Hands { get; init; }

    /// <summary>For a new role: end the road well once the prologue plays this scene (a guide id), leaving it on screen.</summary>
    public uint StopAtPrologueScene { get; init; }

    /// <summary>How the start boots the client (a test host's defaults when null; the desktop game writes its log file).</summary>
    public ClientStartupOptions? Startup { get; init; }

    /// <summary>The legs walked after the start, in this order (names of <see cref="SmokeRun.Legs"/>); with none, the leg of <see
    /// cref="StopAtStep"/> when it names one.</summary>
    public ImmutableArray<string> Legs { get; init; } = [];

    /// <summary>
    /// End the road well once this step is reached, leaving it on screen: a name of <see cref="SmokeRun.Steps"/>, or
    /// "closeup" (a skill's close-up in the story battle) or "bubble" (the first guide battle's first narration bubble).
    /// </summary>
    public string? StopAtStep { get; init; }

    /// <summary>
    /// The planting mode: at each step, once its screen passed the check, each kind of fault the check knows is planted on each
    /// screen shown and taken away again, and the check must name it; the table is printed at the end, and a plant it missed fails
    /// the road.
    /// </summary>
    public bool Plant { get; init; }

    /// <summary>The start ends on the main screen: its picks, child bar and options dialog are left to a road that stops at them.</summary>
    public bool BriefStart { get; init; }

    /// <summary>
    /// Called once a step's check passed, before the next step presses anything: the step's name and the dialogs shown, top
    /// first (the window writes its picture here).
    /// </summary>
    public Action<string, IReadOnlyList<string>>? StepPassed { get; init; }
}

/// <summary>
/// The scripted player: the start (register, sign in, a district, a role, the main screen), then the legs of
/// <see cref="Legs"/>, each a walk of named steps from the main screen through one part of the game and back. A step
/// presses, waits for what it asked for and checks the screen; a step that asks the server for a change also waits for
/// what a person looks at to show the answer. Each step reached is printed with its name; a failed step prints its name,
/// its number (<c>leg.step</c>: the leg's place in <see cref="AllLegs"/>, the start 0, then the step's place in its leg)
/// and the reason, and the road's answer is <see cref="FailedExit"/>; 0 when it ends well.
/// </summary>
public static partial class SmokeRun
{
    /// <summary>Every step of the road: the start's, then each leg's in the order of <see cref="AllLegs"/>.</summary>
    public static ImmutableArray<string> Steps => s_steps.Value;

    private static readonly Lazy<ImmutableArray<string>> s_steps = new(() => [.. StartSteps, .. AllLegs.SelectMany(l => StepsOf(l))]);

    /// <summary>The road's answer when a step failed (whichever step it was; the step's name and number are printed).</summary>
    public const int FailedExit = 6;

    /// <summary>
    /// Steps whose next step must act within a few seconds (the share preview's tap before 2 s, an edict's tap while it
    /// still unrolls, a chat line resent within its cool-down): a walker that stands still after a step goes straight
    /// on after these.
    /// </summary>
    public static readonly ImmutableArray<string> HurriedSteps = [ShareSteps[0], "edict", "Wen Tao exam passed", "Wu Lue edict",
        "hello sent"];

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
        var runner = new Runner(host, options);
        using var walk = runner.Walk();
        int answer = 0;
        bool stepped = Time.ClockStepped;
        while (walk.MoveNext())
        {
            answer = walk.Current;
            host.Step(runner.FrameSeconds);
            if (!stepped) Thread.Sleep(1);
        }
        return answer;
    }

    /// <summary>
    /// Boots the client on <paramref name="host"/> and gives the road as a walk that the caller
    /// advances once per frame it runs (the headless run steps the host itself; a window runs its own
    /// frames, each as long as the walk asks). The last value it gives is the answer.
    /// </summary>
    public static SmokeWalk Start(EngineHost host, SmokeOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        var runner = new Runner(host, options);
        return new SmokeWalk(runner.Walk(), () => runner.FrameSeconds);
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

        /// <summary>How long the next frame of the headless run lasts: a
        /// frame's, or a second while the road waits out a game time.</summary>
        public float FrameSeconds => _road.FrameSeconds;

        /// <summary>The road, then the hands give the pointer back and the log's summaries are printed.</summary>
        public IEnumerator<int> Walk()
        {
            using var steps = WalkSteps();
            ClientContext.Current.Sender = _road.Requests;
            try
            {
                while (steps.MoveNext()) yield return steps.Current;
            }
            finally
            {
                if (ClientContext.Current.Sender == _road.Requests) ClientContext.Current.Sender = _road.Requests.Inner;
                _road.Hands.Release();
                ScreenCheck.StopWatching();
                _road.Log.TakeFaults();
                if (MissingArt.Summary() is { } art) options.Print("smoke: " + art);
                if (_road.Planting is { } planting)
                    foreach (string line in planting.Table()) options.Print("smoke: planted " + line);
                _road.Log.Dispose();
                SecondRole.DisposeEach();
                _road.Other = null;
            }
        }

        /// <summary>The start, then the legs; a failure or a reached stop ends the road there.</summary>
        private IEnumerator<int> WalkSteps()
        {
            _road.Plan = [.. LegNamesOf(options)];
            foreach (var (leg, number) in _road.Plan.Select(name => (MakeLeg(name), AllLegs.IndexOf(name) + 1)).Prepend((new StartLeg(),
                0)))
            {
                leg.Join(_road, number);
                if (leg is not StartLeg) options.Print("smoke: leg " + _road.Plan[_road.Walked]);
                int last = -1;
                foreach (var step in leg.Frames())
                {
                    SecondRole.PollEach();
                    yield return last = step;
                    if (_road.StopHeld) { if (last != 0) yield return 0; yield break; }
                }
                if (_road.Failure != null || last == 0) yield break;
                // a stop step the leg walks last, or a stop met inside its last step
                if (_road.StopReached) { yield return 0; yield break; }
                if (options.StopAtStep is { } stop && leg.OwnSteps.Contains(stop))
                {
                    options.Print($"smoke: FAILED: the leg ended without reaching the stop step '{stop}' (step {leg.NumberOf(stop)})");
                    yield return FailedExit;
                    yield break;
                }
                if (leg is not StartLeg) _road.Walked++;
            }
            if (_road.Planting is { Missed: > 0 } missed)
            {
                options.Print($"smoke: FAILED: the check missed {missed.Missed} of {missed.Missed + missed.Caught} planted faults "
                    + "(the table follows)");
                yield return FailedExit;
                yield break;
            }
            if (_road.Planting is { } planting && planting.CaughtNowhere() is { Count: > 0 } nowhere)
            {
                // the whole road must catch every kind somewhere; a road of some legs only says which it caught nowhere
                bool whole = Legs.All(_road.Plan.Contains);
                string kinds = string.Join(", ", nowhere.Select(k => $"\"{k}\""));
                options.Print(whole ? $"smoke: FAILED: the planting mode caught no fault of the kinds {kinds} on any screen of the road"
                    : "smoke: planted nowhere on these legs: " + kinds);
                if (whole)
                {
                    yield return FailedExit;
                    yield break;
                }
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

        /// <summary>The game's requests as they leave (installed as the client's sender while the road runs).</summary>
        public RequestWatch Requests { get; } = new(ClientContext.Current.Sender);

        /// <summary>How long each frame of the headless run lasts.</summary>
        public float FrameSeconds { get; set; } = Time.FrameInterval;

        /// <summary>The step walking now, or the last one walked: its name and its number (<c>leg.step</c>).</summary>
        public string StepName { get; set; } = "";
        public string StepNumber { get; set; } = "";
        public string? Failure { get; set; }

        /// <summary>The stop step was reached; the road ends well before the next step acts.</summary>
        public bool StopReached { get; set; }

        /// <summary>The road was ended at its stop step (the last value given was 0).</summary>
        public bool StopHeld { get; set; }

        /// <summary>The answer while the road runs: 0 once it ended well, else <see cref="FailedExit"/>.</summary>
        public int Result { get; set; }

        public HashSet<string> ScreenSeen { get; } = new(StringComparer.Ordinal);

        /// <summary>The legs of this run in their order, and how many of them are behind.</summary>
        public ImmutableArray<string> Plan { get; set; } = [];
        public int Walked { get; set; }

        /// <summary>Another player on the road's server, signed in while a leg needs one; null before and once it signed out.</summary>
        public SecondRole? Other { get; set; }

        /// <summary>The account the start registered and the road's legs play on, with its password.</summary>
        public (string Name, string Password) Account { get; set; } = ("", "");

        /// <summary>The planting mode's plants and their outcomes; null outside it.</summary>
        public ScreenCheck.Planting? Planting { get; } = options.Plant ? new ScreenCheck.Planting() : null;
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

        /// <summary>Stops that are no steps of their own (a moment inside one of the leg's steps).</summary>
        public virtual ImmutableArray<string> OwnStops => [];

        /// <summary>The leg's walk: its steps in their order (one may be left out; each is walked before the next is asked for).</summary>
        protected abstract IEnumerable<Step> Walk();

        /// <summary>The leg's place in <see cref="AllLegs"/> (the start 0), the first half of its steps' numbers.</summary>
        public int Number { get; private set; }

        public void Join(RoadState road, int number)
        {
            _road = road;
            Number = number;
        }

        protected EngineHost host => _road.Host;
        protected SmokeOptions options => _road.Options;
        protected RoadHands _hands => _road.Hands;
        protected RoadWatch _clock => _road.Clock;
        protected RoadLog _log => _road.Log;
        protected string? _failure { get => _road.Failure; set => _road.Failure = value; }
        protected int _result { get => _road.Result; set => _road.Result = value; }
        protected HashSet<string> _screenSeen => _road.ScreenSeen;

        /// <summary>The road's own account, which the start registered.</summary>
        protected (string Name, string Password) OwnAccount { get => _road.Account; set => _road.Account = value; }

        /// <summary>Whether this run walked <paramref name="leg"/> before the leg walking now.</summary>
        protected bool Walked(string leg) => _road.Plan[.._road.Walked].Contains(leg);

        /// <summary>Whether this run walks <paramref name="leg"/> after the leg walking now.</summary>
        protected bool WalksLater(string leg) => _road.Plan.Skip(_road.Walked + 1).Contains(leg);

        /// <summary>
        /// Acts (its frames one after the other), then gives one frame after another until the
        /// condition holds, then checks the screen; a failure is kept in <c>_failure</c>. Each frame
        /// the hands feed their input first.
        /// </summary>
        private IEnumerable<int> Reach(Step step)
        {
            var (act, condition, what, timeout) = (step.Act, step.Until, step.What, step.Timeout);
            _result = FailedExit;
            _blockedControl = null;
            _blockedFrames = 0;
            string? notice = null;
            void OnTip(string tip) { if (IsFailureTip(tip, step.Tips)) notice ??= "tip: " + tip; }
            void OnBox(LoginNotices.Box box) => notice ??= "box: " + box.Text;
            LoginNotices.TipShown += OnTip;
            LoginNotices.BoxShown += OnBox;
            // what shows the answer: the part the step names, as the step began
            // a step back (to the main screen, or to the screen a go came from) that names nothing else shows its requests' answer
            // by the screens shown, against the step's start: what the screen gone back to asks for as it shows again
            bool back = step.Shows == null && IsBackStep(step.Name);
            var watch = back ? new ScreenCheck.AnswerWatch(() => string.Join(", ", ShownDialogs()), step.Name + "'s screens")
                : new ScreenCheck.AnswerWatch(step.Shows ?? AsksNoChange, step.Name + "'s answer");
            bool asked = false;
            (int Module, int Command) request = default;
            // what a reward pop-up the answer brings lists is held to the purses and the bag as the first request left
            var rewards = new ScreenCheck.RewardWatch();
            // a step that presses nothing of its own asks nothing until its condition presses (walking back through its screens)
            int gestures = _hands.Gestures;
            void OnAsked()
            {
                if (act == null && _hands.Gestures == gestures) return;
                if (!asked) rewards.Take();
                // the named part as the first request leaves, unless the step names a screen it brings up or takes away
                if (!asked && step.Shows is { } named && !FromStart(named)) watch.Sent();
                if (!asked) request = _road.Requests.LastAsked;
                asked = true;
            }
            _road.Requests.Asked = OnAsked;
            var deadline = StepDeadline.After(timeout ?? options.StepTimeout, _clock.Elapsed, Time.UnscaledTime);
            bool acting = act != null;
            string? Stop()
            {
                if (_failure != null) return _failure;
                if (host.QuitRequested) return "the client quit";
                if (_hands.Fault is { } hands) return "the hands could not act: " + hands;
                if (MissingTexts() is { } missing) return missing;
                if (FailedTables() is { } tables) return tables;
                if (_log.TakeFaults() is { Count: > 0 } errors) return "error lines: " + string.Join(" | ", errors.Take(3))
                    + (errors.Count > 3 ? $" and {errors.Count - 3} more" : "");
                if (notice != null) return notice;
                if (deadline.Passed(_clock.Elapsed, Time.UnscaledTime))
                    return "timed out waiting for " + what + (acting ? ", its presses and waits before it unfinished" : "")
                        + (_blockedControl != null ? $" (last wanted {_blockedControl}: {_blockedWhy})" : "")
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
                        if (Stop() is { } stop) { Failed(stop); yield break; }
                        if (AnsweringDayResetNotice()) { _hands.Feed(); yield return _result; continue; }
                        if (!frames.MoveNext()) break;
                        _hands.Feed();
                        yield return _result;
                    }
                    acting = false;
                    // the act's waits on answers ran frames fast; what the condition waits for may be timed by the game
                    deadline = deadline.GameFrom(timeout ?? options.StepTimeout, Time.UnscaledTime);
                }
                while (AnsweringDayResetNotice() || !condition())
                {
                    if (Stop() is { } stop) { Failed(stop); yield break; }
                    _hands.Feed();
                    yield return _result;
                }
                // the watch stays armed until the game has read the last press's release and a frame has run after it: what a
                // click handler sends as the release is read (in the window, frames after it left) counts for the step
                while (!_hands.Taken(RequestLagFrames))
                {
                    if (Stop() is { } stop) { Failed(stop); yield break; }
                    _hands.Feed();
                    yield return _result;
                }
                // the screen is judged once what the step asked is answered: a figure its answer fills (a screen's first look asked
                // for as it opens) is not read before it comes
                while (!_road.Requests.Answered())
                {
                    if (Stop() is { } stop) { Failed(stop); yield break; }
                    _hands.Feed();
                    yield return _result;
                }
            }
            finally
            {
                _road.Requests.Asked = null;
                LoginNotices.TipShown -= OnTip;
                LoginNotices.BoxShown -= OnBox;
            }
            if (Stop() is { } late) { Failed(late); yield break; }
            // every answer is judged by what the step names, whatever it opens or closes
            if (asked && step.Shows == null && !back)
            {
                Failed(UnnamedAnswer + $" (the request {request.Module}.{request.Command})");
                yield break;
            }
            if (asked && step.Shows != AsksNoChange && (step.Shows != null || back))
            {
                foreach (int frame in ShowsTheAnswer(watch))
                {
                    if (Stop() is { } stop) { Failed(stop); yield break; }
                    yield return frame;
                }
                if (_failure != null) yield break;
            }
            // a combat-power notice takes no input and closes itself: the screen is looked at once it is gone
            while (CombatPowerNoticeShown())
            {
                if (Stop() is { } stop) { Failed(stop); yield break; }
                _hands.Feed();
                yield return _result;
            }
            // a pop-up is looked at once its opening has played
            while (ScreenCheck.Opening())
            {
                if (Stop() is { } stop) { Failed(stop); yield break; }
                _hands.Feed();
                yield return _result;
            }
            if (asked && rewards.Arrived() is { Count: > 0 } missing)
            {
                Failed("screen check: " + string.Join(" | ", missing));
                yield break;
            }
            // a screen still sliding in (or whose marks follow the answers a frame later) is looked at again frame by frame until
            // it shows nothing new; what it still shows after a second to settle is a finding
            for (int settled = 0; ScreenFindings(peek: true).Count > 0; settled++)
            {
                if (settled == SettleFrames)
                {
                    if (ScreenFindings() is { } findings) { Failed(findings); yield break; }
                    break;
                }
                _hands.Feed();
                yield return _result;
            }
            if (StaleRecords(step.Name) is { } stale) { Failed(stale); yield break; }
            _road.Planting?.AtStep(step.Name);
            options.Print($"smoke: {step.Name} ok ({_clock.Elapsed.TotalSeconds:0.0} s)");
            options.StepPassed?.Invoke(step.Name, [.. ShownDialogs()]);
            if (step.Name == options.StopAtStep) _road.StopReached = true;
        }

        /// <summary>Frames that run after the game read a press's release before the request watch stops listening.</summary>
        private const int RequestLagFrames = 2;

        /// <summary>A step named "back…", which ends on the main screen or the screen it left for the one it closes.</summary>
        private static bool IsBackStep(string step) => step.StartsWith("back", StringComparison.Ordinal);

        /// <summary>The notice of a changed combat power, which a level's rise brings with the next own record.</summary>
        protected static bool CombatPowerNoticeShown() => Shown<DialogCombatPower>();

        /// <summary>
        /// Back in the city (a step named "back…" that ends on the main screen), the
        /// navigation stack holds the main screen's entry alone: a screen hidden without leaving it would
        /// come back later over another one.
        /// </summary>
        protected static string? StaleRecords(string step)
        {
            if (!IsBackStep(step) || !Shown<DialogMain>()) return null;
            var stack = ZRNavigationSystem.Instance.m_ListDialogBase;
            var stale = stack.Where(e => e.Pub_DialogBase is not DialogMain).Select(e => e.DialogName).ToList();
            return stale.Count == 0 ? null : "the navigation stack still holds " + string.Join(", ", stale) + " over the main screen";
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
            return found.Count == 0 ? null : "screen check: " + string.Join(" | ", found.Take(4))
                + (found.Count > 4 ? $" and {found.Count - 4} more" : "");
        }


        protected static bool IsTextId(uint id) => LanguageTableManager.Instance.ContainsKey(id);

        /// <summary>The names of the dialogs shown now, top first.</summary>
        protected static IEnumerable<string> ShownDialogs() => ShownDialogTypes().Select(t => t.Name);

        protected static IEnumerable<Type> ShownDialogTypes() => ZRUIHelper.Instance.RegisteredTypes
            .Where(t => typeof(ZRUIDialogBase).IsAssignableFrom(t) && ZRUIHelper.Instance.IsContainsDialog(t)
                && ZRUIHelper.Instance.GetInstance(t).GameObject.ActiveInHierarchy)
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
            return errors.Count == 0 ? null : "tables failed to load: " + string.Join("; ", errors.Take(5))
                + (errors.Count > 5 ? $" and {errors.Count - 5} more" : "");
        }


        /// <summary>Whether <paramref name="tip"/> fails the step that <paramref name="expected"/> are the tips of.</summary>
        private static bool IsFailureTip(string tip, ImmutableHashSet<string> expected) => tip != Lang(80007) && !expected.Contains(tip);

        /// <summary>Fails the step walking now (the first reason given stays).</summary>
        protected bool Failed(string reason)
        {
            _failure ??= reason;
            return false;
        }

        /// <summary>Prints the failed step's number, name and reason; the road's answer.</summary>
        private int Fail()
        {
            options.Print($"smoke: FAILED at step {_road.StepNumber} ({_road.StepName}): {_failure}");
            return FailedExit;
        }
    }
}
