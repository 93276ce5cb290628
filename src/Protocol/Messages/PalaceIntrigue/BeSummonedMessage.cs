using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Somebody summoned the player (28, 15, pushed).</summary>
public static class BeSummonedMessage
{
    public static readonly MessageId Id = new(28, 15);

    /// <summary>Server to client: the summoner's id and name.</summary>
    public sealed record Push(string SummonerId, string SummonerName) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BeSummonedMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(SummonerId);
            w.WriteString(SummonerName);
        }
    }
}
