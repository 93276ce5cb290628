/*
 * Starts the game in child processes with unusable stores, assets, fonts or screenshot paths, and
 * checks how each run ends. Each test prepares its obstacle under _home, passes that folder to
 * GameProcess.Start as the game's data home, waits up to 60 seconds, then compares exit code and
 * output. Exited has to come before ExitCode and the output checks, since the code can be read
 * only once the process has ended and Exited also reads the output to its end.
 */
using Sandbox;

namespace Desktop.Tests;

/// <summary>
/// The game as its own process, asked for what it cannot carry out: whatever <c>--frames</c> says, it ends with the
/// code the README's table gives and says why, and leaves a damaged store as it was.
/// </summary>
public sealed class StartFailureTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), "pebblewick-start-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_home)) Directory.Delete(_home, true);
    }

    /// <summary>
    /// Has to match the path the game works out from its data home; otherwise the planted file or
    /// folder would go unnoticed and the game would start normally.
    /// </summary>
    private string Store => Path.Combine(_home, Engine.Platform.DefaultAppName, "sandbox", SandboxDatabase.FileName);

    public static TheoryData<string, string[], int, string> Failures => new()
    {
        // what is wrong, the options beside --headless, the exit code, what the output says
        { "a database that is a folder", ["--frames", "1"], 3, "it is a directory" },
        { "a database file that is not one", ["--frames", "1"], 3, "file is not a database" },
        { "an asset folder that does not exist", ["--frames", "1", "--assets", "no-such-assets"], 4, "no-such-assets does not exist" },
        { "an asset folder that does not exist", ["--assets", "no-such-assets"], 4, "no-such-assets does not exist" },
        // the run goes on past its frames until the start-up tables are read
        { "a start-up table that is missing", ["--frames", "1", "--no-sandbox"], 4, "配置表读取失败：csvData/audio_data.csv" },
        { "a start-up table that is missing", ["--frames", "30"], 4, "配置表读取失败：csvData/audio_data.csv" },
    };

    /// <summary>
    /// The text in what is more than a label: it selects the preparation and the closing checks by
    /// exact comparison, so a row's wording and the conditions below must change together. The rows
    /// for a missing asset folder match none of them and need no preparation.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_start_that_cannot_be_carried_out_ends_with_its_code_and_says_why(string what, string[] args, int code, string says)
    {
        byte[] text = new byte[4096];
        Array.Fill(text, (byte)'x');
        Directory.CreateDirectory(Path.GetDirectoryName(Store)!);
        if (what == "a database that is a folder") Directory.CreateDirectory(Store);
        if (what == "a database file that is not one") File.WriteAllBytes(Store, text);
        // The folder lies under this instance's _home, which the static rows cannot know, so the
        // option is added here: "--frames 30" becomes "--frames 30 --assets" followed by that
        // folder.
        if (what == "a start-up table that is missing") args = [.. args, "--assets", TablesWithout("audio_data.csv")];

        using var game = GameProcess.Start(["--headless", "--mute", .. args], home: _home);
        Assert.True(game.Exited(TimeSpan.FromSeconds(60)), $"{what}: the game went on\n" + game.Output());
        Assert.True(game.ExitCode == code, $"{what}: exit {game.ExitCode}\n" + game.Output());
        Assert.Contains(says, game.Output(), StringComparison.Ordinal);
        // The file must still hold the same 4096 bytes, and a folder in its place must still be
        // empty, so a start that repaired, replaced or added to the store fails here.
        if (what == "a database file that is not one") Assert.Equal(text, File.ReadAllBytes(Store));
        if (what == "a database that is a folder") Assert.Empty(Directory.GetFileSystemEntries(Store));
    }

    // an asset folder of the shipped tables but one
    private string TablesWithout(string table)
    {
        string tables = Path.Combine(_home, "assets", "csvData");
        Directory.CreateDirectory(tables);
        foreach (string file in Directory.GetFiles(Path.Combine(AssetRoot.Find(null)!, "csvData")))
            if (Path.GetFileName(file) != table) File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
        // The result is the parent of csvData, because --assets takes the root that holds the
        // table folder.
        return Path.GetDirectoryName(tables)!;
    }

    [Fact]
    public void An_unusable_font_ends_the_game_before_it_starts_with_2_and_one_line_without_a_trace()
    {
        Directory.CreateDirectory(_home);
        string font = Path.Combine(_home, "words.ttf");
        File.WriteAllText(font, "not a font");
        using var game = GameProcess.Start(["--headless", "--mute", "--frames", "1", "--font", font], home: _home);
        Assert.True(game.Exited(TimeSpan.FromSeconds(60)), "the game went on\n" + game.Output());
        Assert.Equal(2, game.ExitCode);
        // The whole output of both streams is compared, not searched, so a stack trace or one
        // extra log line fails the test; only trailing white space is dropped.
        Assert.Equal($"Pebblewick: --font: the font file {font} is not a TrueType or OpenType font", game.Output().TrimEnd());
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_ends_with_7_naming_the_file()
    {
        using var display = XvfbDisplay.Open(forThisProcess: false);
        Skip.If(display.Name == null, display.Problem ?? "no display");
        // a folder cannot be made under a file
        Directory.CreateDirectory(_home);
        string blocker = Path.Combine(_home, "a-file");
        File.WriteAllText(blocker, "");
        string shot = Path.Combine(blocker, "shot.png");

        // Runs without --headless, on the display opened above, whose name reaches the child
        // through DISPLAY.
        using var game = GameProcess.Start(["--mute", "--screenshot", shot, "--screenshot-frame", "2"], home: _home, display: display.Name);
        Assert.True(game.Exited(TimeSpan.FromSeconds(60)), "the game went on\n" + game.Output());
        Assert.True(game.ExitCode == 7, $"exit {game.ExitCode}\n" + game.Output());
        Assert.Contains("the screenshot cannot be written to " + shot, game.Output(), StringComparison.Ordinal);
    }
}
