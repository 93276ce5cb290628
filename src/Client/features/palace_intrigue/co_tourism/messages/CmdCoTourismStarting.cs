/*
 * Builds the message that starts the co-tourism outing; Writer returns it for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Starts the outing with the chosen partner (28, 50).</summary>
public sealed class CmdCoTourismStarting : RequestLogicCommand<CmdCoTourismStarting>, IRequestFactory<CmdCoTourismStarting>
{
    public static CmdCoTourismStarting Create() => new();

    public CmdCoTourismStarting() : base(CoTourismStartMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string partnerId)
    {
        var writer = CreateNewWriter();
        // Only the partner is named, no host or content id; null becomes an empty string.
        new CoTourismStartMessage.Request(partnerId ?? string.Empty).Write(writer);
        return writer;
    }
}
