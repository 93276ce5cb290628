using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Another player as the friend messages carry him, in wire order.</summary>
public sealed record FriendRecord(string OnlyId, string NickName, uint HeadImage, uint HeadFrame, uint Level, uint Power, string Signature,
    uint VipLevel, bool IsOnline, long LoginTime, bool IsJoinFaction, ulong FactionId, string FactonName, uint OfficialGrade, byte Gender)
{
    public static FriendRecord Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32(),
        r.ReadUint32(), r.ReadUint32(), r.ReadString(), r.ReadUint32(), r.ReadUint8() != 0, r.ReadInt64(), r.ReadUint8() != 0,
        r.ReadUint64(), r.ReadString(), r.ReadUint32(), r.ReadUint8());

    public void Write(AbstractBinaryMsgWriter w)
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
        w.WriteUint8(IsJoinFaction ? (byte)1 : (byte)0);
        w.WriteUint64(FactionId);
        w.WriteString(FactonName);
        w.WriteUint32(OfficialGrade);
        w.WriteUint8(Gender);
    }
}
