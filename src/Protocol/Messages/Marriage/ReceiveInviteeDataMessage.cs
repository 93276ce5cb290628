using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The addressee of the own pending proposal (65, 10).</summary>
public static class ReceiveInviteeDataMessage
{
    public static readonly MessageId Id = new(65, 10);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReceiveInviteeDataMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: uid, name, level, avatar, frame.</summary>
    public sealed record Response(string InviteeUid, string InviteeName, uint InviteeLv, uint AvatarId, uint AvatarFrameId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReceiveInviteeDataMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(InviteeUid);
            w.WriteString(InviteeName);
            w.WriteUint32(InviteeLv);
            w.WriteUint32(AvatarId);
            w.WriteUint32(AvatarFrameId);
        }
    }
}
