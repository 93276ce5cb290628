namespace Protocol.Messages;

/// <summary>One listed day of the seven-day login: its number, logged in, reward taken.</summary>
[WireRecord]
public readonly partial record struct SevenDayMark(byte Day, bool Login, bool IsGetReward);

/// <summary>A seven-day login's days (58, 1).</summary>
public static partial class UpdateSevenDayLoginMessage
{
    public static readonly MessageId Id = new(58, 1);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateSevenDayLoginMessage.Id;
    }

    /// <summary>Server to client: u32 id, u8 first week, i32 n × (u8 day, u8 logged in, u8 taken).</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, bool WeekFirst, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<SevenDayMark> Days) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateSevenDayLoginMessage.Id;
    }
}
