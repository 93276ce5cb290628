namespace Protocol.Messages;

/// <summary>One reward conversion (155, 12).</summary>
public static partial class UseRewardConversionMessage
{
    public static readonly MessageId Id = new(155, 12);

    /// <summary>The answer's codes: converted, refused without a tip, outside the activity's time, at the conversion's limit, level or VIP too low, items short.</summary>
    public const byte Converted = 0, Refused = 1, OutOfTime = 2, AtLimit = 3, BelowLevel = 4, ShortOfItems = 5;

    /// <summary>Client to server: u32 activity id, u32 conversion id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, uint ConversionId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseRewardConversionMessage.Id;
    }

    /// <summary>One reward: u32 item, u32 count.</summary>
    [WireRecord]
    public readonly partial record struct Reward(uint ItemId, uint ItemNumber);

    /// <summary>Server to client: u8 code; only after code 0, i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(byte Back, [When("Back == Converted")] ValueList<Reward> Rewards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseRewardConversionMessage.Id;
    }
}
