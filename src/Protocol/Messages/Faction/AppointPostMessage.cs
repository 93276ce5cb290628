namespace Protocol.Messages;

/// <summary>Appoints a member to a post slot (26, 50); answered with the post results of <see cref="EmptyPostMessage"/>.</summary>
public static partial class AppointPostMessage
{
    public static readonly MessageId Id = new(26, 50);

    /// <summary>Client to server: u32 the slot's key, string its present holder, string the member, u32 the member's present post.</summary>
    [WireRecord]
    public sealed partial record Request(uint AppointPostKey, string CurrentActivePlayerName, string AppointUserName, uint AppointUserCurPostId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AppointPostMessage.Id;
    }

    /// <summary>Server to client: u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AppointPostMessage.Id;
    }
}
