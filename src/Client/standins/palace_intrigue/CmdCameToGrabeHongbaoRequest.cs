using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks to grab a chat line's red envelope (28, 24); its answer is read when the intrigue feature lands.</summary>
[FeatureFace]
public sealed class CmdCameToGrabeHongbaoRequest : RequestLogicCommand<CmdCameToGrabeHongbaoRequest>
{
    public CmdCameToGrabeHongbaoRequest() : base(GrabRedEnvelopeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string sendId, string sendName, string contentId)
    {
        var writer = CreateNewWriter();
        new GrabRedEnvelopeMessage.Request(sendId ?? string.Empty, sendName ?? string.Empty, contentId ?? string.Empty).Write(writer);
        return writer;
    }
}
