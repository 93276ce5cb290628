using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One place of a ranking: u64 role id, i32 place, name, u32 the ranked value, u32 avatar, u32 frame, u32 VIP level.</summary>
[WireRecord]
public readonly partial record struct RankRow(ulong OnlyId, int Rank, string Name, uint Value, uint AvatarId, uint AvatarFrameId, uint VipLevel)
{
    /// <summary>The smallest row on the wire: every number and an empty name.</summary>
    public const int MinBytes = 32;
}
