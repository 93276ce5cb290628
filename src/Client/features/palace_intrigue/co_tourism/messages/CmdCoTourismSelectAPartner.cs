/*
 * Builds the message by which a host picks a partner for the co-tourism room; Writer returns it
 * for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Chooses the partner of the own room (28, 47): host id, content id, partner id.</summary>
public sealed class CmdCoTourismSelectAPartner : RequestLogicCommand<CmdCoTourismSelectAPartner>, IRequestFactory<CmdCoTourismSelectAPartner>
{
    public static CmdCoTourismSelectAPartner Create() => new();

    public CmdCoTourismSelectAPartner() : base(CoTourismSelectMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string hostId, string contentId, string partnerId)
    {
        var writer = CreateNewWriter();
        // All three ids are strings, so the compiler won't catch a swap; null becomes empty.
        new CoTourismSelectMessage.Request(hostId ?? string.Empty, contentId ?? string.Empty, partnerId ?? string.Empty).Write(writer);
        return writer;
    }
}
