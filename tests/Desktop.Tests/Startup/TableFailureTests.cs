/*
 * Copies the shipped assets into a temporary folder, deletes csvData/audio_data.csv from the copy,
 * and runs the game over it to see it report the table and exit with 4. The deletion touches only
 * the copy, so other tests can go on using the shipped folder.
 */
namespace Desktop.Tests;

/// <summary>The game as its own process, headless, over an asset folder one of whose start-up tables is missing.</summary>
public sealed class TableFailureTests : IDisposable
{
    private readonly string _home = Path.Combine(Path.GetTempPath(), "pebblewick-tables-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_home)) Directory.Delete(_home, true);
    }

    /// <summary>
    /// Calls itself for each subfolder, so the copy keeps the whole tree and the deleted table is
    /// its one difference.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from)) Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    [Fact]
    public void Headless_a_table_failure_is_printed_and_ends_the_run_at_once_with_exit_4()
    {
        string assets = Path.Combine(_home, "assets");
        Copy(AssetRoot.Find(null) ?? throw new InvalidOperationException("no shipped assets"), assets);
        File.Delete(Path.Combine(assets, "csvData", "audio_data.csv"));
        // No --frames is given, so a frame limit cannot be what ends the run within the 60
        // seconds.
        using var game = GameProcess.Start(["--headless", "--mute", "--no-sandbox", "--assets", assets], home: _home);
        Assert.True(game.Exited(TimeSpan.FromSeconds(60)), "the game went on after the failure:\n" + game.Output());
        Assert.True(game.ExitCode == 4, $"exit {game.ExitCode}\n" + game.Output());
        Assert.Contains("配置表读取失败", game.Output(), StringComparison.Ordinal);
        Assert.Contains("csvData/audio_data.csv", game.Output(), StringComparison.Ordinal);
    }
}
