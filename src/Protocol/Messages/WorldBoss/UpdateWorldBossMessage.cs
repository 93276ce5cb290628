using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The world boss's state as the role sees it (56, 10).</summary>
public static class UpdateWorldBossMessage
{
    public static readonly MessageId Id = new(56, 10);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateWorldBossMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>
    /// Server to client: u32 boss level, u64 hit points left, u32 morale level, u8 must revive
    /// (non-zero is yes), u32 revives paid, i64 end of the forced wait (ticks).
    /// </summary>
    public readonly record struct Response(uint Level, ulong Hp, uint HeartenLevel, bool NeedRevive, uint ReviveCount, long NeedReviveTime)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateWorldBossMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(r.ReadUint32(), r.ReadUint64(), r.ReadUint32(), r.ReadUint8() != 0, r.ReadUint32(), r.ReadInt64());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Level);
            w.WriteUint64(Hp);
            w.WriteUint32(HeartenLevel);
            w.WriteUint8(NeedRevive ? (byte)1 : (byte)0);
            w.WriteUint32(ReviveCount);
            w.WriteInt64(NeedReviveTime);
        }
    }
}
