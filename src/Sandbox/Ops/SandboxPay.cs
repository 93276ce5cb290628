using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>The game server's pay confirmation (75, 1): an order number and whether it was paid.</summary>
public static class SandboxPay
{
    public static BinaryMsgWriter PayResult(string order, bool paid) =>
        MessageBody.Frame(new PayResultMessage.Push(order, paid ? (byte)1 : (byte)0));

    /// <summary>Pushes a confirmation to the game session of an account; false when it has none.</summary>
    public static bool PushPayResult(this SandboxServer server, string uid, string order, bool paid)
    {
        var session = server.Sessions.FirstOrDefault(s => s.Kind == ServiceKind.Player && s.Uid == uid);
        if (session == null) return false;
        session.Send(PayResult(order, paid));
        return true;
    }
}
