using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Whether the opponent is being challenged right now (22, 7).</summary>
public static class CheckArenaIsChallengeMessage
{
    public static readonly MessageId Id = new(22, 7);

    /// <summary>Client to server: string opponent uid.</summary>
    public sealed record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckArenaIsChallengeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteString(Uid);
    }

    /// <summary>Server to client: u8 being challenged (non-zero true).</summary>
    public sealed record Response(bool IsChallenge) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CheckArenaIsChallengeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8() != 0);

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(IsChallenge ? (byte)1 : (byte)0);
    }
}
