using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>One unit's anger change: a recovery adds, anything else takes away.</summary>
public sealed class stClientChangeAnger
{
    public uint ownerID;
    public bool IsRecovery;
    public double Anger;
}
