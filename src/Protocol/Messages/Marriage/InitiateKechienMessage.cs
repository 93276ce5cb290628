using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Proposes a bond (65, 2).</summary>
public static class InitiateKechienMessage
{
    public static readonly MessageId Id = new(65, 2);

    /// <summary>The code of a proposal that went out; only then does the invitee tail follow.</summary>
    public const byte Bingo = 1;

    /// <summary>Client to server: the addressee, the declaration.</summary>
    public sealed record Request(string Uid, string KechienDeclaration) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => InitiateKechienMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(Uid);
            w.WriteString(KechienDeclaration);
        }
    }

    /// <summary>The addressee and the answer deadline of a proposal that went out.</summary>
    public sealed record Invitee(string InviteeUid, string InviteeName, uint InviteeLv, uint InviteeAvatarId, uint InviteeAvatarFrameId, long Deadline);

    /// <summary>Server to client: return code, the proposer's state; with code 1 the invitee.</summary>
    public sealed record Response(byte ReturnCode, byte KechienState, Invitee? Sent = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitiateKechienMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte code = r.ReadUint8(), state = r.ReadUint8();
            if (code != Bingo) return new Response(code, state);
            return new Response(code, state, new Invitee(r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadInt64()));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReturnCode);
            w.WriteUint8(KechienState);
            if (ReturnCode != Bingo) return;
            var i = Sent ?? new Invitee("", "", 0, 0, 0, 0);
            w.WriteString(i.InviteeUid);
            w.WriteString(i.InviteeName);
            w.WriteUint32(i.InviteeLv);
            w.WriteUint32(i.InviteeAvatarId);
            w.WriteUint32(i.InviteeAvatarFrameId);
            w.WriteInt64(i.Deadline);
        }
    }
}
