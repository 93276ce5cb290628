using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One decoration of the player's list: its id and three flags.</summary>
public readonly record struct DecorationEntry(uint Id, bool IsOwn, bool IsDecorated, bool IsNew);

/// <summary>The player's decorations (6, 6).</summary>
public static class DecorationListMessage
{
    public static readonly MessageId Id = new(6, 6);

    /// <summary>Client to server: the list is asked for with no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DecorationListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: an i32 count of decorations (0 or less carries none), then the rebuild-the-lists flag.</summary>
    public sealed record Response(IReadOnlyList<DecorationEntry> Decorations, bool IsUpdateListOverAll) : IMessageBody<Response>
    {
        private const int EntryBytes = 7;

        static MessageId IMessageBody<Response>.Id => DecorationListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int n = MessageLists.CheckOrNone(r, r.ReadInt32(), EntryBytes);
            var list = MessageLists.Read(r, n, static x => new DecorationEntry(x.ReadUint32(), x.ReadUint8() != 0, x.ReadUint8() != 0, x.ReadUint8() != 0));
            return new Response(list, r.ReadUint8() != 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Decorations.Count);
            foreach (var d in Decorations)
            {
                w.WriteUint32(d.Id);
                w.WriteUint8(d.IsOwn ? (byte)1 : (byte)0);
                w.WriteUint8(d.IsDecorated ? (byte)1 : (byte)0);
                w.WriteUint8(d.IsNew ? (byte)1 : (byte)0);
            }
            w.WriteUint8(IsUpdateListOverAll ? (byte)1 : (byte)0);
        }

        public bool Equals(Response? other) => other != null && IsUpdateListOverAll == other.IsUpdateListOverAll && MessageLists.Same(Decorations, other.Decorations);

        public override int GetHashCode() => HashCode.Combine(IsUpdateListOverAll, MessageLists.Hash(Decorations));
    }
}
