namespace Protocol.Messages;

/// <summary>The addressee of the own pending proposal (65, 10).</summary>
public static partial class ReceiveInviteeDataMessage
{
    public static readonly MessageId Id = new(65, 10);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReceiveInviteeDataMessage.Id;
    }

    /// <summary>Server to client: uid, name, level, avatar, frame.</summary>
    [WireRecord]
    public sealed partial record Response(string InviteeUid, string InviteeName, uint InviteeLv, uint AvatarId, uint AvatarFrameId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReceiveInviteeDataMessage.Id;
    }
}
