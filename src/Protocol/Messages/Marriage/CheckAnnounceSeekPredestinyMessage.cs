namespace Protocol.Messages;

/// <summary>Whether the own seek notice stands (65, 61).</summary>
public static partial class CheckAnnounceSeekPredestinyMessage
{
    public static readonly MessageId Id = new(65, 61);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckAnnounceSeekPredestinyMessage.Id;
    }

    /// <summary>Server to client: it stands.</summary>
    [WireRecord]
    public sealed partial record Response(bool IsHas) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CheckAnnounceSeekPredestinyMessage.Id;
    }
}
