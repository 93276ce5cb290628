using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the fishing tries left (64, 1).</summary>
public static class FishingTimesMessage
{
    public static readonly MessageId Id = new(64, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FishingTimesMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u32 tries left.</summary>
    public sealed record Response(uint RemainTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FishingTimesMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(RemainTimes);
    }
}
