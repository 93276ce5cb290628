using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Somebody promoted the player (28, 12, pushed).</summary>
public static class BePromotedMessage
{
    public static readonly MessageId Id = new(28, 12);

    /// <summary>Server to client: the promoter's id and name, a grade.</summary>
    public sealed record Push(string PromoterId, string PromoterName, uint Grade) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BePromotedMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(PromoterId);
            w.WriteString(PromoterName);
            w.WriteUint32(Grade);
        }
    }
}
