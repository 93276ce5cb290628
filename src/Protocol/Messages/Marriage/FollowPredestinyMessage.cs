namespace Protocol.Messages;

/// <summary>Follows a seeker (65, 63).</summary>
public static partial class FollowPredestinyMessage
{
    public static readonly MessageId Id = new(65, 63);

    /// <summary>Client to server: the seeker.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FollowPredestinyMessage.Id;
    }

    /// <summary>Server to client: the return code, the seeker.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode, string TargetUid) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FollowPredestinyMessage.Id;
    }
}
