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
        return new BiographyRewardItems(true, BiographySweepMessage.ReadItems(reader));
    }

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint8(Back ? (byte)1 : (byte)0);
        if (!Back) return;
        BiographySweepMessage.WriteItems(writer, Items);
    }
}
