namespace Protocol.Messages;

/// <summary>Promotes another player (28, 11).</summary>
public static partial class PromotionOtherMessage
{
    public static readonly MessageId Id = new(28, 11);

    /// <summary>Client to server: the target's id and name.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PromotionOtherMessage.Id;
    }

    /// <summary>Server to client: u8 result; only with 1 the friend's id, name and new grade.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result == Succ")] string FriendId, [When("Result == Succ")] string FriendName, [When("Result == Succ")] uint Grade) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => PromotionOtherMessage.Id;
    }
}
