/*
 * Builds and sends a query that takes no arguments: Send calls Writer, which gets a new writer
 * from the base and lets the protocol request write itself into it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the own seek notice stands (65, 61).</summary>
public sealed class CmdCheckAnnounceSeekPredestinyRequest : RequestLogicCommand<CmdCheckAnnounceSeekPredestinyRequest>, IRequestFactory<CmdCheckAnnounceSeekPredestinyRequest>
{
    public static CmdCheckAnnounceSeekPredestinyRequest Create() => new();

    public CmdCheckAnnounceSeekPredestinyRequest() : base(CheckAnnounceSeekPredestinyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        // The request still writes itself, so the body layout stays with the protocol type.
        new CheckAnnounceSeekPredestinyMessage.Request().Write(writer);
        return writer;
    }

    public void Send() => ClientContext.Send(Writer());
}
