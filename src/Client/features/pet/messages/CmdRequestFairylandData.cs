/*
 * Builds the request for the fairyland list; it has no parameters, and Writer returns the filled
 * message for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the fairylands (76, 1).</summary>
[FeatureFace]
public sealed class CmdRequestFairylandData : RequestLogicCommand<CmdRequestFairylandData>
{
    public CmdRequestFairylandData() : base(FairylandListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer()
    {
        var writer = CreateNewWriter();
        new FairylandListMessage.Request().Write(writer);
        return writer;
    }
}
