using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Grants grace to the whole world (28, 16).</summary>
public static class ZadaAllMessage
{
    public static readonly MessageId Id = new(28, 16);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ZadaAllMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u8 result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ZadaAllMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
    }
}
