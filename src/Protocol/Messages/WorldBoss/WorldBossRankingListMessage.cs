using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The world boss's damage rankings, by player and by faction (56, 20).</summary>
public static class WorldBossRankingListMessage
{
    public static readonly MessageId Id = new(56, 20);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WorldBossRankingListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>One name's damage: string name, u64 damage.</summary>
    public sealed record Damage(string Name, ulong Hurt)
    {
        public const int MinBytes = 4 + 8;

        public static Damage Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint64());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(Name);
            w.WriteUint64(Hurt);
        }
    }

    /// <summary>Server to client: i32 count and the players' damages, then i32 count and the factions'.</summary>
    public sealed record Response(ValueList<Damage> Players, ValueList<Damage> Factions) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WorldBossRankingListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            var players = MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), Damage.MinBytes), Damage.Read);
            var factions = MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), Damage.MinBytes), Damage.Read);
            return new(players, factions);
        }

        /// <summary>
        /// The body's two lists as name and damage pairs into <paramref name="players"/> and <paramref name="factions"/>
        /// (emptied first), a name being the key of <paramref name="playerNames"/> or <paramref name="factionNames"/> that
        /// its bytes spell: an answer read again makes nothing.
        /// </summary>
        public static void Read<TValue>(AbstractBinaryMsgReader r, List<KeyValuePair<string, ulong>> players, Dictionary<string, TValue> playerNames,
            List<KeyValuePair<string, ulong>> factions, Dictionary<string, TValue> factionNames)
        {
            ReadDamages(r, players, playerNames);
            ReadDamages(r, factions, factionNames);
        }

        private static void ReadDamages<TValue>(AbstractBinaryMsgReader r, List<KeyValuePair<string, ulong>> into, Dictionary<string, TValue> names)
        {
            into.Clear();
            int count = MessageLists.Check(r, r.ReadInt32(), Damage.MinBytes);
            for (int i = 0; i < count; i++)
            {
                string name = r.ReadString(names);
                into.Add(new(name, r.ReadUint64()));
            }
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Players.Count);
            foreach (var d in Players) d.Write(w);
            w.WriteInt32(Factions.Count);
            foreach (var d in Factions) d.Write(w);
        }
    }
}
