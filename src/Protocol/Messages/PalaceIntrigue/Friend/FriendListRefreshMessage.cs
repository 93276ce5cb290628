using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The friend list (78, 7).</summary>
public static class FriendListRefreshMessage
{
    public static readonly MessageId Id = new(78, 7);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FriendListRefreshMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: u8 state; with 1 an i32 count and that many records, each followed by its intimacy.</summary>
    public sealed record Response(byte State, ValueList<IntimateFriend> Friends) : IMessageBody<Response>
    {
        public const byte Successed = 1;

        static MessageId IMessageBody<Response>.Id => FriendListRefreshMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte state = r.ReadUint8();
            return new(state, state == Successed ? IntimateFriend.ReadList(r) : ValueList<IntimateFriend>.Empty);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(State);
            if (State == Successed) IntimateFriend.WriteList(w, Friends);
        }
    }
}
