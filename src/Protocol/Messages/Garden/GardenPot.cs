using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// One garden pot on the wire (module 24): u32 pot, u8 owned, u8 state, u32 seed, i64 growing
/// seconds, i64 water date, i64 ripe date, u32 seconds to the next water change, u8 may take
/// fertiliser, u8 needs water. Dates count server-clock ticks; a flag reads true for any non-zero byte.
/// </summary>
[WireRecord]
public readonly partial record struct GardenPot(uint FlowerpotId, bool IsGetLock, byte State, uint SeedId, long SeedTime, long NeedWaterTime,
    long RipeDate, uint NextWaterOrNotTime, bool IsNeedFertilize, bool IsNeedWatering)
{
    /// <summary>The bytes of one pot.</summary>
    public const int Size = 40;

    /// <summary>The pot states: none, empty, growing, ripe, locked.</summary>
    public const byte None = 0, Empty = 1, Seediing = 2, Mature = 3, Lock = 4;
}

/// <summary>An item and its count in a garden message.</summary>
[WireRecord]
public readonly partial record struct GardenItem(uint ItemId, uint Count);

/// <summary>The flags of module 24's answers.</summary>
public static class GardenLists
{
    public static byte Flag(bool value) => value ? (byte)1 : (byte)0;
}
