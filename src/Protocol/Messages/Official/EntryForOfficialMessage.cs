namespace Protocol.Messages;

/// <summary>A confirmed application for an upper post (31, 7).</summary>
public static partial class EntryForOfficialMessage
{
    public static readonly MessageId Id = new(31, 7);

    /// <summary>Client to server: u32 the post.</summary>
    [WireRecord]
    public sealed partial record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => EntryForOfficialMessage.Id;
    }

    /// <summary>Server to client: i32 the result code.</summary>
    [WireRecord]
    public sealed partial record Response(int FailResult) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => EntryForOfficialMessage.Id;
    }
}
