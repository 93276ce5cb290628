namespace Protocol.Messages;

/// <summary>Evolving one piece of a servant's equipment (10, 551).</summary>
public static partial class EquipmentEvolutionMessage
{
    public static readonly MessageId Id = new(10, 551);

    /// <summary>Result codes of <see cref="Response"/>.</summary>
    public const byte AtMaximum = 2, LevelShort = 3, ItemShort = 4, Done = 5;

    /// <summary>Client to server: u32 servant id, u8 piece (1 to 6).</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId, byte EquipmentType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EquipmentEvolutionMessage.Id;
    }

    /// <summary>Server to client: u8 result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => EquipmentEvolutionMessage.Id;
    }
}
