using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the news and strength shop data (17, 1).</summary>
public static class NewsAndStrengMessage
{
    public static readonly MessageId Id = new(17, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => NewsAndStrengMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: the normal list (new items, materials, privileges and the daily goods), an i32 count (none when 0 or less), then the goods.</summary>
    public sealed record Response(ValueList<ShopGoods> Goods) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => NewsAndStrengMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(ShopGoods.ReadList(reader));

        public void Write(AbstractBinaryMsgWriter writer) => ShopGoods.WriteList(writer, Goods);
    }
}
