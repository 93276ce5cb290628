/*
 * Takes the notice's message id but reads nothing from its body, so no client state changes.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>An event-record notice (28, 3): accepted and ignored.</summary>
public sealed class CmdGongdouEventRecordMessageDataResponse : ResponseToLs
{
    public CmdGongdouEventRecordMessageDataResponse() : base(GongdouEventRecordMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        // The discard consumes nothing from the reader.
        _ = reader;
    }
}
