using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The own faction's profile, purpose and notice (26, 47).</summary>
public static class FactionNoticeMessage
{
    public static readonly MessageId Id = new(26, 47);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionNoticeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }

    /// <summary>Server to client: the profile block.</summary>
    public sealed record Response(FactionNotice Notice) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionNoticeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(FactionNotice.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Notice.Write(writer);
    }
}
