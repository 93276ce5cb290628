namespace Protocol.Messages;

/// <summary>Hands the leadership to another member (26, 56); answered with the post results of <see cref="EmptyPostMessage"/>.</summary>
public static partial class MakeOverLeaderMessage
{
    public static readonly MessageId Id = new(26, 56);

    /// <summary>Client to server: string the member who is to lead.</summary>
    [WireRecord]
    public sealed partial record Request(string MaskOverPlayerName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MakeOverLeaderMessage.Id;
    }

    /// <summary>Server to client: u8 the result; only on success the u32 new post of the asker.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result == EmptyPostMessage.Succeed")] uint NewPostId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MakeOverLeaderMessage.Id;
    }
}
