using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>GM rights on the sandbox: marked accounts, or every account on a server for a client whose GM console is on.</summary>
public sealed class GmRightsSandboxTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Gm_rights_come_from_the_mark_or_the_servers_option(bool everyone, bool marked, bool rights)
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null, GmForEveryone = everyone });
        var gm = new SandboxGm(server);
        if (marked) gm.MarkGm("u1");
        Assert.Equal(rights, gm.IsGm("u1"));
        Assert.False(gm.IsGm(null));
    }

    [Fact]
    public void An_unreadable_gm_command_is_refused_and_the_session_stays_open()
    {
        using var road = new FeatureRoad();
        int before = road.IgnoredCount;
        road.Send(() => road.IgnoredCount == before + 1, FeatureRoad.Raw(1, 201, w => w.WriteUint16(40)));
        road.AssertStillOpen();
    }
}
