using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role's current official post (31, 1), pushed by the server.</summary>
public static class CurrentOfficialMessage
{
    public static readonly MessageId Id = new(31, 1);

    /// <summary>Server to client: u32 grade, the rank name, the appellation title, u32 its icon.</summary>
    public sealed record Push(uint Grade, string Rank, string Title, uint IconId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CurrentOfficialMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadString(), r.ReadString(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(Grade);
            w.WriteString(Rank);
            w.WriteString(Title);
            w.WriteUint32(IconId);
        }
    }
}
