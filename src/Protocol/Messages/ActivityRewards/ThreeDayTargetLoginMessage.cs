namespace Protocol.Messages;

/// <summary>The three-day target's end and login days (59, 752).</summary>
public static partial class ThreeDayTargetLoginMessage
{
    public static readonly MessageId Id = new(59, 752);

    /// <summary>One day: u8 day, u8 logged in.</summary>
    [WireRecord]
    public readonly partial record struct LoginDay(byte Day, byte Login);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ThreeDayTargetLoginMessage.Id;
    }

    /// <summary>Server to client: u32 activity id, i64 end (binary date), i32 n × (u8 day, u8 logged in).</summary>
    [WireRecord]
    public sealed partial record Response(uint ActivityId, long OverTime, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<LoginDay> Days) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ThreeDayTargetLoginMessage.Id;
    }
}
