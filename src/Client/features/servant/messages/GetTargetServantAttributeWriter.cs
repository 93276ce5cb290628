using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for one servant of another player, a robot or a table enemy (10, 812).</summary>
public sealed class GetTargetServantAttributeWriter : RequestLogicCommand<GetTargetServantAttributeWriter>, IRequestFactory<GetTargetServantAttributeWriter>
{
    public static GetTargetServantAttributeWriter Create() => new();

    public GetTargetServantAttributeWriter() : base(GetTargetServantAttributeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var writer = CreateNewWriter();
        new GetTargetServantAttributeMessage.Request(id).Write(writer);
        return writer;
    }
}
