using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the player has a faction (26, 28): one unsigned 32-bit field, the kind of screen wanted.</summary>
public sealed class GetIsHaveFactionSend : RequestLogicCommand<GetIsHaveFactionSend>
{
    public GetIsHaveFactionSend() : base(26, 28)
    {
    }

    public void Writer(JmupFactionType jmupType)
    {
        StandinCallLog.Add("GetIsHaveFactionSend.Writer(" + jmupType + ")");
        ClientContext.Send(BuildWriter(jmupType));
    }

    public AbstractBinaryMsgWriter BuildWriter(JmupFactionType jmupType)
    {
        var writer = CreateNewWriter();
        writer.WriteUint32((uint)jmupType);
        return writer;
    }
}
