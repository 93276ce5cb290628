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
}
