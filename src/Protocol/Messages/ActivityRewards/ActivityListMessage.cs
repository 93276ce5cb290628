namespace Protocol.Messages;

/// <summary>The server's activity list (51, 10): per activity type a time text and two dates.</summary>
public static partial class ActivityListMessage
{
    public static readonly MessageId Id = new(51, 10);

    /// <summary>One entry: i32 type, the time text, i64 current and target dates (server time), u8 show type.</summary>
    [WireRecord]
    public readonly partial record struct Entry(int Type, string Time, long CurrentTime, long TargetTime, byte ShowType)
    {
    }

    /// <summary>Server to client (push): i32 n × entry.</summary>
    [WireRecord]
    public sealed partial record Push(ValueList<Entry> Entries) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ActivityListMessage.Id;
    }
}
