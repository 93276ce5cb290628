using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxServer
{
    /// <summary>Module and command of the time sync that precedes the role record after a role entry.</summary>
    public const ushort TimeSyncModule = 1;
    public const ushort TimeSyncCommand = 300;

    /// <summary>The server's clock as the client reads it: milliseconds since 1970-01-01 UTC.</summary>
    public long ServerClockMilliseconds => Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Sends the server's clock (1, 300) to one session.</summary>
    public void PushTimeSync(SandboxSession session)
    {
        var w = new BinaryMsgWriter(TimeSyncModule, TimeSyncCommand, MsgType.Logic, 8);
        w.WriteInt64(ServerClockMilliseconds);
        session.Send(w);
    }
}
