using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Promotes another player (28, 11).</summary>
public static class PromotionOtherMessage
{
    public static readonly MessageId Id = new(28, 11);

    /// <summary>Client to server: the target's id and name.</summary>
    public sealed record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PromotionOtherMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(TargetId);
            w.WriteString(TargetName);
        }
    }

    /// <summary>Server to client: u8 result; only with 1 the friend's id, name and new grade.</summary>
    public sealed record Response(byte Result, string FriendId, string FriendName, uint Grade) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => PromotionOtherMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte state = r.ReadUint8();
            return state == Succ ? new(state, r.ReadString(), r.ReadString(), r.ReadUint32()) : new(state, "", "", 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            if (Result == Succ)
            {
                w.WriteString(FriendId);
                w.WriteString(FriendName);
                w.WriteUint32(Grade);
            }
        }
    }
}
