using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the faction's members (26, 35).</summary>
public static class FactionMemberListMessage
{
    public static readonly MessageId Id = new(26, 35);

    /// <summary>Client to server: u8 the sort order.</summary>
    public sealed record Request(byte SortType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionMemberListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(SortType);
    }
}
