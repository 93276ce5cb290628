using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the appointment counts (45, 8).</summary>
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
}
