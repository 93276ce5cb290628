using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Drinks with a friend (28, 10).</summary>
public static class DrinkingWithFriendMessage
{
    public static readonly MessageId Id = new(28, 10);

    /// <summary>Client to server: the target's id and name.</summary>
    public sealed record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DrinkingWithFriendMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(TargetId);
            w.WriteString(TargetName);
        }
    }

    /// <summary>Server to client: u8 result (1 done, 2 count limit), the friend's id, then name.</summary>
    public sealed record Response(byte Result, string FriendId, string FriendName) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => DrinkingWithFriendMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Result);
            w.WriteString(FriendId);
            w.WriteString(FriendName);
        }
    }
}
