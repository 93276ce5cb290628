namespace Protocol.Messages;

/// <summary>The ids of the operation activities read at role entry (155, 50).</summary>
public static partial class OperationActivityListMessage
{
    public static readonly MessageId Id = new(155, 50);

    /// <summary>Client to server: i32 n × u32 activity id.</summary>
    [WireRecord]
    public sealed partial record Upload(ValueList<uint> ActivityIds) : IMessageBody<Upload>
    {
        static MessageId IMessageBody<Upload>.Id => OperationActivityListMessage.Id;
    }
}
