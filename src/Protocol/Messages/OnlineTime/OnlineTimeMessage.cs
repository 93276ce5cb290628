using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The online-time report (101, 255).</summary>
public static class OnlineTimeMessage
{
    public static readonly MessageId Id = new(101, 255);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OnlineTimeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u32 minutes added (wrapping) to the online counter. A value: reading it makes nothing.</summary>
    public readonly record struct Response(uint Minutes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OnlineTimeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(Minutes);
    }
}
