namespace Client.Tests.Companion;

/// <summary>The smoke road walks the companions from the court against the sandbox: the cards of its list, both tabs, a locked companion's tip, back in the city.</summary>
public sealed class CompanionRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_opens_the_companions_from_the_court_walks_both_tabs_and_is_refused_a_locked_one()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road lifts the role to level 20 from the GM panel
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions
        {
            Companions = true, Print = printed.Add,
        }) == 0, string.Join("\n", printed));
        // the new role's lasting intimacy: 150 and 120 for the first two, so the third opens by the second's grade
        Assert.Contains("smoke: companions show 砚之 1, 慕白 1, 景行 0, 云舟 0, 承钧 0; 3 of 5 cards open", printed);
        foreach (string step in new[] { "companion attributes", "companion cards", "locked companion", "back from the companions" })
            Assert.Contains(printed, l => l.StartsWith("smoke: " + step + " ok", StringComparison.Ordinal));
        Assert.Equal(1u, _f.Features.Companions.StateOf(_f.Server.Sessions.First(s => s.Role != null).Role!).Music);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCompanion>());
        Assert.DoesNotContain(_f.Errors, e => e.Contains("DialogCompanionMain", StringComparison.Ordinal));
    }
}
