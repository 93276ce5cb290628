using Wq.Engine.Net;

namespace Client;

/// <summary>Stand-in until its feature lands: love-value request for one subsystem (65, 30).</summary>
public sealed class CmdUpdateLoveValueDataRequest : RequestLogicCommand<CmdUpdateLoveValueDataRequest>
{
    public CmdUpdateLoveValueDataRequest() : base(65, 30)
    {
    }

    public AbstractBinaryMsgWriter Writer(LoveValueSubsystemType type)
    {
        var writer = CreateNewWriter();
        writer.WriteUint8((byte)type);
        return writer;
    }

    public void Send(LoveValueSubsystemType type) => ClientContext.Send(Writer(type));
}
