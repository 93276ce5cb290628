using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's clock (1, 300): one int64, stored with the two local clock readings of its receipt.</summary>
public sealed class CmdTimeSyncResponseData : ResponseToLs
{
    public CmdTimeSyncResponseData() : base(1, 300)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        long serverTicks = reader.ReadInt64();
        CommonVariable.ApplyTimeSync(serverTicks);
    }
}
