using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The start of a challenge for the next post (31, 2): the silver and glamour the client read from the post's row; no reply.</summary>
public static class ChallengeOfficialDataMessage
{
    public static readonly MessageId Id = new(31, 2);

    /// <summary>Client to server: u32 the silver, u32 the glamour.</summary>
    public sealed record Request(uint CurrentMoney, uint CurrentCharmValue) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChallengeOfficialDataMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(CurrentMoney);
            w.WriteUint32(CurrentCharmValue);
        }
    }
}
