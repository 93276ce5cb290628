using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The game server's pay confirmation (75, 1).</summary>
public static class PayResultMessage
{
    public static readonly MessageId Id = new(75, 1);

    /// <summary>Server to client: string the order number, u8 paid (non-zero).</summary>
    public sealed record Push(string PayOrder, byte PayResult) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PayResultMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(reader.ReadString(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteString(PayOrder);
            writer.WriteUint8(PayResult);
        }
    }
}
