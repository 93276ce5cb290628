using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Recommended strangers (78, 1).</summary>
public static class RecommendFriendsMessage
{
    public static readonly MessageId Id = new(78, 1);

    /// <summary>Client to server: how many players are wanted.</summary>
    public sealed record Request(int RoleCount) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RecommendFriendsMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteInt32(RoleCount);
    }

    /// <summary>Server to client: u8 state; with 1 (more) an i32 count and that many records.</summary>
    public sealed record Response(byte State, ValueList<FriendRecord> Friends) : IMessageBody<Response>
    {
        public const byte More = 1;

        static MessageId IMessageBody<Response>.Id => RecommendFriendsMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte state = r.ReadUint8();
            return new(state, state == More ? FriendRecord.ReadList(r) : ValueList<FriendRecord>.Empty);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(State);
            if (State == More) FriendRecord.WriteList(w, Friends);
        }
    }
}
