using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One servant's new state (10, 56), pushed after a change of that servant.</summary>
public static class UpdateServantMessage
{
    public static readonly MessageId Id = new(10, 56);

    /// <summary>Server to client: one servant record.</summary>
    public sealed record Push(ServantRecord Servant) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdateServantMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(ServantRecord.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Servant.Write(writer);
    }
}
