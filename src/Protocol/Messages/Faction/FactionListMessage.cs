using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The factions of the district (26, 31).</summary>
public static class FactionListMessage
{
    public static readonly MessageId Id = new(26, 31);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One listed faction.</summary>
    public sealed record Faction(ulong FactionOnlyId, string Name, uint Grade, uint CurNum, uint SumNum, string LeaderName, string Purpose, uint Contribution);

    /// <summary>Server to client: an i32 count (none when not above 0), then the factions.</summary>
    public sealed record Response(ValueList<Faction> Factions) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            int count = r.ReadInt32();
            var list = new List<Faction>();
            for (int i = 0; i < count; i++)
                list.Add(new Faction(r.ReadUint64(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadString(), r.ReadString(), r.ReadUint32()));
            return new Response(new ValueList<Faction>(list));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Factions.Count);
            foreach (var f in Factions)
            {
                w.WriteUint64(f.FactionOnlyId);
                w.WriteString(f.Name);
                w.WriteUint32(f.Grade);
                w.WriteUint32(f.CurNum);
                w.WriteUint32(f.SumNum);
                w.WriteString(f.LeaderName);
                w.WriteString(f.Purpose);
                w.WriteUint32(f.Contribution);
            }
        }
    }
}
