using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for a round's challenge count (3, 12).</summary>
public static class ClearChallengeFrequencyMessage
{
    public static readonly MessageId Id = new(3, 12);

    /// <summary>Client to server: u32 the round.</summary>
    public sealed record Request(uint LevelId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ClearChallengeFrequencyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint32(LevelId);
    }
}
