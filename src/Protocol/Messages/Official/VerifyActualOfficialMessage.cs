namespace Protocol.Messages;

/// <summary>The confirmed post and the power road's reward states (31, 16).</summary>
public static partial class VerifyActualOfficialMessage
{
    public static readonly MessageId Id = new(31, 16);

    /// <summary>Client to server: u32 the promotion-table post of the role's grade.</summary>
    [WireRecord]
    public sealed partial record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => VerifyActualOfficialMessage.Id;
    }

    /// <summary>One post's reward state (0 not reached, 1 claimed, 2 claimable).</summary>
    [WireRecord]
    public sealed partial record Reward(uint OfficialId, byte State);

    /// <summary>Server to client: u8 the result, u32 the confirmed post, an i32 count, then the posts.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result, uint ActualOfficialId, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Reward> Rewards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => VerifyActualOfficialMessage.Id;
    }
}
