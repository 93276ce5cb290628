using Sandbox;
using Wq.Engine.Net;

namespace Client.Tests.Login;

/// <summary>What a step's answer must change on the real screens, walked by the road against the sandbox.</summary>
public sealed class AnswerShownRoadTests : IDisposable
{
    private readonly LoginRoadFixture _f = new(guideProfile: SandboxGuideProfile.AfterPrologue, gmForEveryone: true);

    private Freeze? _freeze;

    public void Dispose()
    {
        FrameLoop.Update -= AskOnce;
        if (_freeze != null) FrameLoop.LateUpdate -= _freeze.Hold;
        _f.Dispose();
    }

    /// <summary>
    /// A screen that stops redrawing what the answer changed keeps its old state: the step fails on what the person looks at,
    /// wherever the road stands (a task row kept after its claim, the purse kept after a spend).
    /// </summary>
    [Theory]
    [InlineData("city", "task screen", "claim a side quest", "1.19")]
    [InlineData("cats", "cat food mall", "cat food bought", "31.3")]
    public void An_answer_the_screen_does_not_redraw_fails_its_step(string leg, string before, string step, string number)
    {
        GmConsole.Enabled = true;
        var deaf = new DeafAfterRequest(ClientContext.Current.Sender, Deafen(step));
        ClientContext.Current.Sender = deaf;
        var printed = new List<string>();
        void Print(string line)
        {
            printed.Add(line);
            if (line.StartsWith("smoke: " + before + " ok", StringComparison.Ordinal)) deaf.Armed = true;
        }
        Assert.Equal(6, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = [leg], Print = Print }));
        Assert.True(printed.Any(l => l.StartsWith($"smoke: FAILED at step {number} ({step}): screen check: {step}'s answer: still shows its old state 30 frames after the answer", StringComparison.Ordinal)),
            string.Join("\n", printed.TakeLast(4)));
    }

    /// <summary>
    /// A claim whose pop-up opens while what it changed keeps its old drawing fails on that part: the claimed row kept
    /// under its reward pop-up, the count of signed days kept while the day's reward pops, the badge of a claimed award kept lit.
    /// </summary>
    [Theory]
    [InlineData("city", "schedule greetings", 1, "claim a schedule reward", "1.24")]
    [InlineData("sign-in", "sign-in page", 2, "signed in", "48.2")]
    [InlineData("companions", "daily award claimed", 1, "daily awards claimed", "13.35")]
    public void A_claim_whose_pop_up_opens_over_a_kept_drawing_fails_its_step(string leg, string before, int passes, string step, string number)
    {
        GmConsole.Enabled = true;
        _freeze = new Freeze(Frozen(step));
        var armed = new DeafAfterRequest(ClientContext.Current.Sender, _freeze.Take);
        ClientContext.Current.Sender = armed;
        FrameLoop.LateUpdate += _freeze.Hold;
        var printed = new List<string>();
        void Print(string line)
        {
            printed.Add(line);
            // the step before the claim may be walked twice (the sign-in page's dot, then the page): armed after its last pass
            if (line.StartsWith("smoke: " + before + " ok", StringComparison.Ordinal) && --passes == 0) armed.Armed = true;
        }
        Assert.Equal(6, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = [leg], Print = Print }));
        Assert.True(_freeze.Held, "the planted freeze never held a drawing: " + string.Join("\n", printed.TakeLast(4)));
        Assert.True(printed.Any(l => l.StartsWith($"smoke: FAILED at step {number} ({step}): screen check: {step}'s answer: still shows its old state 30 frames after the answer", StringComparison.Ordinal)),
            string.Join("\n", printed.TakeLast(4)));
    }

    /// <summary>The drawing a planted freeze keeps for <paramref name="step"/>, looked up afresh each frame (a row may be drawn anew).</summary>
    private static Func<GameObject?> Frozen(string step) => step switch
    {
        "claim a schedule reward" => () => ZRUIHelper.Instance.GetInstance<DialogSchedule>().ScheduleRows.FirstOrDefault(r => r.taskInfo?.id == GreetingEntry)?.GameObject,
        "signed in" => () => ZRUIHelper.Instance.GetInstance<DialogActivitySignIn>().signInNumberTxt.GameObject,
        "daily awards claimed" => () => ZRUIHelper.Instance.GetInstance<DialogCompanionAward>().billboardItemList[0].RedDotImage.GameObject,
        _ => throw new ArgumentOutOfRangeException(nameof(step), step, "no drawing to freeze"),
    };

    /// <summary>The schedule entry the road claims (the greeting entry).</summary>
    private const uint GreetingEntry = 7001;

    /// <summary>
    /// Keeps what a part shows (texts, pictures, what is on) as it was when taken: redrawn by the game, it is put back
    /// after every frame's update, so the answer's other effects (a pop-up, a tip) still come.
    /// </summary>
    private sealed class Freeze(Func<GameObject?> part)
    {
        private List<(string Path, bool Active, string? Text, Sprite? Sprite)>? _kept;

        public bool Held { get; private set; }

        public void Take()
        {
            if (part() is not { } go) return;
            _kept = [];
            void Walk(RectTransform t, string path)
            {
                _kept.Add((path, t.GameObject.ActiveSelf, t.GameObject.GetComponent<Text>()?.Content, t.GameObject.GetComponent<Image>()?.Sprite));
                for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), path + "/" + i);
            }
            Walk(go.Transform, "");
        }

        public void Hold()
        {
            if (_kept == null || part() is not { } go) return;
            foreach (var (path, active, text, sprite) in _kept)
            {
                var t = go.Transform;
                foreach (var i in path.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
                {
                    if (i >= t.ChildCount) { t = null; break; }
                    t = t.GetChild(i);
                }
                if (t == null) continue;
                if (t.GameObject.ActiveSelf != active) { t.GameObject.SetActive(active); Held = true; }
                if (text != null && t.GameObject.GetComponent<Text>() is { } shown && shown.Content != text) { shown.Content = text; Held = true; }
                if (t.GameObject.GetComponent<Image>() is { } image && image.Sprite != sprite) { image.Sprite = sprite; Held = true; }
            }
        }
    }

    /// <summary>A request that leaves during a step naming no visible result fails the step at once.</summary>
    [Fact]
    public void A_request_on_a_step_that_names_no_visible_result_fails_it()
    {
        var printed = new List<string>();
        void Print(string line)
        {
            printed.Add(line);
            // the picks unfold without asking anything: a request planted in their step's first frame is the step's
            if (line.StartsWith("smoke: picks folded ok", StringComparison.Ordinal)) FrameLoop.Update += AskOnce;
        }
        Assert.Equal(6, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = [], Print = Print }));
        Assert.True(printed.Any(l => l.StartsWith("smoke: FAILED at step 0.", StringComparison.Ordinal) && l.Contains(" (picks unfolded): asked the server for something and names no visible result", StringComparison.Ordinal)),
            string.Join("\n", printed.TakeLast(4)));
    }

    /// <summary>
    /// A click handler's request leaves as the game reads the release, which in the window may come frames after the hands let go
    /// (the display's events are late): the step's presses are over by then, and the request still counts for the step.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_request_sent_as_the_game_reads_a_release_counts_for_its_step(int lateFrames)
    {
        var hands = new LateRelease(new ScriptedInput());
        var printed = new List<string>();
        void Print(string line)
        {
            printed.Add(line);
            // the options dialog opens by one press and asks nothing: a request sent as its release is read is the step's
            if (!line.StartsWith("smoke: child bar ok", StringComparison.Ordinal)) return;
            hands.Late = lateFrames;
            FrameLoop.Update += AskOnRelease;
        }
        try
        {
            Assert.Equal(6, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = [], Print = Print, Hands = hands }));
        }
        finally
        {
            FrameLoop.Update -= AskOnRelease;
        }
        Assert.True(hands.Held >= lateFrames, "the release was not held back");
        Assert.True(printed.Any(l => l.StartsWith("smoke: FAILED at step 0.", StringComparison.Ordinal) && l.Contains(" (options dialog): asked the server for something and names no visible result", StringComparison.Ordinal)),
            string.Join("\n", printed.TakeLast(4)));
    }

    private static void AskOnRelease()
    {
        if (!Input.PointerUpThisFrame) return;
        FrameLoop.Update -= AskOnRelease;
        ClientContext.Send(BiographyListWriter.Instance.Writer());
    }

    /// <summary>Hands whose release reaches the game <see cref="Late"/> frames after it was given, as a display's late events do.</summary>
    private sealed class LateRelease(IInputDevice inner) : IInputDevice
    {
        private bool _down;
        private int _kept;

        public int Late { get; set; }

        /// <summary>Frames a release was held back, in all.</summary>
        public int Held { get; private set; }

        public void Pointer(System.Numerics.Vector2 screen, bool held)
        {
            if (!held && _down && _kept < Late)
            {
                _kept++;
                Held++;
                inner.Pointer(screen, true);
                return;
            }
            _down = held;
            _kept = 0;
            inner.Pointer(screen, held);
        }

        public void Wheel(int steps) => inner.Wheel(steps);

        public void Key(KeyCode key, bool down) => inner.Key(key, down);

        public void Type(string text) => inner.Type(text);

        public void Release() => inner.Release();
    }

    private static void AskOnce()
    {
        FrameLoop.Update -= AskOnce;
        ClientContext.Send(BiographyListWriter.Instance.Writer());
    }

    /// <summary>What turns the screen deaf for <paramref name="step"/>: the task store's news, or one kind of news, stops reaching it.</summary>
    private static Action Deafen(string step) => step switch
    {
        "claim a side quest" => () => ZRTaskMain.Instance.Data.UnRegistEvent(ZRUIHelper.Instance.GetInstance<DialogTask>().EventAction),
        "cat food bought" => () => OffNews(ZRUIHelper.Instance.GetInstance<DialogPublicUI>(), ZRDataType.UPDATE_MONEY),
        _ => throw new ArgumentOutOfRangeException(nameof(step), step, "no screen to deafen"),
    };

    /// <summary>Passes requests on; the first that leaves once armed turns the screen deaf.</summary>
    private sealed class DeafAfterRequest(IMessageSender inner, Action deafen) : IMessageSender
    {
        private bool _done;

        public bool Armed { get; set; }

        public void Send(AbstractBinaryMsgWriter writer)
        {
            if (Armed && !_done)
            {
                _done = true;
                deafen();
            }
            inner.Send(writer);
        }
    }

    /// <summary>Takes a screen off one kind of news.</summary>
    private static void OffNews(ZRUIObserver screen, ZRDataType kind)
    {
        Assert.True(ZRDataSubjectManager.Instance.HasObserver(kind, screen));
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(kind, screen);
    }
}
