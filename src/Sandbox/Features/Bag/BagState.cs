namespace Sandbox;

/// <summary>One stack as the server keeps it: unique id, item id, count and the not-yet-seen mark.</summary>
public sealed record BagStack(string OnlyId, uint ItemId, uint Count, bool New);

/// <summary>A role's bag: its stacks in the order they came, its grids, its grid purchases and the serial of the next new stack.</summary>
public sealed record BagState(IReadOnlyList<BagStack> Stacks, uint Grids, uint BuyCount, uint NextSerial)
{
    public BagStack? Find(string onlyId) => Stacks.FirstOrDefault(s => s.OnlyId == onlyId);

    /// <summary>How many of an item all stacks hold together.</summary>
    public ulong Held(uint itemId) => Stacks.Where(s => s.ItemId == itemId).Aggregate(0UL, (sum, s) => sum + s.Count);
}

/// <summary>
/// The changes of one answer, applied in one step: stacks put (a new unique id is added at the end,
/// a known one replaced in place), stacks removed, and the new grid counts and serial when they change.
/// </summary>
public sealed class BagChange
{
    public List<BagStack> Put { get; } = new();
    public List<string> Removed { get; } = new();
    public uint? Grids { get; set; }
    public uint? BuyCount { get; set; }
    public uint? NextSerial { get; set; }

    public bool IsEmpty => Put.Count == 0 && Removed.Count == 0 && Grids == null && BuyCount == null && NextSerial == null;

    /// <summary>The state after this change.</summary>
    public BagState ApplyTo(BagState state)
    {
        var stacks = state.Stacks.Where(s => !Removed.Contains(s.OnlyId)).ToList();
        foreach (var put in Put)
        {
            int at = stacks.FindIndex(s => s.OnlyId == put.OnlyId);
            if (at >= 0) stacks[at] = put;
            else stacks.Add(put);
        }
        return new BagState(stacks, Grids ?? state.Grids, BuyCount ?? state.BuyCount, NextSerial ?? state.NextSerial);
    }
}

/// <summary>Where the bags of the roles are kept (by the role's store id): read a role's bag, decide and apply one answer's changes in one step.</summary>
public interface IBagStore
{
    /// <summary>The role's bag; a role seen for the first time gets <paramref name="start"/>.</summary>
    BagState Get(long roleId, Func<BagState> start);

    /// <summary>
    /// Decides the change from the role's current bag and applies it before anyone else may change
    /// that bag; gives the change (empty when nothing was to be done) and the new state.
    /// </summary>
    (BagChange Change, BagState After) Update(long roleId, Func<BagState> start, Func<BagState, BagChange> decide);
}
