using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role's VIP level and experience, pushed by the server (18, 3).</summary>
public static class VipUpgradeMessage
{
    public static readonly MessageId Id = new(18, 3);

    /// <summary>Server to client: u32 level, i64 experience, i64 experience the next level needs.</summary>
    public sealed record Push(uint VipLevel, long ExperienceNum, long NeedExperienceNum) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => VipUpgradeMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadInt64(), r.ReadInt64());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(VipLevel);
            w.WriteInt64(ExperienceNum);
            w.WriteInt64(NeedExperienceNum);
        }
    }
}
