namespace Protocol.Messages;

/// <summary>A servant reset (10, 597): the player resets a servant for free or for gold and gets items back.</summary>
public static partial class ServantRestoreMessage
{
    public static readonly MessageId Id = new(10, 597);

    /// <summary>Restore types of <see cref="Request"/>.</summary>
    public const byte Free = 1;
    public const byte Gold = 2;

    /// <summary>Client to server: u8 restore type, u32 servant id.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ServantRestoreMessage.Id;
    }

    /// <summary>Server to client: u8 result, then i32 n, n × (u32 item id, u32 count) given back.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, [Count(WireType.I32, NegativeIsEmpty = true)] IReadOnlyList<ItemGain> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ServantRestoreMessage.Id;

        public bool Equals(Response? other) => other != null && Back == other.Back && ListEquality.Same(Items, other.Items);

        public override int GetHashCode() => HashCode.Combine(Back, ListEquality.Hash(Items));
    }
}
