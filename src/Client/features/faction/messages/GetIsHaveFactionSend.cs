using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks whether the role has a faction (26, 28), with the screen wanted as u32.</summary>
[FeatureFace]
public sealed class GetIsHaveFactionSend : RequestLogicCommand<GetIsHaveFactionSend>, IRequestFactory<GetIsHaveFactionSend>
{
    public static GetIsHaveFactionSend Create() => new();

    public GetIsHaveFactionSend() : base(IsHaveFactionMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(JmupFactionType jmupType)
    {
        var writer = CreateNewWriter();
        new IsHaveFactionMessage.Request((uint)jmupType).Write(writer);
        return writer;
    }
}
