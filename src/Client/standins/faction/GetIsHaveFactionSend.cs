using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the player has a faction (26, 28): one unsigned 32-bit field, the kind of screen wanted.</summary>
[FeatureFace]
public sealed class GetIsHaveFactionSend : RequestLogicCommand<GetIsHaveFactionSend>
{
    public GetIsHaveFactionSend() : base(IsHaveFactionMessage.Id)
    {
    }

    /// <summary>The request, not yet sent (the call is logged for the stand-in's tests).</summary>
    public AbstractBinaryMsgWriter Writer(JmupFactionType jmupType)
    {
        StandinCallLog.Add("GetIsHaveFactionSend.Writer(" + jmupType + ")");
        var writer = CreateNewWriter();
        new IsHaveFactionMessage.Request((uint)jmupType).Write(writer);
        return writer;
    }
}
