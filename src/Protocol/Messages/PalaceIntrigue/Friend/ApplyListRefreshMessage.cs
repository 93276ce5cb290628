namespace Protocol.Messages;

/// <summary>The pending friend applications (78, 8).</summary>
public static partial class ApplyListRefreshMessage
{
    public static readonly MessageId Id = new(78, 8);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ApplyListRefreshMessage.Id;
    }

    /// <summary>Server to client: u8 state, a flag byte (always), then with 1 an i32 count and that many records.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, byte Flag, [When("State == Successed")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<FriendRecord> Applicants) : IMessageBody<Response>
    {
        public const byte Successed = 1;

        static MessageId IMessageBody<Response>.Id => ApplyListRefreshMessage.Id;
    }
}
