namespace Protocol.Messages;

/// <summary>Stops following a seeker (65, 64).</summary>
public static partial class CancelFollowPredestinyMessage
{
    public static readonly MessageId Id = new(65, 64);

    /// <summary>Client to server: the seeker.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CancelFollowPredestinyMessage.Id;
    }

    /// <summary>Server to client: the return code, the seeker.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode, string TargetUid) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CancelFollowPredestinyMessage.Id;
    }
}
