namespace Protocol.Messages;

/// <summary>Raising one gem of a servant's piece (10, 68), one level or as far as it goes.</summary>
public static partial class UpgradeServantJewelMessage
{
    public static readonly MessageId Id = new(10, 68);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 3, MoneyShort = 4, Done = 5, MaterialShort = 6, LevelShort = 7;

    /// <summary>Client to server: u8 all levels (1/0), u32 servant id, u8 piece (1 to 6), u8 gem position (1 to 3).</summary>
    [WireRecord]
    public sealed partial record Request(bool All, uint ServantId, byte EquipmentType, byte JewelPositionType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeServantJewelMessage.Id;
    }

    /// <summary>Server to client: u32 servant id, u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(uint ServantId, byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeServantJewelMessage.Id;
    }
}
