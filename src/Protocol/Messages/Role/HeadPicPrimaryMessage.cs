using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The head picture and frame of some role (6, 14).</summary>
public static class HeadPicPrimaryMessage
{
    public static readonly MessageId Id = new(6, 14);

    /// <summary>Client to server: the role's unique id.</summary>
    public sealed record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => HeadPicPrimaryMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(Uid);
    }

    /// <summary>Server to client: the uid, its head picture and its frame.</summary>
    public sealed record Response(string Uid, uint HeadPicId, uint FrameId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => HeadPicPrimaryMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(Uid);
            w.WriteUint32(HeadPicId);
            w.WriteUint32(FrameId);
        }
    }
}
