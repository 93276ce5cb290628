namespace Protocol.Messages;

/// <summary>A knead-face activity's attempts left and bought.</summary>
[WireRecord]
public readonly partial record struct KneadFaceCounts(uint ActivityId, uint OperationCount, uint BuyedCount)
{
}

/// <summary>A knead-face request: the activity id only.</summary>
public abstract record KneadFaceRequest(uint ActivityId);

/// <summary>A start or purchase answer: u8 result, u32 activity id; the two counts only on success (1).</summary>
public abstract record KneadFaceResult(byte State, uint ActivityId, uint OperationCount, uint BuyedCount)
{
    public const byte Succ = 1;

}

/// <summary>A knead-face activity's state (55, 20).</summary>
public static partial class KneadFaceDataMessage
{
    public static readonly MessageId Id = new(55, 20);

    [WireRecord]
    public sealed partial record Request(uint ActivityId) : KneadFaceRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceDataMessage.Id;
    }

    /// <summary>Server to client: one counts record.</summary>
    [WireRecord]
    public sealed partial record Response(KneadFaceCounts Counts) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KneadFaceDataMessage.Id;
    }
}

/// <summary>The counts of several knead-face activities, pushed by the server (55, 23).</summary>
public static partial class KneadFaceCountRefreshMessage
{
    public static readonly MessageId Id = new(55, 23);

    /// <summary>Server to client: i32 count, then per activity u32 id, u32 attempts left, u32 attempts bought.</summary>
    [WireRecord]
    public sealed partial record Push(ValueList<KneadFaceCounts> Counts) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => KneadFaceCountRefreshMessage.Id;
    }
}

/// <summary>Starting an attempt (55, 21).</summary>
public static partial class KneadFaceStartTeachMessage
{
    public static readonly MessageId Id = new(55, 21);

    [WireRecord]
    public sealed partial record Request(uint ActivityId) : KneadFaceRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceStartTeachMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte State, uint ActivityId, [When("State == Succ")] uint OperationCount, [When("State == Succ")] uint BuyedCount)
        : KneadFaceResult(State, ActivityId, OperationCount, BuyedCount), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KneadFaceStartTeachMessage.Id;
    }
}

/// <summary>Buying one more attempt (55, 22).</summary>
public static partial class KneadFaceAddCountMessage
{
    public static readonly MessageId Id = new(55, 22);

    [WireRecord]
    public sealed partial record Request(uint ActivityId) : KneadFaceRequest(ActivityId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceAddCountMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte State, uint ActivityId, [When("State == Succ")] uint OperationCount, [When("State == Succ")] uint BuyedCount)
        : KneadFaceResult(State, ActivityId, OperationCount, BuyedCount), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KneadFaceAddCountMessage.Id;
    }
}

/// <summary>An attempt's reward (55, 24).</summary>
public static partial class KneadFaceGetRewardMessage
{
    public static readonly MessageId Id = new(55, 24);

    /// <summary>Client to server: u32 activity id, u32 reward item, u32 reward count.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint RewardId, uint RewardCount) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceGetRewardMessage.Id;
    }

    /// <summary>Server to client: u8 result, u32 activity id; item and count only on success (1).</summary>
    [WireRecord]
    public sealed partial record Response(byte State, uint ActivityId, [When("State == Succ")] uint RewardId, [When("State == Succ")] uint RewardCount)
        : KneadFaceResult(State, ActivityId, RewardId, RewardCount), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KneadFaceGetRewardMessage.Id;
    }
}
