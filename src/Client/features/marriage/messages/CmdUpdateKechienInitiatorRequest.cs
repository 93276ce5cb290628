/*
 * Sends a request that is only a header: the static Send uses the shared Instance and passes its
 * new writer straight on, with no body written.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the bond proposals the player received (65, 7); no fields.</summary>
[FeatureFace]
public sealed class CmdUpdateKechienInitiatorRequest : RequestLogicCommand<CmdUpdateKechienInitiatorRequest>, IRequestFactory<CmdUpdateKechienInitiatorRequest>
{
    public static CmdUpdateKechienInitiatorRequest Create() => new();

    public CmdUpdateKechienInitiatorRequest() : base(KechienInitiatorMessage.Id)
    {
    }

    public static void Send() => ClientContext.Send(Instance.CreateNewWriter());
}
