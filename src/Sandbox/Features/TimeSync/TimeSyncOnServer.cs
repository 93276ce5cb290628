namespace Sandbox;

/// <summary>The clock every server answers from its making, as <c>server.TimeSync</c>.</summary>
public static class TimeSyncOnServer
{
    extension(SandboxServer server)
    {
        /// <summary>The server's clock, pushed after each role entry ahead of the role record.</summary>
        public ISandboxTimeSync TimeSync => server.Face<ISandboxTimeSync>();
    }
}
