using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The result of a biography challenge (20, 6).</summary>
public static class BiographyChallengeMessage
{
    public static readonly MessageId Id = new(20, 6);

    /// <summary>Server to client: u8 result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BiographyChallengeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Result);
    }
}
