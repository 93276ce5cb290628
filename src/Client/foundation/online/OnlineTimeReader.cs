using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's online-time answer (101, 255): minutes added (unsigned, wrapping) to the online counter.</summary>
public sealed class OnlineTimeReader : ResponseReader<OnlineTimeMessage.Response>
{
    public uint Minutes;

    protected override void Handle(OnlineTimeMessage.Response m)
    {
        Minutes = m.Minutes;
        var manager = GameTimeManager.Instance;
        manager.Time = unchecked(manager.Time + Minutes);
    }
}
