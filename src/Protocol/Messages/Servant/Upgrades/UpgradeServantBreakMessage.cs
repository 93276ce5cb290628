using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A servant's break-through (10, 3).</summary>
public static class UpgradeServantBreakMessage
{
    public static readonly MessageId Id = new(10, 3);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte LevelShort = 3, ItemShort = 4, Done = 5, Refused = 6;

    /// <summary>Client to server: u32 servant id.</summary>
    public sealed record Request(uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeServantBreakMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(ServantId);
    }

    /// <summary>Server to client: u32 servant id, u8 result.</summary>
    public sealed record Response(uint ServantId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeServantBreakMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint8(Back);
        }
    }
}
