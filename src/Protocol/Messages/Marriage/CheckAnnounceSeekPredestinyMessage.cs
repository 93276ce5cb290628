using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Whether the own seek notice stands (65, 61).</summary>
public static class CheckAnnounceSeekPredestinyMessage
{
    public static readonly MessageId Id = new(65, 61);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckAnnounceSeekPredestinyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: it stands.</summary>
    public sealed record Response(bool IsHas) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CheckAnnounceSeekPredestinyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8((byte)(IsHas ? 1 : 0));
        }
    }
}
