/*
 * Drives PanelTweenManager through short text scripts and checks scale, alpha, position and
 * callback counts between frames. Scenario splits a script on spaces and hands the steps to Run in
 * order, so each step sees the state left by the ones before it. Run tries the fixed actions
 * first, then frame steps, then checks. xUnit builds a new instance for each row, so the objects
 * and counters here start afresh, while time moves only when a +N step advances the headless host.
 */
using System.Globalization;
using System.Numerics;
using Client;

namespace Client.Tests.Tween;

/// <summary>
/// The panel animations as scripts on the 1/30 s clock. Steps: openA / openA0 (no dialog) / openB,
/// closeA / closeAr (rapid) / closeB, big / big1 (play once) / big0 (no dialog), recycle, moveA,
/// hide (frame and inner panel hidden), +N (N frames). Checks: on=1|0 (frame and inner panel shown) A=scale,alpha  A@x,y  cA=closing callbacks run  B=…  cB=…
/// big=frame scale,inner alpha  cbig=opening callbacks run  log=text.
/// </summary>
public class PanelTweenScenarioTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order before the constructor body, so the host exists
    /// before the log capture and before any GameObject is made.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly GameObject _a, _b, _outer, _inner;
    private readonly ZRUIDialogBase _dialog;
    /// <summary>
    /// Raised only by the callbacks that Run passes in. A count that is too high shows a callback
    /// run twice, one that is too low shows a callback lost.
    /// </summary>
    private int _closedA, _closedB, _bigCalls;

    public PanelTweenScenarioTests()
    {
        var root = Canvas.CreateRoot("Root").Transform;
        _dialog = new GameObject("DialogProbe", root).AddComponent<ZRUIDialogBase>();
        _a = new GameObject("PopA", _dialog.Transform);
        // A resting height other than zero lets the scripts tell it from the closed position:
        // closing rises 42, from -20 to 22.
        _a.Transform.LocalPosition = new Vector3(0, -20, 0);
        _b = new GameObject("PopB", _dialog.Transform);
        _outer = new GameObject("Outer", _dialog.Transform);
        _inner = new GameObject("Inner", _outer.Transform);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Durations turn into frames of 1/30 s, rounded up. 0.16 s is 4.8 frames, so an opening is
    /// unfinished after +4 and done after +5; 0.32 s is 9.6, so a close ends on frame 10. The rapid
    /// close of 0.2 s is exactly 6 frames, and its row checks at 5 and 7, clear of rounding on the
    /// boundary. A text expected in the log must hold no space, because the script is split on
    /// spaces.
    /// </summary>
    public static TheoryData<string, string> Scenarios => new()
    {
        { "pop-up opens over 0.16 s", "openA A=0.9,0 +4 cA=0 +1 A=1,1 A@0,-20" },
        { "pop-up closes over 0.32 s, rising 42", "openA +5 closeA A=1,1 +9 cA=0 +1 cA=1 A=0.9,0 A@0,22" },
        { "rapid close ends after 0.2 s", "openA +5 closeAr +5 cA=0 +2 cA=1" },
        { "without a dialog it shows at once and the next close is instant", "openA0 A=1,1 A@0,-20 closeA cA=1 A=0.9,0 A@0,22" },
        { "without a dialog the close animates every second time", "openA0 closeA cA=1 openA0 A=1,1 closeA cA=1 +9 cA=1 +1 cA=2" },
        { "a second close while closing is refused", "openA +5 closeA +3 closeA log=正在播放中，无需再次播放! +20 cA=1" },
        { "closing while opening snaps it closed at once", "openA +2 closeA cA=1 A=0.9,0 A@0,22" },
        { "re-opening while closing calls the close off and opens", "openA +5 closeA +3 openA +20 cA=0 A=1,1 A@0,-20" },
        { "opening another pop-up finishes the first one's opening", "openA +1 openB A=1,1 B=0.9,0 +5 B=1,1" },
        { "opening another pop-up finishes the first one's closing", "openA +5 closeA +2 openB cA=1 A=0.9,0" },
        { "the resting position is the first one", "openA +5 moveA closeA +10 A@0,22 openA A@0,-20" },
        { "closing a window never opened is refused", "closeB log=请检查是否没有调用弹窗打开动画! +12 cB=0" },
        { "big panel settles from 110 % and then fades in", "big big=1.1,0 +8 big=~,0 +6 cbig=0 +1 big=1,1 cbig=1" },
        { "big panel without a dialog finishes at once", "big0 big=1,1 cbig=1" },
        { "a play-once big panel animates only its first opening", "big1 +15 cbig=1 big1 cbig=2 big=1,1 recycle big1 big=1.1,0 +15 cbig=3" },
        { "a callback given while the same panel still opens runs at once", "big +3 big cbig=1 +15 cbig=1 big=1,1" },
        { "another big panel's opening finishes this one", "big +3 bigOther cbig=1 big=1,1" },
        { "a played-once panel re-opened after another one runs its callback at once", "big1 +15 cbig=1 bigOther big1 cbig=2 big=1,1" },
        { "a big panel's first opening shows its hidden frame and inner panel", "hide on=0 big on=1 big=1.1,0" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Scenario(string name, string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Run(name, step);
    }

    private static PanelTweenManager Panels => PanelTweenManager.Instance;

    /// <summary>
    /// Performs one step or checks it. A misspelt step cannot pass unnoticed: without '=' or '@'
    /// the slicing below throws, and an unknown key before '=' ends in the ArgumentException.
    /// </summary>
    private void Run(string scenario, string step)
    {
        switch (step)
        {
            case "openA": Panels.PlayOpenPopUp(_a, _dialog); return;
            case "openA0": Panels.PlayOpenPopUp(_a, null); return;
            case "openB": Panels.PlayOpenPopUp(_b, _dialog); return;
            case "closeA": Panels.PlayClosePopUp(_a, () => _closedA++, false); return;
            case "closeAr": Panels.PlayClosePopUp(_a, () => _closedA++, true); return;
            case "closeB": Panels.PlayClosePopUp(_b, () => _closedB++, false); return;
            case "moveA": _a.Transform.LocalPosition = new Vector3(300, 300, 0); return;
            case "big": Panels.PlaySingleBigPanel(_outer, _inner, false, _dialog, () => _bigCalls++); return;
            case "big1": Panels.PlaySingleBigPanel(_outer, _inner, true, _dialog, () => _bigCalls++); return;
            case "big0": Panels.PlaySingleBigPanel(_outer, _inner, false, null, () => _bigCalls++); return;
            case "bigOther":
                // Fresh objects on each use make this a first opening of a panel the manager has
                // not seen, and the null callback leaves _bigCalls to the panel under test.
                var other = new GameObject("OtherOuter", _dialog.Transform);
                Panels.PlaySingleBigPanel(other, new GameObject("OtherInner", other.Transform), false, _dialog, null);
                return;
            case "recycle": Panels.RecycleBigPanel(_dialog); return;
            case "hide": _outer.SetActive(false); _inner.SetActive(false); return;
        }
        var where = $"[{scenario}] at '{step}'";
        if (step[0] == '+') { _host.StepFrames(int.Parse(step[1..], CultureInfo.InvariantCulture)); return; }
        if (step.StartsWith("log=", StringComparison.Ordinal))
        {
            // Searches everything captured since the test began, not just the lines since the
            // previous step.
            Assert.True(_log.Lines.Any(l => l.Message.Contains(step[4..], StringComparison.Ordinal)), where);
            return;
        }
        // The first '=' or '@' ends the key. "A@0,22" gives key A and value "0,22", checked as a
        // position; "A=0.9,0" is checked as scale and alpha.
        int eq = step.IndexOfAny(new[] { '=', '@' });
        var key = step[..eq];
        var value = step[(eq + 1)..];
        if (step[eq] == '@')
        {
            var p = value.Split(',').Select(Num).ToArray();
            var at = (key == "A" ? _a : _b).Transform.LocalPosition;
            Assert.True(Near(at.X, p[0]) && Near(at.Y, p[1]), $"{where}: position {at}");
            return;
        }
        switch (key)
        {
            case "cA": Assert.True(_closedA == int.Parse(value, CultureInfo.InvariantCulture), $"{where}: {_closedA} closing callbacks"); return;
            case "cB": Assert.True(_closedB == int.Parse(value, CultureInfo.InvariantCulture), $"{where}: {_closedB} closing callbacks"); return;
            case "cbig": Assert.True(_bigCalls == int.Parse(value, CultureInfo.InvariantCulture), $"{where}: {_bigCalls} opening callbacks"); return;
            // Both objects must agree with the value: one shown and one hidden fails for on=1 and
            // for on=0 alike.
            case "on": Assert.True((_outer.ActiveSelf, _inner.ActiveSelf) == (value == "1", value == "1"), $"{where}: shown {_outer.ActiveSelf}, {_inner.ActiveSelf}"); return;
        }
        // Two numbers are expected, scale then alpha. For "big" they come from different objects:
        // the frame scales while the inner panel fades.
        var want = value.Split(',');
        var (obj, alphaOf) = key switch
        {
            "A" => (_a, _a),
            "B" => (_b, _b),
            "big" => (_outer, _inner),
            _ => throw new ArgumentException(where),
        };
        float scale = obj.Transform.LocalScale.X;
        // The object must already carry a CanvasGroup here, and this fixture adds none itself.
        float alpha = alphaOf.GetComponent<CanvasGroup>()!.Alpha;
        // "~" skips the scale, for moments when only the alpha is settled enough to state, as in
        // "big=~,0" after 8 frames.
        if (want[0] != "~") Assert.True(Near(scale, Num(want[0])), $"{where}: scale {scale}");
        Assert.True(Near(alpha, Num(want[1])), $"{where}: alpha {alpha}");
    }

    private static float Num(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>
    /// An absolute tolerance of 0.001 absorbs float rounding yet still separates 0.9 from 1 and one
    /// frame's movement from rest.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;
}
