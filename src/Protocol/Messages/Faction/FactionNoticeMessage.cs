namespace Protocol.Messages;

/// <summary>The own faction's profile, purpose and notice (26, 47).</summary>
public static partial class FactionNoticeMessage
{
    public static readonly MessageId Id = new(26, 47);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionNoticeMessage.Id;
    }

    /// <summary>Server to client: the profile block.</summary>
    [WireRecord]
    public sealed partial record Response(FactionNotice Notice) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionNoticeMessage.Id;
    }
}
