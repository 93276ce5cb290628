using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One pot of a friend's garden as the friend-garden reply carries it: a u32 the client drops, then id, state, seed and thirst.</summary>
public sealed record FriendGardenPot(uint Ignored, uint PotId, byte State, uint SeedId, bool NeedWater)
{
    public static FriendGardenPot Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint8(), r.ReadUint32(), r.ReadUint8() != 0);

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(Ignored);
        w.WriteUint32(PotId);
        w.WriteUint8(State);
        w.WriteUint32(SeedId);
        w.WriteUint8(GardenLists.Flag(NeedWater));
    }
}

/// <summary>A friend's nine pots (24, 111).</summary>
public static class FriendGardenMessage
{
    public static readonly MessageId Id = new(24, 111);

    /// <summary>The pot count a reply must carry; with another count nothing after it is read.</summary>
    public const uint PotCount = 9;

    /// <summary>The friend-garden event type the request names: 1 for a flower house, 11 for a farm.</summary>
    public const byte UpdateGarden = 1, UpdateFarm = 11;

    /// <summary>Client to server: string friend id (decimal), u8 friend-garden event type, u8 garden type.</summary>
    public sealed record Request(string FriendId, byte EventType, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FriendGardenMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint8(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(FriendId);
            w.WriteUint8(EventType);
            w.WriteUint8(Type);
        }
    }

    /// <summary>Server to client: u8 garden type, u32 count, then (when it is 9) nine pots in slot order.</summary>
    public sealed record Response(byte Type, uint Count, ValueList<FriendGardenPot> Pots) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FriendGardenMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            uint count = r.ReadUint32();
            if (count != PotCount) return new Response(type, count, ValueList<FriendGardenPot>.Empty);
            var pots = new List<FriendGardenPot>((int)PotCount);
            for (int i = 0; i < PotCount; i++) pots.Add(FriendGardenPot.Read(r));
            return new Response(type, count, new ValueList<FriendGardenPot>(pots));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            w.WriteUint32(Count);
            foreach (var p in Pots) p.Write(w);
        }
    }
}
