namespace Sandbox;

/// <summary>The online time as other features use it.</summary>
public interface ISandboxOnlineTime
{
    /// <summary>How long the session's role has been online, or nothing before its role entry.</summary>
    TimeSpan? OnlineFor(SandboxSession session);

    /// <summary>How long the session's role has been online since the server's last midnight, or nothing before its role entry.</summary>
    TimeSpan? OnlineToday(SandboxSession session);
}
