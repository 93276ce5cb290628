/*
 * Checks what Broadcasts.Push reports: a count when sent to the district, and whether it was sent
 * when aimed at one session.
 */
using Sandbox;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Who a broadcast reaches: every entered role's open game session, counted; never a closed one.</summary>
public sealed class BroadcastsSandboxTests
{
    [Fact]
    public void A_district_broadcast_counts_the_entered_roles_only_and_a_closed_session_gets_none()
    {
        using var road = new FeatureRoad();
        var other = road.LogInOther(new CommandsSet());
        var (lobby, _) = Road.LoggedIn(road.Server, "lobby-uid", new CommandsSet());
        // Three sessions are open, but the lobby one has entered no role and is left out.
        Assert.Equal(2, road.Server.Broadcasts.Push(106));

        var otherSide = Road.ServerSideOf(road.Server, FeatureRoad.OtherUid);
        other.Close();
        // The server learns of the close only while being polled.
        Wait.Until(() => !otherSide.IsOpen, road.Player.PollMsg, what: "the other session closed");
        Assert.False(road.Server.Broadcasts.Push(otherSide, 106));
        Assert.Equal(1, road.Server.Broadcasts.Push(106));
        Assert.True(road.Server.Broadcasts.Push(road.ServerSide, 106));
        lobby.Close();
    }
}
