using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Agrees to one friend application (78, 5).</summary>
public static class AgreeApplyFriendMessage
{
    public static readonly MessageId Id = new(78, 5);

    /// <summary>Client to server: the applicant's id and name.</summary>
    public sealed record Request(string PlayerId, string PlayerName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AgreeApplyFriendMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(PlayerId);
            w.WriteString(PlayerName);
        }
    }

    /// <summary>Server to client: u8 state; with 2 (already friends) the applicant's id, with 1 the new friend's record.</summary>
    public sealed record Response(byte State, string? OnlyId, FriendRecord? Friend) : IMessageBody<Response>
    {
        public const byte Successed = 1, AlreadyFriend = 2;

        static MessageId IMessageBody<Response>.Id => AgreeApplyFriendMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte state = r.ReadUint8();
            return state switch
            {
                Successed => new(state, null, FriendRecord.Read(r)),
                AlreadyFriend => new(state, r.ReadString(), null),
                _ => new(state, null, null),
            };
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(State);
            if (State == Successed) Friend!.Write(w);
            else if (State == AlreadyFriend) w.WriteString(OnlyId ?? "");
        }
    }
}
