/*
 * Builds the request for one share from an envelope record and the share's index;
 * CmdReceiveGrabeHongbaoResult handles the outcome.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Grabs one share of an envelope (28, 29).</summary>
public sealed class CmdGrabeHongbaoRequest : RequestLogicCommand<CmdGrabeHongbaoRequest>, IRequestFactory<CmdGrabeHongbaoRequest>
{
    public static CmdGrabeHongbaoRequest Create() => new();

    public CmdGrabeHongbaoRequest() : base(GrabeHongbaoMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(SendOutHongbaoData envelope, int index)
    {
        var writer = CreateNewWriter();
        // Only the envelope's ids and sender name are sent, with null turned into empty text; its
        // amount and end time stay here.
        new GrabeHongbaoMessage.Request(envelope.hongbaoOnlyId ?? string.Empty, envelope.sendId ?? string.Empty, envelope.sendName ?? string.Empty, index).Write(writer);
        return writer;
    }
}
