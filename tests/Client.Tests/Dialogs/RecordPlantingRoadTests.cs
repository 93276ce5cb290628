using System.Text.RegularExpressions;
using Client.Tests.Login;

namespace Client.Tests.Dialogs;

/// <summary>The planting mode's kinds held to the sandbox's record, planted on the screens of the legs that show them.</summary>
public sealed partial class RecordPlantingRoadTests : IDisposable
{
    private readonly LoginRoadFixture _f = new(servantTables: Sandbox.SandboxServantTables.FromFolder(ShippedAssets.CsvData), gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Through the role screen and its decorations, the titles and the mail, a mark lit whose record has nothing new and one put out
    /// whose record has are named on each of those screens, and a dim left in the dialogs' layer on every screen shown.
    /// </summary>
    [Fact]
    public void Marks_and_stray_dims_planted_on_the_role_title_and_mail_screens_are_named()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the role-profile leg levels up from the GM panel
        int code = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["role-profile", "profile", "mail"], Plant = true, Print = printed.Add });
        Assert.True(code == 0, $"the road answered {code}: " + string.Join("\n", printed.Where(l => l.Contains("FAILED", StringComparison.Ordinal)
            || l.Contains("missed", StringComparison.Ordinal) && !l.Contains("missed 0", StringComparison.Ordinal)).Take(8)));
        var caught = printed.Select(l => OnScreen().Match(l)).Where(m => m.Success)
            .ToDictionary(m => (m.Groups[1].Value, m.Groups[2].Value), m => (Caught: int.Parse(m.Groups[3].Value), Missed: int.Parse(m.Groups[4].Value)));
        foreach (string kind in new[] { "lit dot below the main screen", "dark dot below the main screen" })
            foreach (string screen in new[] { "InterfaceRoleInfo", "DialogTitle", "DialogMail" })
            {
                Assert.True(caught.TryGetValue((kind, screen), out var t), $"{kind} was not planted on {screen}");
                Assert.True(t.Caught > 0 && t.Missed == 0, $"{kind} on {screen}: caught {t.Caught}, missed {t.Missed}");
            }
        var dims = caught.Where(p => p.Key.Item1 == "dim of a hidden dialog").ToList();
        Assert.Contains(dims, p => p.Key.Item2 == "DialogMain");
        Assert.All(dims, p => Assert.Equal(0, p.Value.Missed));
        Assert.True(dims.Count >= 5, string.Join(", ", dims.Select(p => p.Key.Item2)));
        Assert.Contains(printed, l => l.StartsWith("smoke: planted lit dot below the main screen on DialogMain: caught 0, missed 0; skipped ",
            StringComparison.Ordinal) && l.Contains("(no mark the record tells", StringComparison.Ordinal));
    }

    [GeneratedRegex(@"^smoke: planted ([a-z ]+) on (\w+): caught (\d+), missed (\d+)")]
    private static partial Regex OnScreen();
}
