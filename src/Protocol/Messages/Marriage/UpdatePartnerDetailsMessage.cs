using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A player's bond partner (65, 8).</summary>
public static class UpdatePartnerDetailsMessage
{
    public static readonly MessageId Id = new(65, 8);

    /// <summary>The code after which the partner follows.</summary>
    public const byte Ok = 1;

    /// <summary>Client to server: the player whose partner is asked for.</summary>
    public sealed record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdatePartnerDetailsMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(Uid);
    }

    /// <summary>The partner: uid, name, sex, level, avatar, frame (sex and level before the avatar).</summary>
    public sealed record Partner(string Uid, string Name, byte Gender, uint Lv, uint AvatarId, uint AvatarFrameId);

    /// <summary>Server to client: about oneself, the return code; with code 1 the partner.</summary>
    public sealed record Response(bool IsSelfPartner, byte ReturnCode, Partner? PartnerData = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdatePartnerDetailsMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            bool self = r.ReadUint8() != 0;
            byte code = r.ReadUint8();
            if (code != Ok) return new Response(self, code);
            return new Response(self, code, new Partner(r.ReadString(), r.ReadString(), r.ReadUint8(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32()));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8((byte)(IsSelfPartner ? 1 : 0));
            w.WriteUint8(ReturnCode);
            if (ReturnCode != Ok) return;
            var p = PartnerData ?? new Partner("", "", 0, 0, 0, 0);
            w.WriteString(p.Uid);
            w.WriteString(p.Name);
            w.WriteUint8(p.Gender);
            w.WriteUint32(p.Lv);
            w.WriteUint32(p.AvatarId);
            w.WriteUint32(p.AvatarFrameId);
        }
    }
}
