using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Removes an ordinary member from the own faction (26, 41).</summary>
public static class KickOutMemberMessage
{
    public static readonly MessageId Id = new(26, 41);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte NoAppointPower = 1, UserAbsentFaction = 2, PostBeenChanged = 3, KickOutSucceed = 4;

    /// <summary>Client to server: string the asker's own name, string the member to remove.</summary>
    public sealed record Request(string PlayerName, string KickOutPlayerName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KickOutMemberMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString(), reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteString(PlayerName);
            writer.WriteString(KickOutPlayerName);
        }
    }

    /// <summary>Server to client: u8 the result.</summary>
    public sealed record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KickOutMemberMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteUint8(Result);
    }
}
