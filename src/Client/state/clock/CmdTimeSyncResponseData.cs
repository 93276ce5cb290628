using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's clock (1, 300): one int64, stored with the two local clock readings of its receipt.</summary>
public sealed class CmdTimeSyncResponseData : ResponseToLs
{
    public CmdTimeSyncResponseData() : base(TimeSyncMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        CommonVariable.ApplyTimeSync(TimeSyncMessage.Push.Read(reader).ServerMilliseconds);
    }
}
