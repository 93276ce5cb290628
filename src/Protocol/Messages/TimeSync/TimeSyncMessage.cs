using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The server's clock (1, 300).</summary>
public static class TimeSyncMessage
{
    public static readonly MessageId Id = new(1, 300);

    /// <summary>Server to client: i64 the server's time, milliseconds since 1970-01-01 UTC.</summary>
    public sealed record Push(long ServerMilliseconds) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => TimeSyncMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadInt64());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteInt64(ServerMilliseconds);
    }
}
