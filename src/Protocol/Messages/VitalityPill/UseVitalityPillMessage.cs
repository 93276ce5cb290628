using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A vitality pill used on a pet (76, 5).</summary>
public static class UseVitalityPillMessage
{
    public static readonly MessageId Id = new(76, 5);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte Success = 1;
    public const byte Failure = 2;

    /// <summary>Client to server: the pet.</summary>
    public sealed record Request(uint PetId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UseVitalityPillMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(PetId);
    }

    /// <summary>Server to client: the pet and the result (<see cref="Success"/> or <see cref="Failure"/>).</summary>
    public sealed record Response(uint PetId, byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UseVitalityPillMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(PetId);
            writer.WriteUint8(Result);
        }
    }
}
