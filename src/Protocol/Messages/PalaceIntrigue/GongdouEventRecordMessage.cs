namespace Protocol.Messages;

/// <summary>An event-record notice (28, 3): its fields are not read.</summary>
public static partial class GongdouEventRecordMessage
{
    public static readonly MessageId Id = new(28, 3);

    /// <summary>Server to client: nothing read.</summary>
    [WireRecord]
    public sealed partial record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GongdouEventRecordMessage.Id;
    }
}
