using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The treasure hunts' claimed flags: i32 n × u8, any value but 0 read as claimed.</summary>
public static class TreasureFlags
{
    public static ValueList<bool> Read(AbstractBinaryMsgReader reader) => ActivityLists.Read(reader, 1, static r => r.ReadUint8() != 0);

    public static void Write(AbstractBinaryMsgWriter writer, IReadOnlyList<bool> flags) => ActivityLists.Write(writer, flags, static (w, f) => w.WriteUint8(f ? (byte)1 : (byte)0));
}

/// <summary>A request that carries only the activity id: u32.</summary>
public abstract record ActivityIdRequest(uint ActivityId)
{
    public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(ActivityId);
}

/// <summary>A request that carries the activity id and a tier index: u32, i32.</summary>
public abstract record TierClaimRequest(uint ActivityId, int Index)
{
    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint32(ActivityId);
        writer.WriteInt32(Index);
    }
}
