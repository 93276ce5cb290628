namespace Client.Tests.Official;

/// <summary>The appointments against the sandbox: the road's walk and what the sandbox keeps afterwards.</summary>
public sealed class AppointRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(servantTables: Sandbox.SandboxServantTables.FromFolder(ShippedAssets.CsvData), gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_starts_a_task_with_its_one_fitting_servant_speeds_it_up_collects_unlocks_and_refreshes()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true;
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["appointments"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains("smoke: appointment candidates 林婉儿", printed);
        Assert.Contains("smoke: appointment rewards 500001x500", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: appointments refreshed 护送使节 STARTTASK, 清查账目 STARTTASK, locked, locked", StringComparison.Ordinal));

        var role = _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
        var kept = _f.Features.Get<Sandbox.SandboxAppointments>().StateOf(role.Id);
        Assert.Equal((2, 1u, 1u, "4,5"), (kept.Places, kept.UsedToday, kept.RefreshesToday, string.Join(",", kept.Tasks.Select(static t => t.Num))));
        var bag = _f.Features.Get<Sandbox.SandboxBag>().BagOf(role.Id);
        // one speed-up token and one refresh bag spent of the five and three the role starts with
        Assert.Equal((4ul, 2ul), (bag.Held(102000), bag.Held(100106)));
    }
}
