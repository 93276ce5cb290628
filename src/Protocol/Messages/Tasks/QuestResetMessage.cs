namespace Protocol.Messages;

/// <summary>The quests after a reset (15, 20).</summary>
public static partial class QuestResetMessage
{
    public static readonly MessageId Id = new(15, 20);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => QuestResetMessage.Id;
    }

    /// <summary>The reset kind of a daily reset of the four reset types.</summary>
    public const byte Passive = 2;

    /// <summary>Server to client: u8 reset kind (1 active, 2 passive), i32 count, then the quest records.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, ValueList<QuestRecord> Quests) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => QuestResetMessage.Id;
    }
}
