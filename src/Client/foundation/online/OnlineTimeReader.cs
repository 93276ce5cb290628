using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's online-time answer (101, 255): minutes added (unsigned, wrapping) to the online counter.</summary>
public sealed class OnlineTimeReader : ResponseToLs
{
    public uint Minutes;

    public OnlineTimeReader() : base(OnlineTimeMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Minutes = OnlineTimeMessage.Response.Read(reader).Minutes;
        var manager = GameTimeManager.Instance;
        manager.Time = unchecked(manager.Time + Minutes);
    }
}
