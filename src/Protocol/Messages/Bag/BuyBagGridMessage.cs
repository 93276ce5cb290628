using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A bag-grid purchase (4, 115).</summary>
public static class BuyBagGridMessage
{
    public static readonly MessageId Id = new(4, 115);

    /// <summary>Results of <see cref="Response"/>: bought; refused for want of gold; refused at the grid limit.</summary>
    public const byte Bought = 0;
    public const byte GoldShort = 1;
    public const byte LimitReached = 2;

    /// <summary>Client to server, no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuyBagGridMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u8 result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuyBagGridMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Result);
    }
}
