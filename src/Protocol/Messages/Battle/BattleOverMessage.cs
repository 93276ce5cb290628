using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The end of a battle (1, 122).</summary>
public static class BattleOverMessage
{
    public static readonly MessageId Id = new(1, 122);

    /// <summary>Client to server: the result the client saw (u8), rounds, whether skipped, the hero damage.</summary>
    public sealed record Request(byte Result, int Rounds, bool Skipped, double HeroDamage) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BattleOverMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadInt32(), BattleBool.Read(r), r.ReadDouble());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            w.WriteInt32(Rounds);
            BattleBool.Write(w, Skipped);
            w.WriteDouble(HeroDamage);
        }
    }

    /// <summary>One (id, value) pair of the result's maps.</summary>
    public readonly record struct Pair(uint Id, int Value);

    /// <summary>Server to client: the level, type (u8), result, rounds, stars, skipped, sign, rewards and role values in wire order.</summary>
    public sealed record Response(uint Id, byte BattleType, byte Result, int Rounds, uint Star, bool IsShip, byte BattleSign,
        ValueList<Pair> Items, ValueList<Pair> Actors) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BattleOverMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(r.ReadUint32(), r.ReadUint8(), r.ReadUint8(), r.ReadInt32(), r.ReadUint32(), BattleBool.Read(r), r.ReadUint8(),
                ReadPairs(r), ReadPairs(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Id);
            w.WriteUint8(BattleType);
            w.WriteUint8(Result);
            w.WriteInt32(Rounds);
            w.WriteUint32(Star);
            BattleBool.Write(w, IsShip);
            w.WriteUint8(BattleSign);
            WritePairs(w, Items);
            WritePairs(w, Actors);
        }

        private static ValueList<Pair> ReadPairs(AbstractBinaryMsgReader r)
        {
            return MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 8), static r => new Pair(r.ReadUint32(), r.ReadInt32()));
        }

        private static void WritePairs(AbstractBinaryMsgWriter w, IReadOnlyList<Pair> pairs)
        {
            w.WriteInt32(pairs.Count);
            foreach (var p in pairs)
            {
                w.WriteUint32(p.Id);
                w.WriteInt32(p.Value);
            }
        }
    }
}
