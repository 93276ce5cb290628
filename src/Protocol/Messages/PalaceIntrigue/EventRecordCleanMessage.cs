namespace Protocol.Messages;

/// <summary>Deletes event records (28, 4).</summary>
public static partial class EventRecordCleanMessage
{
    public static readonly MessageId Id = new(28, 4);

    /// <summary>Client to server: an i32 count and that many record ids.</summary>
    [WireRecord]
    public sealed partial record Request(ValueList<string> RecordIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EventRecordCleanMessage.Id;
    }
}
