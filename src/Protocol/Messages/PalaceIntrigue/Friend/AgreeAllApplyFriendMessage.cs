using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Agrees to every listed application (78, 14).</summary>
public static class AgreeAllApplyFriendMessage
{
    public static readonly MessageId Id = new(78, 14);

    /// <summary>Client to server: an i32 count and that many applicant ids.</summary>
    public sealed record Request(ValueList<string> PlayerIds) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AgreeAllApplyFriendMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 4), static x => x.ReadString()));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(PlayerIds.Count);
            foreach (var id in PlayerIds) w.WriteString(id);
        }
    }
}
