namespace Protocol.Messages;

/// <summary>The role's VIP level and experience, pushed by the server (18, 3).</summary>
public static partial class VipUpgradeMessage
{
    public static readonly MessageId Id = new(18, 3);

    /// <summary>Server to client: u32 level, i64 experience, i64 experience the next level needs.</summary>
    [WireRecord]
    public sealed partial record Push(uint VipLevel, long ExperienceNum, long NeedExperienceNum) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => VipUpgradeMessage.Id;
    }
}
