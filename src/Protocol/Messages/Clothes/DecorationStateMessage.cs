using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The player looked at a decoration (6, 10); the server answers nothing.</summary>
public static class DecorationStateMessage
{
    public static readonly MessageId Id = new(6, 10);

    /// <summary>Client to server: the decoration id.</summary>
    public sealed record Request(uint DecorationId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => DecorationStateMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(DecorationId);
    }
}
