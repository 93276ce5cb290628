using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's online-time answer (101, 255): minutes added (unsigned, wrapping) to the online counter.</summary>
public sealed class OnlineTimeReader : ResponseToLs
{
    public uint Minutes;

    public OnlineTimeReader() : base(101, 255)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Minutes = reader.ReadUint32();
        var manager = GameTimeManager.Instance;
        manager.Time = unchecked(manager.Time + Minutes);
    }
}
