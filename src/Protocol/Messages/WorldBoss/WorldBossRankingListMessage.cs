using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The world boss's damage rankings, by player and by faction (56, 20).</summary>
public static partial class WorldBossRankingListMessage
{
    public static readonly MessageId Id = new(56, 20);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WorldBossRankingListMessage.Id;
    }

    /// <summary>One name's damage: string name, u64 damage.</summary>
    [WireRecord]
    public sealed partial record Damage(string Name, ulong Hurt)
    {
        public const int MinBytes = 4 + 8;
    }

    /// <summary>Server to client: i32 count and the players' damages, then i32 count and the factions'.</summary>
    [WireRecord]
    public sealed partial record Response(ValueList<Damage> Players, ValueList<Damage> Factions) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WorldBossRankingListMessage.Id;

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
    }
}
