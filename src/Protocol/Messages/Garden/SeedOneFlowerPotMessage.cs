using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Plants a seed in one pot (24, 16); the answer comes as the one-pot reply (24, 13).</summary>
public static class SeedOneFlowerPotMessage
{
    public static readonly MessageId Id = new(24, 16);

    /// <summary>Client to server: u8 garden type, u32 pot, u32 seed item.</summary>
    public sealed record Request(byte Type, uint FlowerpotId, uint SeedId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SeedOneFlowerPotMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            writer.WriteUint32(FlowerpotId);
            writer.WriteUint32(SeedId);
        }
    }
}
