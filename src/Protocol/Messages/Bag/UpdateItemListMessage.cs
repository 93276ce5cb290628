using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The item-list push (4, 100): the new or changed stacks.</summary>
public static class UpdateItemListMessage
{
    public static readonly MessageId Id = new(4, 100);

    /// <summary>One stack: its unique id, item id, count and the not-yet-seen mark.</summary>
    public sealed record Stack(string OnlyId, uint ItemId, uint Count, bool New);

    /// <summary>Server to client: u32 n, then n × (string unique id, u32 item id, u32 count, u8 new mark).</summary>
    public sealed record Push(IReadOnlyList<Stack> Stacks) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdateItemListMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader)
        {
            uint n = reader.ReadUint32();
            var stacks = new List<Stack>();
            for (uint i = 0; i < n; i++)
                stacks.Add(new Stack(reader.ReadString(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint8() != 0));
            return new Push(stacks);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32((uint)Stacks.Count);
            foreach (var s in Stacks)
            {
                writer.WriteString(s.OnlyId);
                writer.WriteUint32(s.ItemId);
                writer.WriteUint32(s.Count);
                writer.WriteUint8(s.New ? (byte)1 : (byte)0);
            }
        }

        public bool Equals(Push? other) => other != null && ListEquality.Same(Stacks, other.Stacks);

        public override int GetHashCode() => ListEquality.Hash(Stacks);
    }

    /// <summary>Client to server, no fields: asks for the whole list (the client never sends it; the list arrives as pushes).</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateItemListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
