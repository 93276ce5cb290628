using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>
/// The road in the game's own window, each leg in a game process on an Xvfb server of its own: every
/// press, drag, wheel turn and key goes out as an X input event and the window reads it as a
/// person's, at the window's own frame rate.
/// </summary>
public sealed class WindowRoadTests
{
    /// <summary>
    /// Leg → its stop: the sign-up typed key by key and the role's name (ideographs) committed through the
    /// window's text-input event, then presses up to the options; the line-up with a servant dragged from its
    /// list onto a free station.
    /// </summary>
    [SkippableTheory]
    [InlineData("--smoke-until", "options dialog")]
    [InlineData("--smoke-until", "line-up dragged")]
    public void A_leg_walks_through_X_input_events(string stop, string step) => Walk(stop, step);

    /// <summary>
    /// The city's screens up to the court map, turned by the wheel and dragged: the longest leg, as long on any
    /// machine (the window's own pace), so it has a share of the tests to itself; its start leaves out the main
    /// screen's own screens, which the walk to the options above takes in the window.
    /// </summary>
    [SkippableFact, OwnShare]
    public void The_city_leg_walks_to_the_court_through_X_input_events() => Walk("--smoke-until", "court", "--smoke-brief-start");

    private static void Walk(string stop, string step, params string[] more)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X input events need an X server");
        using var display = XvfbDisplay.Open(1280, 720, forThisProcess: false);
        Skip.If(!display.Owned, "the road's X input goes only to an Xvfb server of our own: " + (display.Problem ?? "no Xvfb on PATH (apt-get install xvfb)"));
        using (var x = XTestInput.Open(display.Name, out var problem)) Skip.If(x == null, problem);

        using var game = GameProcess.Start(["--size", "1280x720", "--mute", "--log-level", "error", "--smoke", stop, step, .. more], display: display.Name);
        // a bound on a hang, not a measure of speed
        Assert.True(game.Exited(TimeSpan.FromSeconds(300)), "the road did not end:\n" + game.Output());
        string text = game.Output();
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n" + text);
        Assert.DoesNotContain("no X input events", text);
        Assert.Contains($"smoke: {step} ok", text);
        if (more.Contains("--smoke-brief-start")) Assert.DoesNotContain("smoke: options dialog ok", text);
    }
}
