namespace Desktop.Tests;

public sealed class DesktopOptionsTests
{
    public static TheoryData<string[], Func<DesktopOptions, bool>> Accepted => new()
    {
        { Array.Empty<string>(), o => o.Width == 1280 && o.Height == 720 && !o.Headless && o.LogLevel == LogKind.Log },
        { new[] { "--size", "1600x900" }, o => o.Width == 1600 && o.Height == 900 },
        { new[] { "--width=800", "--height", "600" }, o => o.Width == 800 && o.Height == 600 },
        { new[] { "--assets", "/data/assets", "--log-level", "warning" }, o => o.AssetRoot == "/data/assets" && o.LogLevel == LogKind.Warning },
        { new[] { "--log-level", "debug" }, o => o.LogLevel == LogKind.Log && o.DebugLog },
        { new[] { "--headless", "--frames", "30" }, o => o.Headless && o.Frames == 30 },
        { new[] { "--font", "a.ttf", "--font=b.otf" }, o => o.FontFiles.SequenceEqual(new[] { "a.ttf", "b.otf" }) },
        { new[] { "--screenshot", "/tmp/s.png", "--screenshot-frame", "3", "--mute" }, o => o.ScreenshotPath == "/tmp/s.png" && o.ScreenshotFrame == 3 && o.Mute },
        { new[] { "-h" }, o => o.ShowHelp },
        { new[] { "--headless", "--smoke" }, o => o.Smoke && o.Headless },
        { new[] { "--no-sandbox", "--game-port", "9821", "--web-host", "http://10.0.0.5:8080" }, o => o.NoSandbox && o.GamePort == 9821 },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void AcceptsTheDocumentedForms(string[] args, Func<DesktopOptions, bool> check) =>
        Assert.True(check(DesktopOptions.Parse(args)), string.Join(" ", args));

    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option")]
    [InlineData(new[] { "--width" }, "needs a value")]
    [InlineData(new[] { "--width", "wide" }, "--width")]
    [InlineData(new[] { "--width", "10" }, "64 to 16384")]
    [InlineData(new[] { "--size", "1280" }, "1280x720")]
    [InlineData(new[] { "--headless=yes" }, "takes no value")]
    [InlineData(new[] { "--log-level", "loud" }, "error, warning, info or debug")]
    [InlineData(new[] { "--frames", "-1" }, "--frames")]
    [InlineData(new[] { "--game-port", "70000" }, "--game-port")]
    public void RejectsBadInputWithAReason(string[] args, string reason)
    {
        var e = Assert.Throws<OptionException>(() => DesktopOptions.Parse(args));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void UsageListsEveryOption()
    {
        var usage = DesktopOptions.Usage();
        foreach (var o in DesktopOptions.Known) Assert.Contains(o.Name, usage);
    }

    [Fact]
    public void MainAnswersABadOptionWithExitCodeTwo() => Assert.Equal(2, Program.Main(new[] { "--no-such-option" }));
}
