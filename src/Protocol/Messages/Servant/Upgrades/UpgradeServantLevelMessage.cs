using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Raising a servant's level with experience items (10, 2).</summary>
public static class UpgradeServantLevelMessage
{
    public static readonly MessageId Id = new(10, 2);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 2, Quiet = 3, ItemShort = 4, LevelShort = 5, Done = 6;

    /// <summary>Client to server: u8 all levels (1/0), u32 servant id, u32 experience item.</summary>
    public sealed record Request(bool All, uint ServantId, uint NeedItemId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeServantLevelMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8() != 0, reader.ReadUint32(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(All ? (byte)1 : (byte)0);
            writer.WriteUint32(ServantId);
            writer.WriteUint32(NeedItemId);
        }
    }

    /// <summary>Server to client: u32 servant id, u8 result, u32 number (a count passed on to the action record).</summary>
    public sealed record Response(uint ServantId, byte Back, uint Number) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeServantLevelMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint8(Back);
            writer.WriteUint32(Number);
        }
    }
}
