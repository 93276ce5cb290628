namespace Protocol.Messages;

/// <summary>The layout both boss hit-point checks share: u32 the boss asked; u8 the result, and only on 0 an i32 count of (u32 monster, i64 hp).</summary>
public static partial class FactionBossHp
{
    /// <summary>Results: the boss is open and alive; it is not.</summary>
    public const byte Succeed = 0, Failure = 1;

    /// <summary>The remaining hit points of one monster of the boss's group.</summary>
    [WireRecord]
    public sealed partial record Monster(uint MonsterId, long Hp);
}
