/*
 * Exercises LoopbackTally, which tracks frames sent but not yet handled between the two ends of
 * local connections. Outstanding returns null when nothing is pending and otherwise a number that
 * changes as frames move. The tally is static and shared by these tests, so each one must leave it
 * at null for the next.
 */
using System.Net;
using Wq.Engine.Net;

namespace Protocol.Tests.Net;

public class LoopbackTallyTests
{
    private static IPEndPoint At(int port) => new(IPAddress.Loopback, port);

    [Fact]
    public void A_connection_is_quiet_once_each_end_handled_every_frame_the_other_sent()
    {
        Assert.Null(LoopbackTally.Outstanding());
        // the connect counts from its start until the client's end is open
        Assert.True(LoopbackTally.Connecting("127.0.0.1"));
        Assert.NotNull(LoopbackTally.Outstanding());
        // The client's end is opened before Connected ends the pending connect, so the tally has
        // no quiet gap between them.
        var client = LoopbackTally.Client(At(50001), At(7001))!;
        LoopbackTally.Connected();
        client.Sent();
        // the server has not accepted it yet
        Assert.NotNull(LoopbackTally.Outstanding());
        // The server names the same two ports in reverse, its own first, which pairs it with the
        // client.
        var server = LoopbackTally.Server(At(7001), At(50001))!;
        Assert.NotNull(LoopbackTally.Outstanding());
        server.Handled();
        Assert.Null(LoopbackTally.Outstanding());

        server.Sent();
        server.Sent();
        long? first = LoopbackTally.Outstanding();
        client.Handled();
        long? second = LoopbackTally.Outstanding();
        Assert.NotNull(second);
        // One of two frames is still pending, so the value is not null but must differ, letting a
        // waiter see progress.
        Assert.NotEqual(first, second);
        client.Handled();
        Assert.Null(LoopbackTally.Outstanding());

        // a frame lost with its connection is not waited for
        client.Sent();
        server.Close();
        Assert.Null(LoopbackTally.Outstanding());
        client.Close();
    }

    [Fact]
    public void A_client_whose_server_never_takes_it_stands_still_however_the_others_move()
    {
        var stuck = LoopbackTally.Client(At(50003), At(7003))!;
        stuck.Sent();
        long? alone = LoopbackTally.Outstanding();
        Assert.NotNull(alone);
        var client = LoopbackTally.Client(At(50004), At(7004))!;
        var server = LoopbackTally.Server(At(7004), At(50004))!;
        client.Sent();
        // The second pair's frame is in flight, so the value moves although the stuck client has
        // not.
        Assert.NotEqual(alone, LoopbackTally.Outstanding());
        server.Handled();
        // the same value again: a wait already given up on it holds no further frame
        Assert.Equal(alone, LoopbackTally.Outstanding());
        client.Close();
        server.Close();
        // Closing the client also drops its unhandled frame; otherwise the tally would stay
        // pending for later tests.
        stuck.Close();
        Assert.Null(LoopbackTally.Outstanding());
    }

    [Theory]
    [InlineData("localhost", true)]
    [InlineData("::1", true)]
    [InlineData("10.0.0.1", false)]
    [InlineData("game.example", false)]
    public void Only_connects_on_the_loopback_are_counted(string host, bool counted)
    {
        Assert.Equal(counted, LoopbackTally.Connecting(host));
        // Connected pairs only with a Connecting that returned true; a refused host has added
        // nothing to undo.
        if (counted) LoopbackTally.Connected();
        Assert.Null(LoopbackTally.Outstanding());
    }

    [Fact]
    public void A_connection_off_the_loopback_has_no_end_in_the_tally() =>
        Assert.Null(LoopbackTally.Client(new IPEndPoint(IPAddress.Parse("10.0.0.2"), 50002), new IPEndPoint(IPAddress.Parse("10.0.0.1"), 7002)));
}
