using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One place of a ranking: u64 role id, i32 place, name, u32 the ranked value, u32 avatar, u32 frame, u32 VIP level.</summary>
public readonly record struct RankRow(ulong OnlyId, int Rank, string Name, uint Value, uint AvatarId, uint AvatarFrameId, uint VipLevel)
{
    public static RankRow Read(AbstractBinaryMsgReader reader) =>
        new(reader.ReadUint64(), reader.ReadInt32(), reader.ReadString(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32(), reader.ReadUint32());

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint64(OnlyId);
        writer.WriteInt32(Rank);
        writer.WriteString(Name);
        writer.WriteUint32(Value);
        writer.WriteUint32(AvatarId);
        writer.WriteUint32(AvatarFrameId);
        writer.WriteUint32(VipLevel);
    }

    /// <summary>The smallest row on the wire: every number and an empty name.</summary>
    public const int MinBytes = 32;

    public static ValueList<RankRow> ReadList(AbstractBinaryMsgReader reader) => ActivityLists.Read(reader, MinBytes, Read);

    public static void WriteList(AbstractBinaryMsgWriter writer, IReadOnlyList<RankRow> rows) => ActivityLists.Write(writer, rows, static (w, r) => r.Write(w));
}
