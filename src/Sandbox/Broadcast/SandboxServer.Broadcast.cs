using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxServer
{
    /// <summary>Module and command of the broadcast push.</summary>
    public const ushort BroadcastModule = 1;
    public const ushort BroadcastCommand = 400;

    /// <summary>A broadcast of one kind (int32) followed by the fields the kind needs.</summary>
    public static BinaryMsgWriter WriteBroadcast(int kind, Action<AbstractBinaryMsgWriter>? fields = null)
    {
        var w = new BinaryMsgWriter(BroadcastModule, BroadcastCommand, MsgType.Logic, 16);
        w.WriteInt32(kind);
        fields?.Invoke(w);
        return w;
    }

    /// <summary>Pushes a broadcast to one open game session; false when it is not open.</summary>
    public bool PushBroadcast(SandboxSession session, int kind, Action<AbstractBinaryMsgWriter>? fields = null)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (session.Kind != ServiceKind.Player || !session.IsOpen) return false;
        session.Send(WriteBroadcast(kind, fields));
        return true;
    }

    /// <summary>Pushes a broadcast to every open game session that has entered a role; the number reached.</summary>
    public int PushBroadcast(int kind, Action<AbstractBinaryMsgWriter>? fields = null)
    {
        int reached = 0;
        foreach (var s in Sessions)
            if (s.Kind == ServiceKind.Player && s.RoleName != null && PushBroadcast(s, kind, fields)) reached++;
        return reached;
    }

    /// <summary>Closes one session (either listener) with any reason text; false when there is no such open session.</summary>
    public bool CloseSession(int sessionId, string reason)
    {
        if (!_sessions.TryGetValue(sessionId, out var session) || !session.IsOpen) return false;
        session.CloseByRemote(reason ?? string.Empty);
        return true;
    }
}
