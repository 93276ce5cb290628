using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The appointment counts (45, 8).</summary>
public static class UpdateAppointTimesMessage
{
    public static readonly MessageId Id = new(45, 8);

    /// <summary>Client to server: u8 the change asked.</summary>
    public sealed record Request(byte AppointTimesChange) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateAppointTimesMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(AppointTimesChange);
    }

    /// <summary>Server to client: u32 appointments left, u32 refreshes made, u32 the player's most appointments.</summary>
    public sealed record Response(uint RemainTimes, uint HaveRefreshTimes, uint MaxTimes) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateAppointTimesMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(RemainTimes);
            w.WriteUint32(HaveRefreshTimes);
            w.WriteUint32(MaxTimes);
        }
    }
}
