using System.Text.Json;

namespace Sandbox;

/// <summary>A role's luck activities by activity id: its treasure hunts, fortune cats and wishing fountains.</summary>
public sealed class LuckState
{
    public Dictionary<uint, PaidHunt> Paid { get; set; } = new();

    public Dictionary<uint, NormalHunt> Normal { get; set; } = new();

    public Dictionary<uint, CatDay> Cats { get; set; } = new();

    public Dictionary<uint, Fountain> Fountains { get; set; } = new();

    /// <summary>A paid hunt: the draws made and the tiers claimed.</summary>
    public sealed class PaidHunt
    {
        public int Total { get; set; }

        public List<bool> Taken { get; set; } = new();
    }

    /// <summary>A normal hunt: the draws in this round of tiers, the day's draws (on <see cref="Day"/>), the last draw (Unix ms, 0 never) and the tiers claimed.</summary>
    public sealed class NormalHunt
    {
        public int Total { get; set; }

        public int DayUsed { get; set; }

        public int Day { get; set; }

        public long LastUsed { get; set; }

        public List<bool> Taken { get; set; } = new();
    }

    /// <summary>A fortune cat's day: the free and the paid uses made on <see cref="Day"/>.</summary>
    public sealed class CatDay
    {
        public int Day { get; set; }

        public int FreeUsed { get; set; }

        public int PaidUsed { get; set; }
    }

    /// <summary>A fountain: the wishes available, the wishes made and the number of the next wish.</summary>
    public sealed class Fountain
    {
        public uint Use { get; set; } = 1;

        public uint Count { get; set; }

        public uint UseCount { get; set; } = 1;

        /// <summary>What the role paid while the fountain ran; every whole multiple of its pay gave a wish.</summary>
        public ulong Paid { get; set; }
    }
}

/// <summary>The roles' luck activities, kept by role.</summary>
public interface ILuckStore : IRoleStateStore<LuckState> { }

/// <summary>The roles' luck activities in the sandbox database (one JSON record per role).</summary>
public sealed class SqliteLuckStore(SandboxDatabase db) : ILuckStore
{
    private readonly SqliteRoleJsonStore<LuckState> _records = new(db, "luck_activities", "role_luck_activities");

    public LuckState Get(long roleId, Func<LuckState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<LuckState> start, Func<LuckState, TResult> change) => _records.Update(roleId, start, change);
}

/// <summary>A paid treasure hunt as the sandbox's own configuration text has it: its two windows (Unix seconds), 12 slots and the tiers.</summary>
public sealed record TreasureConfig(long Start, long End, long GetStart, long GetEnd, IReadOnlyList<SandboxLuckTables.Slot> Slots, IReadOnlyList<SandboxLuckTables.Tier> Tiers)
{
    public const int SlotCount = 12, TierCount = 4;

    /// <summary>The configuration, or null when it does not read or is short of 12 slots or 4 tiers.</summary>
    public static TreasureConfig? Of(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var items = root.GetProperty("itemList").EnumerateArray().Select(static e => e.GetUInt32()).ToArray();
            var counts = root.GetProperty("itemCountList").EnumerateArray().Select(static e => e.GetUInt32()).ToArray();
            var damping = root.GetProperty("itemDamping").EnumerateArray().Select(static e => e.GetDouble()).ToArray();
            var totals = root.GetProperty("totalCountList").EnumerateArray().Select(static e => e.GetUInt32()).ToArray();
            var ids = root.GetProperty("totalRewardList").EnumerateArray().Select(static e => e.GetProperty("totalRewardIdList").EnumerateArray().Select(static v => v.GetUInt32()).ToArray()).ToArray();
            var tierCounts = root.GetProperty("totalRewardCountList").EnumerateArray().Select(static e => e.GetProperty("totalRewardCountList").EnumerateArray().Select(static v => v.GetUInt32()).ToArray()).ToArray();
            if (items.Length < SlotCount || counts.Length < SlotCount || damping.Length < SlotCount || totals.Length < TierCount || ids.Length < TierCount || tierCounts.Length < TierCount) return null;
            var slots = Enumerable.Range(0, SlotCount).Select(i => new SandboxLuckTables.Slot(items[i], counts[i], damping[i])).ToList();
            var tiers = Enumerable.Range(0, TierCount).Select(i => new SandboxLuckTables.Tier(totals[i], ids[i], tierCounts[i])).ToList();
            return new TreasureConfig(root.GetProperty("startTime").GetInt64(), root.GetProperty("endTime").GetInt64(),
                root.GetProperty("getStartTime").GetInt64(), root.GetProperty("getEndTime").GetInt64(), slots, tiers);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
