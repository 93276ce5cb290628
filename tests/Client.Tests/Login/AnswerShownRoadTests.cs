using Sandbox;
using Wq.Engine.Net;

namespace Client.Tests.Login;

/// <summary>What a step's answer must change on the real screens, walked by the road against the sandbox.</summary>
public sealed class AnswerShownRoadTests : IDisposable
{
    private readonly LoginRoadFixture _f = new(guideProfile: SandboxGuideProfile.AfterPrologue);

    public void Dispose()
    {
        FrameLoop.Update -= AskOnce;
        _f.Dispose();
    }

    /// <summary>
    /// A screen that stops redrawing what the answer changed keeps its old state: the step fails on what the person looks at,
    /// wherever the road stands (a task row kept after its claim, the purse kept after a spend).
    /// </summary>
    [Theory]
    [InlineData("city", "task screen", "claim a side quest", "1.18")]
    [InlineData("cats", "cat food mall", "cat food bought", "33.3")]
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
