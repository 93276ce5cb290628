using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The timed-event broadcast (1, 400) as an operator or a test pushes it: a kind and the fields of
/// that kind. The client sends nothing back, so there is no handler to attach.
/// </summary>
public sealed class SandboxBroadcasts : ISandboxFeature, ISandboxBroadcasts
{
    private readonly SandboxServer _server;

    public SandboxBroadcasts(SandboxServer server) => _server = server;

    public void Attach()
    {
    }

    /// <summary>Pushes a broadcast to one open game session; false when it is not open.</summary>
    public bool Push(SandboxSession session, int kind, IBroadcastFields? fields = null)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (session.Kind != ServiceKind.Player || !session.IsOpen) return false;
        session.Send(BroadcastMessage.Frame(kind, fields));
        return true;
    }

    /// <summary>Pushes a broadcast to every open game session that has entered a role; the number reached.</summary>
    public int Push(int kind, IBroadcastFields? fields = null)
    {
        int reached = 0;
        foreach (var s in _server.Sessions)
            if (s.Kind == ServiceKind.Player && s.RoleName != null && Push(s, kind, fields)) reached++;
        return reached;
    }
}
