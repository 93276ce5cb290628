using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Buys the chosen decorations (6, 7): the ids of the map's records, in its value order.</summary>
public sealed class CmdBuyDecorationRequestData : RequestLogicCommand<CmdBuyDecorationRequestData>, IRequestFactory<CmdBuyDecorationRequestData>
{
    public static CmdBuyDecorationRequestData Create() => new();

    public CmdBuyDecorationRequestData() : base(DecorationBuyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(IReadOnlyDictionary<emDecorationType, DecorationData> dic)
    {
        var writer = CreateNewWriter();
        new DecorationBuyMessage.Request(new ValueList<uint>(dic.Values.Select(d => d.Id))).Write(writer);
        return writer;
    }
}
