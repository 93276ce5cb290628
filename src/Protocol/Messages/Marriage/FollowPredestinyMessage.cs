using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Follows a seeker (65, 63).</summary>
public static class FollowPredestinyMessage
{
    public static readonly MessageId Id = new(65, 63);

    /// <summary>Client to server: the seeker.</summary>
    public sealed record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FollowPredestinyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(Uid);
        }
    }

    /// <summary>Server to client: the return code, the seeker.</summary>
    public sealed record Response(byte ReturnCode, string TargetUid) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FollowPredestinyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReturnCode);
            w.WriteString(TargetUid);
        }
    }
}
