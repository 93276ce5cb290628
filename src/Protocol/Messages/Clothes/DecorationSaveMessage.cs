using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One entry of a decoration save: the id and its chosen flag.</summary>
public readonly record struct DecorationChoice(uint Id, bool Chosen);

/// <summary>Saving the worn decorations (6, 11).</summary>
public static class DecorationSaveMessage
{
    public static readonly MessageId Id = new(6, 11);

    public const byte Valid = 1, DicNull = 2, DicEmpty = 3;

    /// <summary>
    /// Client to server: the all-unchosen flag; when it is clear, an i32 count and per entry the u32
    /// id and a u8 flag (no entries at all write the count 0).
    /// </summary>
    public sealed record Request(bool IsAllUnChosed, ValueList<DecorationChoice> Entries) : IMessageBody<Request>
    {
        private const int EntryBytes = 5;

        static MessageId IMessageBody<Request>.Id => DecorationSaveMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r)
        {
            if (r.ReadUint8() != 0) return new Request(true, ValueList<DecorationChoice>.Empty);
            int n = MessageLists.Check(r, r.ReadInt32(), EntryBytes);
            return new Request(false, MessageLists.Read(r, n, static x => new DecorationChoice(x.ReadUint32(), x.ReadUint8() != 0)));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(IsAllUnChosed ? (byte)1 : (byte)0);
            if (IsAllUnChosed) return;
            w.WriteInt32(Entries.Count);
            foreach (var e in Entries)
            {
                w.WriteUint32(e.Id);
                w.WriteUint8(e.Chosen ? (byte)1 : (byte)0);
            }
        }
    }

    /// <summary>Server to client: the return code.</summary>
    public sealed record Response(byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DecorationSaveMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(ReturnCode);
    }
}
