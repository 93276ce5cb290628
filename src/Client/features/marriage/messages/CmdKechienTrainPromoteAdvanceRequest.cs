/*
 * Writes a training request that holds only the training type, narrowed to one byte; there is no
 * Send here, so the caller passes the returned writer on for sending.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Trains one step (65, 21).</summary>
public sealed class CmdKechienTrainPromoteAdvanceRequest : RequestLogicCommand<CmdKechienTrainPromoteAdvanceRequest>, IRequestFactory<CmdKechienTrainPromoteAdvanceRequest>
{
    public static CmdKechienTrainPromoteAdvanceRequest Create() => new();

    public CmdKechienTrainPromoteAdvanceRequest() : base(KechienTrainPromoteAdvanceMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(KechienTrainType type)
    {
        var writer = CreateNewWriter();
        new KechienTrainPromoteAdvanceMessage.Request((byte)type).Write(writer);
        return writer;
    }
}
