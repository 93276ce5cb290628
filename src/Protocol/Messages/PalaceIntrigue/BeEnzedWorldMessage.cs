using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Another player granted grace to the world (28, 17, pushed).</summary>
public static class BeEnzedWorldMessage
{
    public static readonly MessageId Id = new(28, 17);

    /// <summary>Server to client: the sponsor's id and name.</summary>
    public sealed record Push(string SponsorId, string SponsorName) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BeEnzedWorldMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadString());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteString(SponsorId);
            w.WriteString(SponsorName);
        }
    }
}
