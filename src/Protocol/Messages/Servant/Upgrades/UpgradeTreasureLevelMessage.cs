namespace Protocol.Messages;

/// <summary>Raising the treasure worn in one of a servant's slots by consuming other treasures (10, 567).</summary>
public static partial class UpgradeTreasureLevelMessage
{
    public static readonly MessageId Id = new(10, 567);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte Done = 1, AtMaximum = 2;

    /// <summary>Client to server: u32 servant id, u8 slot (1 to 6), i32 n, n strings (the unique ids of the treasures consumed).</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId, byte PositionType, ValueList<string> TargetOnlyIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpgradeTreasureLevelMessage.Id;
    }

    /// <summary>Server to client: u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpgradeTreasureLevelMessage.Id;
    }
}
