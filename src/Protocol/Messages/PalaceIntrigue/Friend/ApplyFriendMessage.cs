using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A friend application (78, 3).</summary>
public static class ApplyFriendMessage
{
    public static readonly MessageId Id = new(78, 3);

    /// <summary>Client to server: the id of the player asked for friendship.</summary>
    public sealed record Request(string TargetId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ApplyFriendMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(TargetId);
    }

    /// <summary>Server to the player applied to: the applicant's record.</summary>
    public sealed record Push(FriendRecord Applicant) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ApplyFriendMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(FriendRecord.Read(r));

        public void Write(AbstractBinaryMsgWriter w) => Applicant.Write(w);
    }
}
