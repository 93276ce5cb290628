/*
 * Pins down the command line of the desktop program: which arguments DesktopOptions.Parse accepts
 * and what they become, which it refuses and with what words, and the exit code Main gives for a
 * refusal. DesktopOptions.Known is the reference list: the usage text and the tables in the README
 * and the road document are compared with it, so an option added there without its documentation
 * fails here. StepPictures.FileName is tested here too, as it names the files that
 * --screenshot-steps asks for.
 */
namespace Desktop.Tests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// Each row pairs arguments with a check on the parsed result. Some rows hold rules that are
    /// easy to miss. A guide account splits at its last equals sign, so a=b=after-prologue names
    /// the account a=b, and a second profile for the same account replaces the first, leaving two
    /// entries from three options. "prologue 10008" fills SmokeUntilScene and leaves SmokeUntil
    /// null. The level debug keeps LogLevel at Log and sets DebugLog beside it. Spaces around a
    /// leg's name are dropped.
    /// </summary>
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
        { new[] { "--smoke", "--screenshot-steps", "/tmp/road" }, o => o.ScreenshotSteps == "/tmp/road" && o.ScreenshotPath == null },
        { new[] { "--headless", "--smoke" }, o => o.Smoke && o.Headless && o.SmokeLegs == null && o.SmokeUntil == null },
        { new[] { "--smoke", "--smoke-legs", "mall, city" }, o => o.SmokeLegs!.SequenceEqual(new[] { "mall", "city" }) },
        { new[] { "--smoke", "--smoke-until", "line-up dragged" }, o => o.SmokeUntil == "line-up dragged" },
        { new[] { "--smoke", "--smoke-brief-start" }, o => o.SmokeBriefStart && !new DesktopOptions().SmokeBriefStart },
        { new[] { "--smoke", "--smoke-until=closeup" }, o => o.SmokeUntil == "closeup" },
        { new[] { "--smoke", "--smoke-until", "prologue 10008" }, o => o.SmokeUntilScene == 10008 && o.SmokeUntil == null },
        { new[] { "--no-sandbox", "--game-port", "9821", "--web-host", "http://10.0.0.5:8080" }, o => o.NoSandbox && o.GamePort == 9821 },
        { Array.Empty<string>(), o => o.WorldBossSchedule!.Openings.Select(w => (w.Start.TotalHours, w.Length.TotalMinutes)).SequenceEqual([(12.0, 30.0), (20.0, 30.0)]) },
        { new[] { "--world-boss", "9:00-9:45" }, o => o.WorldBossSchedule!.Openings.Single() == new Sandbox.SandboxWorldBossSchedule.Opening(TimeSpan.FromHours(9), TimeSpan.FromMinutes(45)) },
        { new[] { "--world-boss", "off" }, o => o.WorldBossSchedule == null },
        { new[] { "--guide-account", "a=b=after-prologue", "--guide-account", "甲=new-role", "--guide-account=甲=guide-off" },
            o => o.AccountGuides.Count == 2 && o.AccountGuides["a=b"] == Sandbox.SandboxGuideProfile.AfterPrologue
                && o.AccountGuides["甲"] == Sandbox.SandboxGuideProfile.GuideOff },
    };

    /// <summary>
    /// The joined arguments serve as the failure message, since a failed check function says
    /// nothing about which row it belongs to.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void AcceptsTheDocumentedForms(string[] args, Func<DesktopOptions, bool> check) =>
        Assert.True(check(DesktopOptions.Parse(args)), string.Join(" ", args));

    /// <summary>
    /// Each row gives arguments and a fragment the message must contain, so the rest of the wording
    /// can change freely. A value that is missing and one that is empty get different reasons, as
    /// the --screenshot-steps rows show. --frames 0 without --headless is refused like 30, so a
    /// zero given by the user is not taken for the option being absent. One unknown leg refuses the
    /// whole list, even beside a known one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option")]
    [InlineData(new[] { "--width" }, "needs a value")]
    [InlineData(new[] { "--width", "wide" }, "--width")]
    [InlineData(new[] { "--width", "10" }, "64 to 16384")]
    [InlineData(new[] { "--size", "1280" }, "1280x720")]
    [InlineData(new[] { "--headless=yes" }, "takes no value")]
    [InlineData(new[] { "--log-level", "loud" }, "error, warning, info or debug")]
    [InlineData(new[] { "--frames", "-1" }, "--frames")]
    [InlineData(new[] { "--frames", "30" }, "--frames counts the frames of a --headless run without --smoke")]
    [InlineData(new[] { "--frames", "0" }, "--frames counts the frames of a --headless run without --smoke")]
    [InlineData(new[] { "--headless", "--smoke", "--frames", "30" }, "--frames counts the frames of a --headless run without --smoke")]
    [InlineData(new[] { "--headless", "--screenshot", "/tmp/s.png" }, "--screenshot pictures the window: it cannot be taken with --headless")]
    [InlineData(new[] { "--smoke", "--screenshot-steps" }, "needs a value (DIR)")]
    [InlineData(new[] { "--smoke", "--screenshot-steps", "" }, "--screenshot-steps needs a folder")]
    [InlineData(new[] { "--screenshot-steps", "/tmp/road" }, "it needs --smoke without --headless")]
    [InlineData(new[] { "--headless", "--smoke", "--screenshot-steps", "/tmp/road" }, "it needs --smoke without --headless")]
    [InlineData(new[] { "--game-port", "70000" }, "--game-port")]
    [InlineData(new[] { "--smoke-legs", "mall,nowhere" }, "no leg 'nowhere'")]
    [InlineData(new[] { "--smoke-legs", "," }, "at least one leg")]
    [InlineData(new[] { "--smoke-until", "the moon" }, "no step 'the moon'")]
    [InlineData(new[] { "--smoke-until", "prologue soon" }, "--smoke-until prologue")]
    [InlineData(new[] { "--world-boss", "tonight" }, "--world-boss: 'tonight' is not an opening")]
    [InlineData(new[] { "--guide-account", "gardener" }, "--guide-account takes NAME=PROFILE, not 'gardener'")]
    [InlineData(new[] { "--guide-account", "=new-role" }, "--guide-account takes NAME=PROFILE")]
    [InlineData(new[] { "--guide-account", "gardener=soon" }, "--guide-account's PROFILE must be guide-off, new-role")]
    public void RejectsBadInputWithAReason(string[] args, string reason)
    {
        // Assert.Throws accepts this exact type only, so a FormatException escaping from a number
        // such as "wide" would fail the test.
        var e = Assert.Throws<OptionException>(() => DesktopOptions.Parse(args));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void UsageListsEveryOption()
    {
        var usage = DesktopOptions.Usage();
        // Loops over the parser's own list, so a new option is checked without touching this test.
        foreach (var o in DesktopOptions.Known) Assert.Contains(o.Name, usage);
    }

    /// <summary>
    /// The three cases are an unknown name, a bad value and options that exclude each other. Main
    /// must turn each refusal into its return value instead of letting the exception out.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--smoke", "--smoke-legs", "nowhere")]
    [InlineData("--headless", "--smoke", "--screenshot-steps", "/tmp/road")]
    public void MainAnswersABadOptionWithExitCodeTwo(params string[] args) => Assert.Equal(2, Program.Main(args));

    [Fact]
    public void StepPicturesRefuseAFileForTheirFolder()
    {
        // GetTempFileName creates an empty file, so the path given as a folder is already taken by
        // a file.
        string file = Path.GetTempFileName();
        try
        {
            var e = Assert.Throws<OptionException>(() => DesktopOptions.Parse(["--smoke", "--screenshot-steps", file]));
            Assert.Contains("is a file, not a folder", e.Message);
            // The same arguments go through Main as well, to show that this refusal also ends in
            // exit code 2.
            Assert.Equal(2, Program.Main(["--smoke", "--screenshot-steps", file]));
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// The number is padded to three digits and grows beyond that when needed, as with 1234.
    /// Letters, Chinese ones included, and digits stay, while each other character in these steps
    /// becomes one hyphen: the four characters of "/../" turn into four hyphens. With no slash
    /// left, a step's name cannot lead out of the folder.
    /// </summary>
    [Theory]
    [InlineData(1, "line-up dragged", "001-line-up-dragged.png")]
    [InlineData(42, "main 步步高升 go at level 24", "042-main-步步高升-go-at-level-24.png")]
    [InlineData(1234, "back/../to city: \"ok\"", "1234-back----to-city---ok-.png")]
    public void StepPicturesAreNamedByNumberAndStepWithinTheirFolder(int number, string step, string file) =>
        Assert.Equal(file, StepPictures.FileName(number, step));

    /// <summary>An option in a row of the README's or the road document's tables; a name ending in * covers a family.</summary>
    private static bool Covers(string documented, string option) =>
        documented.EndsWith('*') ? option.StartsWith(documented[..^1], StringComparison.Ordinal) : documented == option;

    [Fact]
    public void TheReadmeAndTheRoadDocumentNameEveryOptionAndNoOther()
    {
        // Climbs from the test's output folder to the one holding the solution file.
        // GetDirectoryName returns null above the root of the disk, which ends the search with an
        // error instead of an endless loop.
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Pebblewick.sln"))) root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("no checkout above the tests");
        // Reads only lines that start with a bar, the table rows, so an option mentioned in
        // running text does not count as documented. The pattern takes the name right after a
        // backtick and stops before any value; a closing * is kept for Covers, where --smoke-*
        // would match --smoke-legs but not --smoke.
        var documented = new[] { "README.md", "docs/road.md" }
            .SelectMany(f => File.ReadLines(Path.Combine(root, f)))
            .Where(l => l.StartsWith('|'))
            .SelectMany(l => System.Text.RegularExpressions.Regex.Matches(l, @"`(--[a-z][a-z0-9-]*\*?)").Select(m => m.Groups[1].Value))
            .ToHashSet();
        var known = DesktopOptions.Known.Select(o => o.Name).ToList();
        // First the options that no table names, then the table entries that match no option.
        // Comparing lists with an empty one makes a failure print the names at fault, which a
        // plain true or false would not.
        Assert.Equal([], known.Where(o => !documented.Any(d => Covers(d, o))).ToList());
        Assert.Equal([], documented.Where(d => !known.Any(o => Covers(d, o))).ToList());
    }
}
