using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// A barrage comment (1, 512, both ways). The request: u8 broadcast, s text, u8 colour. The echo: s sender id, then
/// s text and u8 colour, which a client reads only for its own comment (or in broadcast mode).
/// </summary>
public static class BarrageMessage
{
    public static readonly MessageId Id = new(1, 512);

    public sealed record Request(bool IsBroadCast, string Content, byte ColorType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BarrageMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, r.ReadString(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(IsBroadCast ? (byte)1 : (byte)0);
            w.WriteString(Content);
            w.WriteUint8(ColorType);
        }
    }

    public sealed record Push(string SenderId, string Content, byte ColorType) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BarrageMessage.Id;

        /// <summary>The whole echo.</summary>
        public static Push Read(AbstractBinaryMsgReader r)
        {
            string sender = ReadSender(r);
            var (content, color) = ReadComment(r);
            return new Push(sender, content, color);
        }

        public static string ReadSender(AbstractBinaryMsgReader r) => r.ReadString();

        /// <summary>What follows the sender: the text and the colour.</summary>
        public static (string Content, byte ColorType) ReadComment(AbstractBinaryMsgReader r) => (r.ReadString(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(SenderId);
            w.WriteString(Content);
            w.WriteUint8(ColorType);
        }
    }
}
