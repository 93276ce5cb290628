using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's clock (1, 300): one int64, stored with the two local clock readings of its receipt.</summary>
public sealed class CmdTimeSyncResponseData : ResponseReader<TimeSyncMessage.Push>
{
    protected override void Handle(TimeSyncMessage.Push m)
    {
        CommonVariable.ApplyTimeSync(m.ServerMilliseconds);
    }
}
