using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The preferential gifts' state (77, 21): asked by the gift dialog, answered and pushed by the server.</summary>
public static partial class PreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 21);

    /// <summary>One level's purchase state: bought, and how many may still be bought.</summary>
    [WireRecord]
    public sealed partial record Level(byte Bought, uint Limit);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PreferentialGiftsMessage.Id;
    }

    /// <summary>
    /// Server to client: u8 show, u8 toggle, i32 day, three u8 states, i32 n × (u8 bought, u32 limit),
    /// then, only when the day is at least 1, the i64 date of the offer.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(byte IsShow, byte IsShowToggle, int Day, byte FirstState, byte SecondState, byte ThirdState, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Level> Levels, [When("Day >= 1")] long LastTime)
        : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PreferentialGiftsMessage.Id;
    }
}

/// <summary>Flips the player's gift pop-up preference (77, 24).</summary>
public static partial class UpdateIsShowToggleTypeMessage
{
    public static readonly MessageId Id = new(77, 24);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateIsShowToggleTypeMessage.Id;
    }
}

/// <summary>Buys a gift pack (77, 25).</summary>
public static partial class GetPreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 25);

    /// <summary>Client to server: the day number and the gift level.</summary>
    [WireRecord]
    public sealed partial record Request(uint Day, uint Level) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GetPreferentialGiftsMessage.Id;
    }

    /// <summary>Server to client: u8 result, i32 n × u32 item, i32 m × u32 count.</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> Items, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> Counts) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GetPreferentialGiftsMessage.Id;
    }
}

/// <summary>Whether a gift pack may be bought, and the pay goods that buys it (77, 27), pushed by the server.</summary>
public static partial class CanGetPreferentialGiftsMessage
{
    public static readonly MessageId Id = new(77, 27);

    public const byte Bought = 1, Pay = 2;

    /// <summary>Server to client: u8 result (1 bought already, 2 pay for it), u32 the pay goods.</summary>
    [WireRecord]
    public sealed partial record Push(byte Back, uint Type) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CanGetPreferentialGiftsMessage.Id;
    }
}
