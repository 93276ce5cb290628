namespace Protocol.Messages;

/// <summary>One paid treasure draw (155, 28).</summary>
public static partial class StartOneTreasureHuntingMessage
{
    public static readonly MessageId Id = new(155, 28);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartOneTreasureHuntingMessage.Id;
    }

    /// <summary>What a granted draw carries: u32 activity id, f32 start energy, u32 item, u32 count, i32 total draws.</summary>
    [WireRecord]
    public sealed partial record Drawn(uint ActivityId, float Energy, uint ItemId, uint ItemCount, int TotalCount);

    /// <summary>Server to client: u8 state; only when it is 1 (drawn) the drawn fields follow.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, [When("State == Succ")] Drawn? Result) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => StartOneTreasureHuntingMessage.Id;
    }
}

/// <summary>Ten paid treasure draws (155, 29).</summary>
public static partial class StartTenTreasureHuntingMessage
{
    public static readonly MessageId Id = new(155, 29);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : ActivityIdRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartTenTreasureHuntingMessage.Id;
    }

    /// <summary>What granted draws carry: u32 activity id, i32 total draws, i32 n × i32 slot index won.</summary>
    [WireRecord]
    public sealed partial record Drawn(uint ActivityId, int TotalCount, ValueList<int> Slots);

    /// <summary>Server to client: u8 state; only when it is 1 (drawn) the drawn fields follow.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, [When("State == StartOneTreasureHuntingMessage.Response.Succ")] Drawn? Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartTenTreasureHuntingMessage.Id;
    }
}

/// <summary>A paid treasure tier claim (155, 30).</summary>
public static partial class GetTotalTreasureRewardMessage
{
    public static readonly MessageId Id = new(155, 30);

    /// <summary>Client to server: u32 activity id, i32 tier index (0-based).</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, int Index) : TierClaimRequest(ActivityId, Index), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetTotalTreasureRewardMessage.Id;
    }

    /// <summary>Server to client: u8 state, u32 activity id, i32 total draws, i32 tier index, i32 n × u8 claimed flag.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, uint ActivityId, int TotalCount, int Index, ValueList<bool> Taken) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetTotalTreasureRewardMessage.Id;
    }
}
