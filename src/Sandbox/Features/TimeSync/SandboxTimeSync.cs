using Protocol.Messages;

namespace Sandbox;

/// <summary>
/// The server's clock (1, 300), pushed to a session after its role entry, ahead of the role record
/// (the server attaches it first).
/// </summary>
public sealed class SandboxTimeSync : ISandboxFeature, ISandboxTimeSync
{
    private readonly SandboxServer _server;

    public SandboxTimeSync(SandboxServer server) => _server = server;

    /// <summary>The server's clock as the client reads it: milliseconds since 1970-01-01 UTC.</summary>
    public long ServerClockMilliseconds => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Attach()
    {
        _server.RoleEntered -= Push;
        _server.RoleEntered += Push;
    }

    /// <summary>Sends the server's clock to one session.</summary>
    public void Push(SandboxSession session) => session.Send(MessageBody.Frame(new TimeSyncMessage.Push(ServerClockMilliseconds)));
}
