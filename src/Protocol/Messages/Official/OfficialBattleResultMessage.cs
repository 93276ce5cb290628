namespace Protocol.Messages;

/// <summary>The promotion battle's result (31, 5), shown on the return to the main scene.</summary>
public static partial class OfficialBattleResultMessage
{
    public static readonly MessageId Id = new(31, 5);

    /// <summary>Server to client: u8 the result (1 succeeded, 2 failed).</summary>
    [WireRecord]
    public sealed partial record Push(byte Result) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => OfficialBattleResultMessage.Id;
    }
}
