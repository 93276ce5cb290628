namespace Protocol.Messages;

/// <summary>The item-list push (4, 100): the new or changed stacks.</summary>
public static partial class UpdateItemListMessage
{
    public static readonly MessageId Id = new(4, 100);

    /// <summary>One stack: its unique id, item id, count and the not-yet-seen mark.</summary>
    [WireRecord]
    public sealed partial record Stack(string OnlyId, uint ItemId, uint Count, bool New);

    /// <summary>Server to client: u32 n, then n × (string unique id, u32 item id, u32 count, u8 new mark).</summary>
    [WireRecord]
    public sealed partial record Push([Count(WireType.U32)] IReadOnlyList<Stack> Stacks) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdateItemListMessage.Id;

        public bool Equals(Push? other) => other != null && ListEquality.Same(Stacks, other.Stacks);

        public override int GetHashCode() => ListEquality.Hash(Stacks);
    }

    /// <summary>Client to server, no fields: asks for the whole list (the client never sends it; the list arrives as pushes).</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateItemListMessage.Id;
    }
}
