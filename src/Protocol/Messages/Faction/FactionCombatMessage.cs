namespace Protocol.Messages;

/// <summary>The faction's combat total and level, pushed unasked (26, 6).</summary>
public static partial class FactionCombatMessage
{
    public static readonly MessageId Id = new(26, 6);

    /// <summary>Server to client: u32 combat total, u32 faction level.</summary>
    [WireRecord]
    public sealed partial record Push(uint CombatTotal, uint Level) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => FactionCombatMessage.Id;
    }
}
