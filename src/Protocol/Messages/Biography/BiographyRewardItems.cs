using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The answer of a biography reward claim (star reward 20/214, finish reward 20/246): u8 flag
/// (non-zero is true); only when set i32 count (none below 1) and per item u32 id, u32 count.
/// </summary>
public sealed record BiographyRewardItems(bool Back, ValueList<BiographySweepMessage.Item> Items)
{
    public static BiographyRewardItems Read(AbstractBinaryMsgReader reader)
    {
        bool back = reader.ReadUint8() != 0;
        if (!back) return new BiographyRewardItems(false, ValueList<BiographySweepMessage.Item>.Empty);
        int count = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8);
        return new BiographyRewardItems(true, MessageLists.Read(reader, count, static r => new BiographySweepMessage.Item(r.ReadUint32(), r.ReadUint32())));
    }

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint8(Back ? (byte)1 : (byte)0);
        if (!Back) return;
        writer.WriteInt32(Items.Count);
        foreach (var item in Items)
        {
            writer.WriteUint32(item.ItemId);
            writer.WriteUint32(item.Amount);
        }
    }
}
