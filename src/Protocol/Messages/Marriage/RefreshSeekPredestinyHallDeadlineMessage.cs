namespace Protocol.Messages;

/// <summary>Whether the player is in the hall, and when the batch may change (65, 66).</summary>
public static partial class RefreshSeekPredestinyHallDeadlineMessage
{
    public static readonly MessageId Id = new(65, 66);

    /// <summary>Client to server: in the hall.</summary>
    [WireRecord]
    public sealed partial record Request(bool IsIn) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefreshSeekPredestinyHallDeadlineMessage.Id;
    }

    /// <summary>Server to client: in the hall, the deadline.</summary>
    [WireRecord]
    public sealed partial record Response(bool IsIn, long RefreshHallDeadline) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RefreshSeekPredestinyHallDeadlineMessage.Id;
    }
}
