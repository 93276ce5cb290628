using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks whether the role is in a faction, for a jump (26, 28).</summary>
public static class IsHaveFactionMessage
{
    public static readonly MessageId Id = new(26, 28);

    /// <summary>Client to server: u32 where the jump goes.</summary>
    public sealed record Request(uint JumpType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => IsHaveFactionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(JumpType);
    }

    /// <summary>Server to client: u8 has a faction (non-zero), then the u32 jump asked for.</summary>
    public sealed record Response(bool HasFaction, uint JumpType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => IsHaveFactionMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(HasFaction ? (byte)1 : (byte)0);
            w.WriteUint32(JumpType);
        }
    }
}
