using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role's glamour points (31, 6).</summary>
public static class GlamourInfoMessage
{
    public static readonly MessageId Id = new(31, 6);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GlamourInfoMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u32 the glamour.</summary>
    public sealed record Response(uint GlamourCount) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GlamourInfoMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(GlamourCount);
    }
}
