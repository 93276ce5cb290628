/*
 * Builds the request to enter an envelope, named by its sender and content id;
 * CmdReceiveCameInHongbaoResult handles the answer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to enter an envelope's grab screen (28, 24); the answer is 28/27.</summary>
[FeatureFace]
public sealed class CmdCameToGrabeHongbaoRequest : RequestLogicCommand<CmdCameToGrabeHongbaoRequest>, IRequestFactory<CmdCameToGrabeHongbaoRequest>
{
    public static CmdCameToGrabeHongbaoRequest Create() => new();

    public CmdCameToGrabeHongbaoRequest() : base(GrabRedEnvelopeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string sendId, string sendName, string contentId)
    {
        var writer = CreateNewWriter();
        // A null argument is written as an empty string, so each text field of the message has a
        // value.
        new GrabRedEnvelopeMessage.Request(sendId ?? string.Empty, sendName ?? string.Empty, contentId ?? string.Empty).Write(writer);
        return writer;
    }
}
