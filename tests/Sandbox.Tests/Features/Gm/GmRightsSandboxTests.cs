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
    public void A_verb_is_registered_once_and_add_is_never_a_verb_of_its_own()
    {
        using var server = new SandboxServer(new SandboxOptions { Log = null });
        var gm = new SandboxGm(server);
        gm.AddCommand("probe", static (_, _) => true);
        Assert.Throws<InvalidOperationException>(() => gm.AddCommand("probe", static (_, _) => true));
        Assert.Throws<InvalidOperationException>(() => gm.AddCommand("add", static (_, _) => true));
        gm.AddCommand("add probe", static (_, _) => true);
    }

    [Fact]
    public void Every_command_is_kept_with_its_sender_and_verdict_a_refused_one_too()
    {
        using var road = new FeatureRoad();
        var gm = road.Features.Get<SandboxGm>();
        Assert.False(GmTyping.Type(road, "role level 30"));   // no rights yet
        gm.MarkGm("feature-uid");
        Assert.False(GmTyping.Type(road, "no such verb"));
        Assert.True(GmTyping.Type(road, "role gold 5"));
        Assert.Equal([("feature-uid", "role level 30", false), ("feature-uid", "no such verb", false), ("feature-uid", "role gold 5", true)], gm.Commands);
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
