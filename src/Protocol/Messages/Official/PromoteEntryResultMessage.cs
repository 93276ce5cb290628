namespace Protocol.Messages;

/// <summary>The end of an examination challenge and its promotion result (31, 3).</summary>
public static partial class PromoteEntryResultMessage
{
    public static readonly MessageId Id = new(31, 3);

    /// <summary>Client to server: u32 the post challenged, u32 questions answered right.</summary>
    [WireRecord]
    public sealed partial record Request(uint OfficialId, uint TrueNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PromoteEntryResultMessage.Id;
    }

    /// <summary>Server to client: u8 the result (1 succeeded, 2 failed).</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PromoteEntryResultMessage.Id;
    }
}
