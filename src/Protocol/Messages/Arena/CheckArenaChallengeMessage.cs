using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Whether the opponent still holds the ranking the player saw (22, 6).</summary>
public static class CheckArenaChallengeMessage
{
    public static readonly MessageId Id = new(22, 6);

    /// <summary>Client to server: string opponent uid, i32 the ranking at which the player saw it.</summary>
    public sealed record Request(string Uid, int Rank) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CheckArenaChallengeMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString(), reader.ReadInt32());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteString(Uid);
            writer.WriteInt32(Rank);
        }
    }

    /// <summary>Server to client: u8 changed (non-zero true), string uid; when changed, then string name.</summary>
    public sealed record Response(bool IsChange, string OtherUid, string OtherName = "") : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CheckArenaChallengeMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            bool change = reader.ReadUint8() != 0;
            string uid = reader.ReadString();
            return new Response(change, uid, change ? reader.ReadString() : string.Empty);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(IsChange ? (byte)1 : (byte)0);
            writer.WriteString(OtherUid);
            if (IsChange) writer.WriteString(OtherName);
        }
    }
}
