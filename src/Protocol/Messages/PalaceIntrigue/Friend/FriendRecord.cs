using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Another player as the friend messages carry him, in wire order.</summary>
[WireRecord]
public sealed partial record FriendRecord(string OnlyId, string NickName, uint HeadImage, uint HeadFrame, uint Level, uint Power, string Signature,
    uint VipLevel, bool IsOnline, long LoginTime, bool IsJoinFaction, ulong FactionId, string FactonName, uint OfficialGrade, byte Gender)
{
    /// <summary>The fewest bytes a record takes (four empty strings and the numbers).</summary>
    public const int MinBytes = 4 * 4 + 5 * 4 + 1 + 8 + 1 + 8 + 4 + 1;

    /// <summary>The first ten fields only (id to login time); the faction fields, grade and sex stay empty.</summary>
    public static FriendRecord ReadBasic(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32(),
        r.ReadUint32(), r.ReadUint32(), r.ReadString(), r.ReadUint32(), r.ReadUint8() != 0, r.ReadInt64(), false, 0, "", 0, 0);

    public void WriteBasic(AbstractBinaryMsgWriter w)
    {
        w.WriteString(OnlyId);
        w.WriteString(NickName);
        w.WriteUint32(HeadImage);
        w.WriteUint32(HeadFrame);
        w.WriteUint32(Level);
        w.WriteUint32(Power);
        w.WriteString(Signature);
        w.WriteUint32(VipLevel);
        w.WriteUint8(IsOnline ? (byte)1 : (byte)0);
        w.WriteInt64(LoginTime);
    }

    /// <summary>An i32 count (none or less: an empty list) and that many records.</summary>
    public static ValueList<FriendRecord> ReadList(AbstractBinaryMsgReader r) =>
        MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), MinBytes), Read);
}

/// <summary>One of the player's own friends: the record and the intimacy written after it.</summary>
[WireRecord]
public sealed partial record IntimateFriend(FriendRecord Friend, uint Intimacy)
{
    /// <summary>An i32 count (none or less: an empty list) and that many records with their intimacy.</summary>
    public static ValueList<IntimateFriend> ReadList(AbstractBinaryMsgReader r) =>
        MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), FriendRecord.MinBytes + 4), Read);
}
