using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Ends a friendship (78, 11); the same pair tells the other side.</summary>
public static class DeleteFriendMessage
{
    public static readonly MessageId Id = new(78, 11);

    /// <summary>Client to server: the friend's id.</summary>
    public sealed record Request(string TargetId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DeleteFriendMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(TargetId);
    }

    /// <summary>Server to the removed friend: the remover's name and the new friend list with intimacy.</summary>
    public sealed record Push(string ActiveName, ValueList<IntimateFriend> Friends) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => DeleteFriendMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString(), IntimateFriend.ReadList(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(ActiveName);
            IntimateFriend.WriteList(w, Friends);
        }
    }
}
