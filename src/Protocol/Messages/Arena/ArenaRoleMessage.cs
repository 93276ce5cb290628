using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The arena opponents near a ranking (22, 5).</summary>
public static class ArenaRoleMessage
{
    public static readonly MessageId Id = new(22, 5);

    /// <summary>Client to server: i32 own ranking, i32 how many opponents.</summary>
    public sealed record Request(int Rank, int Count) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaRoleMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadInt32(), reader.ReadInt32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Rank);
            writer.WriteInt32(Count);
        }
    }

    /// <summary>One opponent: i32 ranking, string uid, u32 leading role, string name, u32 combat value, u32 level, u8 job.</summary>
    public sealed record Role(int Ranking, string RoleUid, uint RoleLeadingRoleId, string RoleName, uint RoleCombatValue, uint RoleLv, byte RoleOccupation)
    {
        public static Role Read(AbstractBinaryMsgReader r) =>
            new(r.ReadInt32(), r.ReadString(), r.ReadUint32(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Ranking);
            w.WriteString(RoleUid);
            w.WriteUint32(RoleLeadingRoleId);
            w.WriteString(RoleName);
            w.WriteUint32(RoleCombatValue);
            w.WriteUint32(RoleLv);
            w.WriteUint8(RoleOccupation);
        }
    }

    /// <summary>
    /// Server to client: i32 n (0 or less: none), then n entries, each a u8 presence (non-zero
    /// true) followed by the opponent only when present. An absent entry is null.
    /// </summary>
    public sealed record Response(ValueList<Role?> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ArenaRoleMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int n = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 1);
            return new Response(MessageLists.Read(reader, n, static r => r.ReadUint8() != 0 ? Role.Read(r) : null));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Entries.Count);
            foreach (var e in Entries)
            {
                writer.WriteUint8(e == null ? (byte)0 : (byte)1);
                e?.Write(writer);
            }
        }
    }
}
