using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Tells the duel's opponent once per duel (28, 43).</summary>
public static class KneadFacePushMessage
{
    public static readonly MessageId Id = new(28, 43);

    /// <summary>Client to server: the target's id and name.</summary>
    public sealed record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFacePushMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(TargetId);
            w.WriteString(TargetName);
        }
    }
}
