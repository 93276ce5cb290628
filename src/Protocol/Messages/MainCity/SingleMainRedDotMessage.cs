using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One main red dot switched (38, 1).</summary>
public static class SingleMainRedDotMessage
{
    public static readonly MessageId Id = new(38, 1);

    /// <summary>Client to server: u32 function id, u8 state (1 on, 0 off).</summary>
    public sealed record Request(uint DotId, byte State) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SingleMainRedDotMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(DotId);
            writer.WriteUint8(State);
        }
    }

    /// <summary>Server to client: u32 function id, u8 state (any non-zero byte is on).</summary>
    public sealed record Response(uint DotId, bool State) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SingleMainRedDotMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(DotId);
            writer.WriteUint8(State ? (byte)1 : (byte)0);
        }
    }
}
