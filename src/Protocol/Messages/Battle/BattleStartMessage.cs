namespace Protocol.Messages;

/// <summary>Starting a battle (1, 123).</summary>
public static partial class BattleStartMessage
{
    public static readonly MessageId Id = new(1, 123);

    /// <summary>Client to server: chapter, level, type (u32), site (u8), uids, names, sign (u8).</summary>
    [WireRecord]
    public sealed partial record Request(uint ChapterId, uint LevelId, uint BattleType, byte Site, string SelfUid, string OtherUid,
        string SelfName, string OtherName, byte BattleSign) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BattleStartMessage.Id;
    }

    /// <summary>Server to client: chapter, level, type (u32), site (u8), uids, error code (u8), sign (u8), the opponent's VIP level.</summary>
    [WireRecord]
    public sealed partial record Response(uint ChapterId, uint LevelId, uint BattleType, byte Site, string SelfUid, string OtherUid,
        byte ErrorCode, byte BattleSign, uint OtherVipLevel) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BattleStartMessage.Id;
    }
}
