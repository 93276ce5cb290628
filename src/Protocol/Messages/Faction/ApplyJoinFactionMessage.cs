using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Applies to join a faction (26, 32); the server sends no answer.</summary>
public static class ApplyJoinFactionMessage
{
    public static readonly MessageId Id = new(26, 32);

    /// <summary>Client to server: u64 the faction applied to.</summary>
    public sealed record Request(ulong FactionId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ApplyJoinFactionMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint64());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint64(FactionId);
    }
}
