using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A GM command (1, 201).</summary>
public static class GmCommandMessage
{
    public static readonly MessageId Id = new(1, 201);

    /// <summary>Client to server: the command line.</summary>
    public sealed record Request(string Command) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GmCommandMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteString(Command);
    }

    /// <summary>Server to client: u8, non-zero for success.</summary>
    public sealed record Response(byte Ok) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GmCommandMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Ok);
    }
}
