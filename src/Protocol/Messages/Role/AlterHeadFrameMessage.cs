using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Wearing another head-picture frame (6, 9).</summary>
public static class AlterHeadFrameMessage
{
    public static readonly MessageId Id = new(6, 9);

    /// <summary>Client to server: the head-picture frame id.</summary>
    public sealed record Request(uint PicId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AlterHeadFrameMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(PicId);
    }

    /// <summary>Server to client: the id, then the return code (1 accepted).</summary>
    public sealed record Response(uint PicId, byte RetCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AlterHeadFrameMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(PicId);
            w.WriteUint8(RetCode);
        }
    }
}
