using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Waters every thirsty pot of a friend's garden (24, 112).</summary>
public static class WaterFriendGardenMessage
{
    public static readonly MessageId Id = new(24, 112);

    /// <summary>Client to server: string friend id (decimal), u8 garden type.</summary>
    public sealed record Request(string FriendId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => WaterFriendGardenMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(FriendId);
            w.WriteUint8(Type);
        }
    }

    /// <summary>Client to server, the second form of the pair (no screen sends it): u64 friend id, then a count and that many pot ids.</summary>
    public sealed record MultiplePotRequest(ulong FriendId, ValueList<uint> PotIds) : IMessageBody<MultiplePotRequest>
    {
        static MessageId IMessageBody<MultiplePotRequest>.Id => WaterFriendGardenMessage.Id;

        public static MultiplePotRequest Read(AbstractBinaryMsgReader r)
        {
            ulong friend = r.ReadUint64();
            return new(friend, MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), 4), static x => x.ReadUint32()));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint64(FriendId);
            w.WriteUint32((uint)PotIds.Count);
            foreach (uint id in PotIds) w.WriteUint32(id);
        }
    }

    /// <summary>Server to client: u8 garden type, u32 pots watered, u32 fertiliser earned.</summary>
    public sealed record Response(byte Type, uint SuccessCount, uint FertilizerCount) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => WaterFriendGardenMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            w.WriteUint32(SuccessCount);
            w.WriteUint32(FertilizerCount);
        }
    }
}
