using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Raising a servant's equipment (10, 20): one piece one level, one piece as far as it goes, or every piece (one key).</summary>
public static class UpgradeServantEquipmentMessage
{
    public static readonly MessageId Id = new(10, 20);

    /// <summary>Upgrade types of <see cref="Request"/>.</summary>
    public const byte OneLevel = 0, AllLevels = 1, AllPieces = 2;

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 2, SilverShort = 3, Done = 4, LevelShort = 5;

    /// <summary>Client to server: u8 upgrade type, u32 servant id, then u8 piece (1 to 6) unless the type is <see cref="AllPieces"/>.</summary>
    public sealed record Request(byte UpgradeType, uint ServantId, byte EquipmentType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeServantEquipmentMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader)
        {
            byte type = reader.ReadUint8();
            uint servant = reader.ReadUint32();
            return new Request(type, servant, type == AllPieces ? (byte)0 : reader.ReadUint8());
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(UpgradeType);
            writer.WriteUint32(ServantId);
            if (UpgradeType != AllPieces) writer.WriteUint8(EquipmentType);
        }
    }

    /// <summary>Server to client: u32 servant id, u8 result, u32 number (a count passed on to the action record).</summary>
    public sealed record Response(uint ServantId, byte Back, uint Number) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeServantEquipmentMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint8(Back);
            writer.WriteUint32(Number);
        }
    }
}
