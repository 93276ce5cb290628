using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to remove a member (26, 41): the asker's own name (a staleness check only) and the member's.</summary>
public sealed class KickOutFactionSend : RequestLogicCommand<KickOutFactionSend>, IRequestFactory<KickOutFactionSend>
{
    public static KickOutFactionSend Create() => new();

    public KickOutFactionSend() : base(KickOutMemberMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(string playerName, string kickOutPlayerName)
    {
        var writer = CreateNewWriter();
        new KickOutMemberMessage.Request(playerName ?? string.Empty, kickOutPlayerName ?? string.Empty).Write(writer);
        return writer;
    }
}
