namespace Protocol.Messages;

/// <summary>The day's grace counts (28, 18, pushed).</summary>
public static partial class EnzedWorldCountMessage
{
    public static readonly MessageId Id = new(28, 18);

    /// <summary>Server to client: i32 grace count of today, i32 used.</summary>
    [WireRecord]
    public sealed partial record Push(int Count, int Used) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => EnzedWorldCountMessage.Id;
    }
}
