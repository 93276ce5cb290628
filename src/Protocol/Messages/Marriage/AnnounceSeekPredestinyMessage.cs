using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Posts the own seek notice (65, 62).</summary>
public static class AnnounceSeekPredestinyMessage
{
    public static readonly MessageId Id = new(65, 62);

    /// <summary>Client to server: the declaration.</summary>
    public sealed record Request(string SeekPredestinyDeclaration) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AnnounceSeekPredestinyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(SeekPredestinyDeclaration);
        }
    }

    /// <summary>Server to client: the return code.</summary>
    public sealed record Response(byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AnnounceSeekPredestinyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReturnCode);
        }
    }
}
