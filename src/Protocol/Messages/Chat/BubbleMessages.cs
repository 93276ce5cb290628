using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One bubble of a list: u32 table id, u8 flag (in use, bought or obtained, by the list).</summary>
[WireRecord]
public sealed partial record BubbleEntry(uint BubbleId, bool Flag)
{
}

/// <summary>The owned bubbles (23, 8): asked with the u32 table id to put in use; answered with the owned list (flag: in use).</summary>
public static partial class OwnedBubblesMessage
{
    public static readonly MessageId Id = new(23, 8);

    [WireRecord]
    public sealed partial record Request(uint BubbleId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => OwnedBubblesMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<BubbleEntry> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => OwnedBubblesMessage.Id;
    }
}

/// <summary>The buyable bubbles (23, 9): asked with the u32 table id to buy; answered with the buyable list (flag: bought).</summary>
public static partial class BuyableBubblesMessage
{
    public static readonly MessageId Id = new(23, 9);

    [WireRecord]
    public sealed partial record Request(uint BubbleId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuyableBubblesMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<BubbleEntry> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuyableBubblesMessage.Id;
    }
}

/// <summary>The activity bubbles (23, 10, answered): the list (flag: obtained).</summary>
public static partial class ActivityBubblesMessage
{
    public static readonly MessageId Id = new(23, 10);

    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<BubbleEntry> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ActivityBubblesMessage.Id;
    }
}

/// <summary>A purchase's result (23, 50): u8 state (1 done, 2 short of gold, 3 short of silver, 4 owned, 5 not buyable, 10 other) and the buyable list.</summary>
public static partial class BubbleBuyResultMessage
{
    public static readonly MessageId Id = new(23, 50);

    public const byte Succ = 1, GoldRequest = 2, SilverRequest = 3, Owned = 4, BubbleCanNotBuy = 5, Other = 10;

    [WireRecord]
    public sealed partial record Response(byte State, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<BubbleEntry> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BubbleBuyResultMessage.Id;
    }
}
