namespace Protocol.Messages;

/// <summary>A normal treasure hunt's state (55, 35).</summary>
public static partial class TreasureHuntingNormalDataMessage
{
    public static readonly MessageId Id = new(55, 35);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => TreasureHuntingNormalDataMessage.Id;
    }

    /// <summary>Server to client: u32 activity id, i32 total draws, i32 current count, i32 draws today, i64 last draw (ms since 1970, 0 never), i32 n × u8 claimed flag.</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, int TotalCount, int CurCount, int DayUsedCount, long LastUsedTime, ValueList<bool> Taken) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => TreasureHuntingNormalDataMessage.Id;
    }
}

/// <summary>One normal treasure draw (55, 36).</summary>
public static partial class StartTreasureHuntingNormalMessage
{
    public static readonly MessageId Id = new(55, 36);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartTreasureHuntingNormalMessage.Id;
    }

    /// <summary>What a granted draw carries: f32 start energy, u32 item, u32 count, i32 total draws, i32 draws today, i64 last draw.</summary>
    [WireRecord]
    public sealed partial record Drawn(float Energy, uint ItemId, uint ItemCount, int TotalCount, int DayUsedCount, long LastUsedTime);

    /// <summary>Server to client: u32 activity id, u8 state; only when it is 1 (drawn) the drawn fields follow.</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, byte State, [When("State == StartOneTreasureHuntingMessage.Response.Succ")] Drawn? Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartTreasureHuntingNormalMessage.Id;
    }
}

/// <summary>A normal treasure tier claim (55, 37).</summary>
public static partial class GetTotalTreasureNormalRewardMessage
{
    public static readonly MessageId Id = new(55, 37);

    /// <summary>Client to server: u32 activity id, i32 tier index (0-based).</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, int Index) : TierClaimRequest(ActivityId, Index), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetTotalTreasureNormalRewardMessage.Id;
    }

    /// <summary>Server to client: u32 activity id, u8 state, i32 tier index, i32 n × u8 claimed flag, u8 restart (the tiers begin again).</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, byte State, int Index, ValueList<bool> Taken, bool Restart) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetTotalTreasureNormalRewardMessage.Id;
    }
}

/// <summary>The normal hunts' day counts after the daily reset (55, 38), a push with no request.</summary>
public static partial class TreasureHuntingNormalRefreshMessage
{
    public static readonly MessageId Id = new(55, 38);

    /// <summary>One hunt: u32 activity id, i32 draws today.</summary>
    [WireRecord]
    public readonly partial record struct Entry(uint ActivityId, int DayUsedCount);

    /// <summary>Server to client: i32 n × (u32 activity id, i32 draws today).</summary>
    [WireRecord]
    public sealed partial record Push(ValueList<Entry> Entries) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => TreasureHuntingNormalRefreshMessage.Id;
    }
}
