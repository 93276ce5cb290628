using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks whether the salary can be taken (28, 5).</summary>
public static class CheckCanGetSalaryMessage
{
    public static readonly MessageId Id = new(28, 5);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckCanGetSalaryMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u8, 1 when today's salary is already taken.</summary>
    public sealed record Response(bool Taken) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CheckCanGetSalaryMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Taken ? (byte)1 : (byte)0);
    }
}
