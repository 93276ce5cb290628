using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Takes the day's salary (28, 6).</summary>
public static class GetSalaryMessage
{
    public static readonly MessageId Id = new(28, 6);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetSalaryMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u32 silver, u32 feats.</summary>
    public sealed record Response(uint Silver, uint Merit) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetSalaryMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Silver);
            w.WriteUint32(Merit);
        }
    }
}
