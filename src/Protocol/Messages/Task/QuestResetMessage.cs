using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for the quests after the daily reset (15, 20).</summary>
public static class QuestResetMessage
{
    public static readonly MessageId Id = new(15, 20);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => QuestResetMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new();

        public void Write(AbstractBinaryMsgWriter writer) { }
    }
}
