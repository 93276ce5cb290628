using Sandbox.Tests.Features;

namespace Sandbox.Tests.Features.Activity;

/// <summary>The default timed activities keep the windows of the first start across later starts on one data folder.</summary>
public sealed class ActivityOpeningSandboxTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pebblewick-opening-" + Guid.NewGuid().ToString("N"));
    private readonly List<SandboxServer> _servers = new();

    public void Dispose()
    {
        foreach (var s in _servers) s.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private SandboxActivities Start(DateTimeOffset at)
    {
        var server = new SandboxServer(new SandboxOptions { Log = null, DataFolder = _folder, Time = new ManualTime { Now = at } });
        _servers.Add(server);
        return SandboxFeatures.Attach(server).Get<SandboxActivities>();
    }

    [Fact]
    public void A_restart_days_later_keeps_the_windows_and_their_end()
    {
        var first = new DateTimeOffset(2027, 1, 1, 10, 0, 0, TimeSpan.Zero);
        var opened = Start(first).Activities;
        _servers[0].Dispose();

        var again = Start(first.AddDays(2).AddHours(5)).Activities;

        Assert.Equal(opened.Select(a => a.Configuration), again.Select(a => a.Configuration));
        // the single-pay activity's reward period ends seven days after the first start
        Assert.Equal(first.AddDays(7).ToUnixTimeSeconds(), SandboxActivities.RewardEnd(again.Single(a => a.Id == 9001).Configuration));
    }
}
