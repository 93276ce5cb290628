using System.Diagnostics;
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
    /// window's text-input event, then presses up to the options; the city's screens up to the court map,
    /// turned by the wheel and dragged; the line-up with a servant dragged from its list onto a free station.
    /// </summary>
    [SkippableTheory]
    [InlineData("--smoke-until", "options dialog")]
    [InlineData("--smoke-until", "court")]
    [InlineData("--smoke-until", "line-up dragged")]
    public void A_leg_walks_through_X_input_events(string stop, string step)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X input events need an X server");
        using var display = XvfbDisplay.Open(1280, 720, forThisProcess: false);
        Skip.If(!display.Owned, "the road's X input goes only to an Xvfb server of our own: " + (display.Problem ?? "no Xvfb on PATH (apt-get install xvfb)"));
        using (var x = XTestInput.Open(display.Name, out var problem)) Skip.If(x == null, problem);

        var psi = new ProcessStartInfo(DotNet())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Pebblewick.dll"), "--size", "1280x720", "--mute", "--log-level", "error", "--smoke", stop, step })
            psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        var output = new System.Text.StringBuilder();
        using var game = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        game.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // a bound on a hang, not a measure of speed
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(300)), "the road did not end:\n" + Text());
            game.WaitForExit();
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        string text = Text();
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}\n" + text);
        Assert.DoesNotContain("no X input events", text);
        Assert.Contains($"smoke: {step} ok", text);

        string Text()
        {
            lock (output) return output.ToString();
        }
    }

    private static string DotNet()
    {
        var path = Environment.ProcessPath;
        return path != null && Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.OrdinalIgnoreCase) ? path : "dotnet";
    }
}
