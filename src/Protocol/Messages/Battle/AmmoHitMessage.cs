namespace Protocol.Messages;

/// <summary>Projectiles reaching their targets (1, 125).</summary>
public static partial class AmmoHitMessage
{
    public static readonly MessageId Id = new(1, 125);

    /// <summary>Client to server: the target temp ids, then the ammo ids.</summary>
    [WireRecord(FieldMethods = true)]
    public sealed partial record Request(ValueList<uint> Targets, ValueList<uint> AmmoIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AmmoHitMessage.Id;
    }

    /// <summary>
    /// Server to client: four parallel lists (targets, damages, criticals, ammo ids); entry i of each belongs together. Also
    /// read into the caller's lists, so that a message read again makes nothing.
    /// </summary>
    [WireRecord(IntoLists = true)]
    public sealed partial record Response(ValueList<uint> Targets, ValueList<double> Damages, [Wire(WireType.BoolOne)] ValueList<bool> IsCri, ValueList<uint> AmmoIds)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AmmoHitMessage.Id;
    }
}
