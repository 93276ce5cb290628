using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Stops following a seeker (65, 64).</summary>
public static class CancelFollowPredestinyMessage
{
    public static readonly MessageId Id = new(65, 64);

    /// <summary>Client to server: the seeker.</summary>
    public sealed record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CancelFollowPredestinyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(Uid);
        }
    }

    /// <summary>Server to client: the return code, the seeker.</summary>
    public sealed record Response(byte ReturnCode, string TargetUid) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CancelFollowPredestinyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReturnCode);
            w.WriteString(TargetUid);
        }
    }
}
