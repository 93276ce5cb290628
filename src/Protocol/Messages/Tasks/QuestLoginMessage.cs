using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The quests of a role at login (15, 1).</summary>
public static partial class QuestLoginMessage
{
    public static readonly MessageId Id = new(15, 1);

    /// <summary>The kind byte whose quest carries its i32 progress needed.</summary>
    public const byte ActivityKind = 11;

    /// <summary>One quest: its kind (the quest type), the record, and for an activity quest the progress needed.</summary>
    [WireRecord]
    public readonly partial record struct Entry(byte Kind, QuestRecord Quest, [When("Kind == ActivityKind")] int MaxProgress = 0);

    /// <summary>Server to client: i32 count, then per quest u8 kind, the record, and for kind 11 an i32 more.</summary>
    [WireRecord]
    public sealed partial record Push(ValueList<Entry> Quests) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestLoginMessage.Id;
    }
}
