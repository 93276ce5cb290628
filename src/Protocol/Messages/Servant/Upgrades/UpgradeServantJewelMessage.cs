using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Raising one gem of a servant's piece (10, 68), one level or as far as it goes.</summary>
public static class UpgradeServantJewelMessage
{
    public static readonly MessageId Id = new(10, 68);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 3, MoneyShort = 4, Done = 5, MaterialShort = 6, LevelShort = 7;

    /// <summary>Client to server: u8 all levels (1/0), u32 servant id, u8 piece (1 to 6), u8 gem position (1 to 3).</summary>
    public sealed record Request(bool All, uint ServantId, byte EquipmentType, byte JewelPositionType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeServantJewelMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) =>
            new(reader.ReadUint8() != 0, reader.ReadUint32(), reader.ReadUint8(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(All ? (byte)1 : (byte)0);
            writer.WriteUint32(ServantId);
            writer.WriteUint8(EquipmentType);
            writer.WriteUint8(JewelPositionType);
        }
    }

    /// <summary>Server to client: u32 servant id, u8 result.</summary>
    public sealed record Response(uint ServantId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeServantJewelMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteUint8(Back);
        }
    }
}
