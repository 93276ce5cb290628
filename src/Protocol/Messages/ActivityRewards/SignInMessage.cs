namespace Protocol.Messages;

/// <summary>Today's sign-in (57, 2).</summary>
public static partial class SignInMessage
{
    public static readonly MessageId Id = new(57, 2);

    /// <summary>Client to server: u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SignInMessage.Id;
    }

    /// <summary>Server to client: u8 success; only on success i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(bool Back, [When("Back")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SignInMessage.Id;

        public static Response Refused { get; } = new(false, ValueList<ActivityItem>.Empty);
    }
}
