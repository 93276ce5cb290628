namespace Protocol.Messages;

/// <summary>The remaining hit points of a dungeon boss's monsters, asked before a challenge battle (26, 7).</summary>
public static partial class FactionBossHpMessage
{
    public static readonly MessageId Id = new(26, 7);

    /// <summary>Client to server: u32 the boss.</summary>
    [WireRecord]
    public sealed partial record Request(uint BossId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FactionBossHpMessage.Id;
    }

    /// <summary>Server to client: see <see cref="FactionBossHp"/>.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result,
        [When("Result == FactionBossHp.Succeed"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<FactionBossHp.Monster> Monsters) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FactionBossHpMessage.Id;
    }
}
