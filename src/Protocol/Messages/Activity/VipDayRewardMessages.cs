namespace Protocol.Messages;

/// <summary>The VIP daily reward's claimed levels (59, 4).</summary>
public static partial class VipDayRewardListMessage
{
    public static readonly MessageId Id = new(59, 4);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VipDayRewardListMessage.Id;
    }

    /// <summary>Server to client: u32 activity id, i32 n × (u32 VIP level, u8 claimed).</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<TierMark> Levels) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => VipDayRewardListMessage.Id;
    }
}

/// <summary>Claiming the VIP day reward of one level (59, 5).</summary>
public static partial class VipDayRewardGetRewardMessage
{
    public static readonly MessageId Id = new(59, 5);

    /// <summary>Client to server: u32 activity id, u32 VIP level.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint Level) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VipDayRewardGetRewardMessage.Id;
    }

    /// <summary>Server to client: u32 activity id, u32 VIP level, u8 state (1 done, 2 error, 3 taken, 4 level short, 10 other), u8 claimed.</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, uint Level, byte State, bool Claimed) : IMessageBody<Response>
    {
        public const byte Succ = 1, Error = 2, AlreadyGeted = 3, NotMatched = 4, Other = 10;

        static MessageId IMessageBody<Response>.Id => VipDayRewardGetRewardMessage.Id;
    }
}

/// <summary>A welfare activity's initialised flag (155, 32 reply).</summary>
public static partial class WelfareAchievedInitMessage
{
    /// <summary>Server to client: u32 activity id, u8 initialised.</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, bool Inited) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitWelfareAchievedMessage.Id;
    }
}
