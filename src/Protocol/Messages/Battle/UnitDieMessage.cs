namespace Protocol.Messages;

/// <summary>A unit's death (1, 127); both directions carry the same fields.</summary>
public static partial class UnitDieMessage
{
    public static readonly MessageId Id = new(1, 127);

    /// <summary>The fallen unit's temp id, role id, 64-bit id (sent as 0), camp (u8) and the engine's battle type (u8).</summary>
    [WireRecord(FieldMethods = true)]
    public sealed partial record Request(uint DieId, uint DataId, long I64Id, byte Camp, byte BattleType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UnitDieMessage.Id;
    }

    [WireRecord(FieldMethods = true)]
    public sealed partial record Response(uint DieId, uint DataId, long I64Id, byte Camp, byte BattleType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UnitDieMessage.Id;
    }
}
