using Protocol.Messages;

namespace Sandbox;

/// <summary>The timed-event broadcasts as features push them.</summary>
public interface ISandboxBroadcasts
{
    /// <summary>Pushes a broadcast to one open game session; false when it is not open.</summary>
    bool Push(SandboxSession session, int kind, IBroadcastFields? fields = null);

    /// <summary>Pushes a broadcast to every open game session that has entered a role; the number reached.</summary>
    int Push(int kind, IBroadcastFields? fields = null);
}
