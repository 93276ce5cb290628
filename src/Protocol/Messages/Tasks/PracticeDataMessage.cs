namespace Protocol.Messages;

/// <summary>Task data of one task kind (15, 7): the kind and a list of quest ids.</summary>
public static partial class PracticeDataMessage
{
    public static readonly MessageId Id = new(15, 7);

    /// <summary>Server to client: the task kind (u8), then an i32 count of u32 quest ids.</summary>
    [WireRecord]
    public sealed partial record Push(byte Type, ValueList<uint> QuestIds) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => PracticeDataMessage.Id;
    }
}
