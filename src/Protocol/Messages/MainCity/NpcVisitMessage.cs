using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A visit to a scene character (15, 12): the character and the place the player walks to.</summary>
public static class NpcVisitMessage
{
    public static readonly MessageId Id = new(15, 12);

    /// <summary>Both directions: u32 character id, single x, single y (the server echoes the request).</summary>
    public sealed record Body(uint NpcId, float X, float Y) : IMessageBody<Body>
    {
        static MessageId IMessageBody<Body>.Id => NpcVisitMessage.Id;

        public static Body Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadSingle(), reader.ReadSingle());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(NpcId);
            writer.WriteSingle(X);
            writer.WriteSingle(Y);
        }
    }
}
