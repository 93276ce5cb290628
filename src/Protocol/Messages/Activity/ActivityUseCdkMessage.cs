namespace Protocol.Messages;

/// <summary>Redeeming a gift code (60, 1).</summary>
public static partial class ActivityUseCdkMessage
{
    public static readonly MessageId Id = new(60, 1);

    /// <summary>Client to server: the code as typed.</summary>
    [WireRecord]
    public sealed partial record Request(string Code) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ActivityUseCdkMessage.Id;
    }

    /// <summary>Server to client: u8 accepted; only when accepted, i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(bool Back, [When("Back")] ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ActivityUseCdkMessage.Id;

        public static Response Refused { get; } = new(false, ValueList<ActivityItem>.Empty);
    }
}
