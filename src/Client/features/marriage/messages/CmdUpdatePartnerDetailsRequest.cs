/*
 * Builds and sends the partner query for one player's uid; Send returns early on null, so no
 * writer is created and no reply should be awaited.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a player's bond partner (65, 8); nothing is sent for a null uid.</summary>
public sealed class CmdUpdatePartnerDetailsRequest : RequestLogicCommand<CmdUpdatePartnerDetailsRequest>, IRequestFactory<CmdUpdatePartnerDetailsRequest>
{
    public static CmdUpdatePartnerDetailsRequest Create() => new();

    public CmdUpdatePartnerDetailsRequest() : base(UpdatePartnerDetailsMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string? uid)
    {
        var writer = CreateNewWriter();
        // The ! has no effect at run time; the null check is in Send, not here.
        new UpdatePartnerDetailsMessage.Request(uid!).Write(writer);
        return writer;
    }

    public void Send(string? uid)
    {
        if (uid == null) return;
        ClientContext.Send(Writer(uid));
    }
}
