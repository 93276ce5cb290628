namespace Sandbox;

/// <summary>The broadcasts every server answers from its making, as <c>server.Broadcasts</c>.</summary>
public static class BroadcastsOnServer
{
    extension(SandboxServer server)
    {
        /// <summary>The timed-event broadcasts an operator or a test pushes.</summary>
        public ISandboxBroadcasts Broadcasts => server.Face<ISandboxBroadcasts>();
    }
}
