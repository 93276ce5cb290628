using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The schedule's liveness: the client's total and the server's value (20, 16).</summary>
public static class ScheduleLivenessMessage
{
    public static readonly MessageId Id = new(20, 16);

    /// <summary>Client to server: u32 the liveness total the client worked out.</summary>
    public sealed record Request(uint PlayerLiveness) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ScheduleLivenessMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(PlayerLiveness);
    }

    /// <summary>Server to client: u16 unused, u32 the player's liveness.</summary>
    public sealed record Response(ushort Unused, uint PlayerLiveness) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ScheduleLivenessMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint16(), reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint16(Unused);
            writer.WriteUint32(PlayerLiveness);
        }
    }
}
