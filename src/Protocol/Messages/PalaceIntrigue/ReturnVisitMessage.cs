namespace Protocol.Messages;

/// <summary>Returns visits (28, 96).</summary>
public static partial class ReturnVisitMessage
{
    public static readonly MessageId Id = new(28, 96);

    /// <summary>One visit to return: the record's id, the visitor's id and name.</summary>
    [WireRecord]
    public sealed partial record Visit(string RecordId, ulong PlayerId, string PlayerName);

    /// <summary>Client to server: an i32 count and that many (record id, u64 visitor id, visitor name).</summary>
    [WireRecord]
    public sealed partial record Request(ValueList<Visit> Visits) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReturnVisitMessage.Id;
    }

    /// <summary>Server to client: i32 return visits left, i32 players visited.</summary>
    [WireRecord]
    public sealed partial record Response(int Remaining, int Visited) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReturnVisitMessage.Id;
    }
}
