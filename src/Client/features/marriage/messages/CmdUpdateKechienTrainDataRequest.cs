/*
 * Carries only the message id given to the base constructor; no Writer or Send is added, so
 * callers build it through the inherited members.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the couple's training position (65, 20); no fields.</summary>
public sealed class CmdUpdateKechienTrainDataRequest : RequestLogicCommand<CmdUpdateKechienTrainDataRequest>, IRequestFactory<CmdUpdateKechienTrainDataRequest>
{
    public static CmdUpdateKechienTrainDataRequest Create() => new();

    public CmdUpdateKechienTrainDataRequest() : base(KechienTrainDataMessage.Id)
    {
    }
}
