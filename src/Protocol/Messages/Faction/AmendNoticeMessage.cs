using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Replaces the own faction's notice (26, 49).</summary>
public static class AmendNoticeMessage
{
    public static readonly MessageId Id = new(26, 49);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte Succeed = 1, NoPower = 2;

    /// <summary>Client to server: string the new text (may be empty).</summary>
    public sealed record Request(string Text) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AmendNoticeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteString(Text);
    }

    /// <summary>Server to client: u8 the result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AmendNoticeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Result);
    }
}
