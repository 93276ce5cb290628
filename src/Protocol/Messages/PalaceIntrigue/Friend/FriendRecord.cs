using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Another player as the friend messages carry him, in wire order.</summary>
[WireRecord]
public sealed partial record FriendRecord(string OnlyId, string NickName, uint HeadImage, uint HeadFrame, uint Level, uint Power, string Signature,
    uint VipLevel, bool IsOnline, long LoginTime, bool IsJoinFaction, ulong FactionId, string FactonName, uint OfficialGrade, byte Gender)
{
    /// <summary>The fewest bytes a record takes (four empty strings and the numbers).</summary>
    public const int MinBytes = 4 * 4 + 5 * 4 + 1 + 8 + 1 + 8 + 4 + 1;
}

/// <summary>One of the player's own friends: the record and the intimacy written after it.</summary>
[WireRecord]
public sealed partial record IntimateFriend(FriendRecord Friend, uint Intimacy);
