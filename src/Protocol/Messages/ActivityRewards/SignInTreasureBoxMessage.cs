namespace Protocol.Messages;

/// <summary>Opening a sign-in box (57, 4).</summary>
public static partial class SignInTreasureBoxMessage
{
    public static readonly MessageId Id = new(57, 4);

    /// <summary>Client to server: u32 activity id, u8 box (1 to 4).</summary>
    [WireRecord]
    public sealed partial record Request(uint ActivityId, byte Box) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SignInTreasureBoxMessage.Id;
    }

    /// <summary>Server to client: u8 success, u8 box; only on success i32 n × (u32 item, u32 count).</summary>
    [WireRecord]
    public sealed partial record Response(bool Back, byte Box, [When("Back")] [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<ActivityItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => SignInTreasureBoxMessage.Id;
    }
}
