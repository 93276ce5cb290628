namespace Protocol.Messages;

/// <summary>Raising a servant's equipment (10, 20): one piece one level, one piece as far as it goes, or every piece (one key).</summary>
public static partial class UpgradeServantEquipmentMessage
{
    public static readonly MessageId Id = new(10, 20);

    /// <summary>Upgrade types of <see cref="Request"/>.</summary>
    public const byte OneLevel = 0, AllLevels = 1, AllPieces = 2;

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 2, SilverShort = 3, Done = 4, LevelShort = 5;

    /// <summary>Client to server: u8 upgrade type, u32 servant id, then u8 piece (1 to 6) unless the type is <see cref="AllPieces"/>.</summary>
    [WireRecord]
    public sealed partial record Request(byte UpgradeType, uint ServantId, [When("UpgradeType != AllPieces")] byte EquipmentType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeServantEquipmentMessage.Id;
    }

    /// <summary>Server to client: u32 servant id, u8 result, u32 number (a count passed on to the action record).</summary>
    [WireRecord]
    public sealed partial record Response(uint ServantId, byte Back, uint Number) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeServantEquipmentMessage.Id;
    }
}
