using System.Diagnostics.CodeAnalysis;

namespace Protocol.Messages;

/// <summary>A fishing request without fields.</summary>
public abstract record EmptyFishingRequest;

/// <summary>Starts a manual cast (64, 2); the answer is a u8 result (0 started, 1 refused).</summary>
public static partial class StartFishingMessage
{
    public static readonly MessageId Id = new(64, 2);

    [WireRecord]
    public sealed partial record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartFishingMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartFishingMessage.Id;
    }
}

/// <summary>
/// Reports a hit of the open cast (64, 3): u8 result, u8 the part of the fish (0 head, 1 body,
/// 2 tail). The answer is the u32 item caught; the client reads it only after it reported a hit.
/// </summary>
public static partial class FishingResultMessage
{
    public static readonly MessageId Id = new(64, 3);

    public const byte Head = 0, Body = 1, Tail = 2;

    [WireRecord]
    public sealed partial record Request(byte Result, byte Reward) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FishingResultMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(uint FishId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FishingResultMessage.Id;
    }
}

/// <summary>One catch-log line: i32 sort number, u32 item, i32 count, i64 time (milliseconds since 1970).</summary>
[WireRecord]
public sealed partial record FishingLogLine(int Sort, uint FishId, int Count, long Time);

/// <summary>The catch log (64, 4): an i32 count (0 or less: none) and that many lines.</summary>
public static partial class FishingLogMessage
{
    public static readonly MessageId Id = new(64, 4);

    [WireRecord]
    public sealed partial record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FishingLogMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<FishingLogLine> Lines) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FishingLogMessage.Id;
    }
}

/// <summary>One creel line: u32 item, i32 count.</summary>
[WireRecord]
public sealed partial record CreelLine(uint FishId, int Count);

/// <summary>The creel (64, 5): an i32 count (0 or less: none) and that many lines.</summary>
public static partial class FishingCreelMessage
{
    public static readonly MessageId Id = new(64, 5);

    [WireRecord]
    public sealed partial record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FishingCreelMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<CreelLine> Lines) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FishingCreelMessage.Id;
    }
}

/// <summary>Buys fishing tries (64, 6): the answer is a u8 (0 bought, 1 no purchases left, 2 not enough gold).</summary>
public static partial class BuyFishingCountMessage
{
    public static readonly MessageId Id = new(64, 6);

    public const byte Success = 0, CountNotEnough = 1, GoldNotEnough = 2;

    [WireRecord]
    public sealed partial record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuyFishingCountMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuyFishingCountMessage.Id;
    }
}

/// <summary>One item and its count of a one-click catch: u32, u32.</summary>
[WireRecord]
public sealed partial record FishingReward(uint ItemId, uint Count);

/// <summary>One-click fishing (64, 10): the answer is a u32 result (1 caught, 0 not enough gold), an i32 count and that many items.</summary>
public static partial class OneClickFishingMessage
{
    public static readonly MessageId Id = new(64, 10);

    public const uint Caught = 1, GoldShort = 0;

    [WireRecord]
    public sealed partial record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OneClickFishingMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(uint Result, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<FishingReward> Rewards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OneClickFishingMessage.Id;
    }
}

/// <summary>One automatic fishing step (64, 11): the answer is a u32 result (0: automatic fishing ends) and the u32 item caught.</summary>
public static partial class AutomationFishingMessage
{
    public static readonly MessageId Id = new(64, 11);

    [WireRecord]
    public sealed partial record Request : EmptyFishingRequest, IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AutomationFishingMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(uint Result, uint FishId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AutomationFishingMessage.Id;
    }
}
