using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The remover's result (78, 12).</summary>
public static class DeleteFriendResultMessage
{
    public static readonly MessageId Id = new(78, 12);

    /// <summary>Server to client: u8 state, then always the new friend list with intimacy.</summary>
    public sealed record Response(byte State, ValueList<IntimateFriend> Friends) : IMessageBody<Response>
    {
        public const byte Successed = 1, Kechiening = 4;

        static MessageId IMessageBody<Response>.Id => DeleteFriendResultMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), IntimateFriend.ReadList(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(State);
            IntimateFriend.WriteList(w, Friends);
        }
    }
}
