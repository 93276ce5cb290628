namespace Protocol.Messages;

/// <summary>Proposes a bond (65, 2).</summary>
public static partial class InitiateKechienMessage
{
    public static readonly MessageId Id = new(65, 2);

    /// <summary>The code of a proposal that went out; only then does the invitee tail follow.</summary>
    public const byte Bingo = 1;

    /// <summary>Client to server: the addressee, the declaration.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid, string KechienDeclaration) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InitiateKechienMessage.Id;
    }

    /// <summary>The addressee and the answer deadline of a proposal that went out.</summary>
    [WireRecord]
    public sealed partial record Invitee(string InviteeUid, string InviteeName, uint InviteeLv, uint InviteeAvatarId, uint InviteeAvatarFrameId, long Deadline);

    /// <summary>Server to client: return code, the proposer's state; with code 1 the invitee.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode, byte KechienState, [When("ReturnCode == Bingo")] Invitee? Sent = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitiateKechienMessage.Id;
    }
}
