/*
 * Runs the callback-first payment over a real connection: a pay callback leaves order o77 waiting,
 * a player logs in to the sandbox, and the pushed confirmation clears the order.
 */
using Client.Tests.Net;
using Sandbox;
using Wq.Engine.Net;

namespace Client.Tests.Bridges;

/// <summary>A pay confirmation pushed by the sandbox reaches the receiver and shows its tip.</summary>
public sealed class PaySandboxTests : IDisposable
{
    private readonly BridgeFixture _f = new(PlatformType.VORNEL);
    private readonly SandboxServer _server = TestSandbox.Start();

    public void Dispose()
    {
        _server.Dispose();
        _f.Dispose();
    }

    [Fact]
    public void The_servers_confirmation_matches_the_waiting_pay_callback()
    {
        var receiver = _f.AddReceiver();
        receiver.OnPaySuccessResultCallBack("code:0,msg:ok,sdkOrderId:null,cpOrderId:o77");
        var commands = new CommandsSet();
        commands.Register<CmdPlatformSDKResponseData>();
        var (player, _) = Road.LoggedIn(_server, "pay-uid", commands);

        Assert.True(_server.PushPayResult("pay-uid", "o77", paid: true));
        // The confirmation is handled only while the player polls, so PollMsg runs until the order
        // is gone.
        Wait.Until(() => receiver.sdkOrderTimerDic.Count == 0, player.PollMsg, what: "the confirmation");

        Assert.Equal(new[] { "支付成功" }, _f.Tips);
        // No player is logged in under this uid, so the push reports false.
        Assert.False(_server.PushPayResult("nobody", "o78", paid: true));
        player.Close();
    }
}
