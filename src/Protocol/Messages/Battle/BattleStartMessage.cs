using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Starting a battle (1, 123).</summary>
public static class BattleStartMessage
{
    public static readonly MessageId Id = new(1, 123);

    /// <summary>Client to server: chapter, level, type (u32), site (u8), uids, names, sign (u8).</summary>
    public sealed record Request(uint ChapterId, uint LevelId, uint BattleType, byte Site, string SelfUid, string OtherUid,
        string SelfName, string OtherName, byte BattleSign) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BattleStartMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) =>
            new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint8(), r.ReadString(), r.ReadString(),
                r.ReadString(), r.ReadString(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ChapterId);
            w.WriteUint32(LevelId);
            w.WriteUint32(BattleType);
            w.WriteUint8(Site);
            w.WriteString(SelfUid);
            w.WriteString(OtherUid);
            w.WriteString(SelfName);
            w.WriteString(OtherName);
            w.WriteUint8(BattleSign);
        }
    }

    /// <summary>Server to client: chapter, level, type (u32), site (u8), uids, error code (u8), sign (u8), the opponent's VIP level.</summary>
    public sealed record Response(uint ChapterId, uint LevelId, uint BattleType, byte Site, string SelfUid, string OtherUid,
        byte ErrorCode, byte BattleSign, uint OtherVipLevel) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BattleStartMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadUint8(), r.ReadString(), r.ReadString(),
                r.ReadUint8(), r.ReadUint8(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ChapterId);
            w.WriteUint32(LevelId);
            w.WriteUint32(BattleType);
            w.WriteUint8(Site);
            w.WriteString(SelfUid);
            w.WriteString(OtherUid);
            w.WriteUint8(ErrorCode);
            w.WriteUint8(BattleSign);
            w.WriteUint32(OtherVipLevel);
        }
    }
}
