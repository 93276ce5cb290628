using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The quests after a reset (15, 20).</summary>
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

    /// <summary>The reset kind of a daily reset of the four reset types.</summary>
    public const byte Passive = 2;

    /// <summary>Server to client: u8 reset kind (1 active, 2 passive), i32 count, then the quest records.</summary>
    public sealed record Response(byte Type, ValueList<QuestRecord> Quests) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => QuestResetMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), QuestRecord.ReadList(reader));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint8(Type);
            QuestRecord.WriteList(writer, Quests);
        }
    }
}
