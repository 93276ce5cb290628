using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role's own faction (26, 27): asked by the main hall, also pushed unasked.</summary>
public static class FactionDataMessage
{
    public static readonly MessageId Id = new(26, 27);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionDataMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One building: its type (1 meeting hall, 2 shop, 3 dungeon, 4 task hall), level and contribution.</summary>
    public sealed record Building(uint TypeId, uint Level, uint CurExe);

    /// <summary>Server to client: u64 faction id, the name, i64 join ticks, u32 post, an i32 count, then the buildings.</summary>
    public sealed record Response(ulong FactionId, string Name, long JoinTicks, uint PostId, ValueList<Building> Buildings) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            ulong id = r.ReadUint64();
            string name = r.ReadString();
            long join = r.ReadInt64();
            uint post = r.ReadUint32();
            int count = r.ReadInt32();
            var list = new List<Building>();
            for (int i = 0; i < count; i++) list.Add(new Building(r.ReadUint32(), r.ReadUint32(), r.ReadUint32()));
            return new Response(id, name, join, post, new ValueList<Building>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint64(FactionId);
            w.WriteString(Name);
            w.WriteInt64(JoinTicks);
            w.WriteUint32(PostId);
            w.WriteInt32(Buildings.Count);
            foreach (var b in Buildings)
            {
                w.WriteUint32(b.TypeId);
                w.WriteUint32(b.Level);
                w.WriteUint32(b.CurExe);
            }
        }
    }
}
