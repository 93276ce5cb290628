using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The arena's challenge counts (32, 1).</summary>
public static class ArenaFrequencyRefreshMessage
{
    public static readonly MessageId Id = new(32, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaFrequencyRefreshMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: i32 challenges left today, i32 purchases of extra challenges left.</summary>
    public sealed record Response(int Remain, int Plus) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ArenaFrequencyRefreshMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadInt32(), reader.ReadInt32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Remain);
            writer.WriteInt32(Plus);
        }
    }
}
