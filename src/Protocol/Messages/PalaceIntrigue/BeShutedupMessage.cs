using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Somebody silenced the player (28, 19, pushed).</summary>
public static class BeShutedupMessage
{
    public static readonly MessageId Id = new(28, 19);

    /// <summary>Server to client: the silencer's name.</summary>
    public sealed record Push(string Name) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BeShutedupMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadString());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteString(Name);
    }
}
