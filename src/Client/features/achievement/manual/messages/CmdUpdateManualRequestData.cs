/*
 * Builds the request for the card list, which has no body of its own; DialogManual sends it on
 * opening and CmdUpdateManualResponseData takes the answer.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the manual's cards (12, 1).</summary>
[FeatureFace]
public sealed class CmdUpdateManualRequestData : RequestLogicCommand<CmdUpdateManualRequestData>, IRequestFactory<CmdUpdateManualRequestData>
{
    public static CmdUpdateManualRequestData Create() => new();

    public CmdUpdateManualRequestData() : base(UpdateManualMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
