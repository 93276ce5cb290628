using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Sells pieces of one stack (4, 90): its unique id, the count and the item id.</summary>
public sealed class SellPiecesWriter : RequestLogicCommand<SellPiecesWriter>, IRequestFactory<SellPiecesWriter>
{
    public static SellPiecesWriter Create() => new();

    public SellPiecesWriter() : base(SellPiecesMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string onlyId, uint count, uint itemId)
    {
        var writer = CreateNewWriter();
        new SellPiecesMessage.Request(onlyId ?? string.Empty, count, itemId).Write(writer);
        return writer;
    }
}
