namespace Protocol.Messages;

/// <summary>The world boss's state as the role sees it (56, 10).</summary>
public static partial class UpdateWorldBossMessage
{
    public static readonly MessageId Id = new(56, 10);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateWorldBossMessage.Id;
    }

    /// <summary>
    /// Server to client: u32 boss level, u64 hit points left, u32 morale level, u8 must revive
    /// (non-zero is yes), u32 revives paid, i64 end of the forced wait (ticks).
    /// </summary>
    [WireRecord]
    public readonly partial record struct Response(uint Level, ulong Hp, uint HeartenLevel, bool NeedRevive, uint ReviveCount, long NeedReviveTime)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateWorldBossMessage.Id;
    }
}
