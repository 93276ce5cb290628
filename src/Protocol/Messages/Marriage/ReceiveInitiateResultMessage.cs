namespace Protocol.Messages;

/// <summary>The answer to the own proposal, pushed to the proposer (65, 5).</summary>
public static partial class ReceiveInitiateResultMessage
{
    public static readonly MessageId Id = new(65, 5);

    /// <summary>The handle type after which the invitee's name follows.</summary>
    public const byte Refuse = 3;

    /// <summary>Server to client: handle type, state; with a refusal the invitee's name.</summary>
    [WireRecord]
    public sealed partial record Push(byte HandleType, byte KechienState, [When("HandleType == Refuse")] string InviteeName = "") : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ReceiveInitiateResultMessage.Id;
    }
}
