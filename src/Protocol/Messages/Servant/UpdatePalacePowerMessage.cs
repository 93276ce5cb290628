namespace Protocol.Messages;

/// <summary>The servant palace record (10, 351), pushed after role entry and whenever it changes.</summary>
public static partial class UpdatePalacePowerMessage
{
    public static readonly MessageId Id = new(10, 351);

    /// <summary>Server to client: u32 experience, u32 level, u8 level-up possible (non-zero true), u32 combat power.</summary>
    [WireRecord]
    public sealed partial record Push(uint Exp, uint Level, byte LevelUpgrade, uint MaxCombatPower) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UpdatePalacePowerMessage.Id;
    }
}
