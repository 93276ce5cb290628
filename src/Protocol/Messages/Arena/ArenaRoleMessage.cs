using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The arena opponents near a ranking (22, 5).</summary>
public static partial class ArenaRoleMessage
{
    public static readonly MessageId Id = new(22, 5);

    /// <summary>Client to server: i32 own ranking, i32 how many opponents.</summary>
    [WireRecord]
    public sealed partial record Request(int Rank, int Count) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ArenaRoleMessage.Id;
    }

    /// <summary>One opponent: i32 ranking, string uid, u32 leading role, string name, u32 combat value, u32 level, u8 job.</summary>
    [WireRecord]
    public sealed partial record Role(int Ranking, string RoleUid, uint RoleLeadingRoleId, string RoleName, uint RoleCombatValue, uint RoleLv, byte RoleOccupation)
    {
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
