using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Searches a player by name (78, 16).</summary>
public static class FindFriendMessage
{
    public static readonly MessageId Id = new(78, 16);

    /// <summary>Client to server: the name searched for.</summary>
    public sealed record Request(string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FindFriendMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(TargetName);
    }
}
