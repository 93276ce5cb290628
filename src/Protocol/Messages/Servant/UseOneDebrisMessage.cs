using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One fragment spent on a talent while the player holds it down (10, 14); no reply of its own.</summary>
public static class UseOneDebrisMessage
{
    public static readonly MessageId Id = new(10, 14);

    /// <summary>Client to server: u32 servant, u32 talent, u32 fragment item id.</summary>
    public sealed record Request(uint ServantId, uint AccomplishmentId, uint ItemId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseOneDebrisMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint32(AccomplishmentId);
            writer.WriteUint32(ItemId);
        }
    }
}
