namespace Sandbox;

/// <summary>
/// Works out one answer's changes on a copy of a role's bag: take from a stack, take an item across
/// stacks, grant items, clear marks. <see cref="Change"/> then holds exactly what differs.
/// </summary>
public sealed class BagEditor
{
    private readonly List<BagStack> _stacks;
    private readonly HashSet<string> _touched = new(StringComparer.Ordinal);
    private readonly HashSet<string> _removed = new(StringComparer.Ordinal);
    private readonly HashSet<uint> _itemsTouched = new();
    private uint _serial;
    private readonly uint _startSerial;

    public BagEditor(BagState state)
    {
        State = state;
        _stacks = state.Stacks.ToList();
        _serial = _startSerial = state.NextSerial;
        Grids = state.Grids;
        BuyCount = state.BuyCount;
    }

    public BagState State { get; }

    public uint Grids { get; set; }

    public uint BuyCount { get; set; }

    /// <summary>The item ids whose holding changed.</summary>
    public IReadOnlyCollection<uint> ItemsTouched => _itemsTouched;

    public BagStack? Find(string onlyId) => _stacks.FirstOrDefault(s => s.OnlyId == onlyId);

    public ulong Held(uint itemId) => _stacks.Where(s => s.ItemId == itemId).Aggregate(0UL, (sum, s) => sum + s.Count);

    /// <summary>Takes <paramref name="count"/> from one stack (at most its count); a stack left empty is removed.</summary>
    public void TakeFromStack(string onlyId, uint count)
    {
        int at = _stacks.FindIndex(s => s.OnlyId == onlyId);
        if (at < 0) return;
        var s = _stacks[at];
        Set(at, s with { Count = s.Count - Math.Min(count, s.Count) });
    }

    /// <summary>Takes <paramref name="count"/> of an item across its stacks, first stacks first; false (nothing taken) when they hold less.</summary>
    public bool TakeItem(uint itemId, ulong count)
    {
        if (Held(itemId) < count) return false;
        for (int at = 0; at < _stacks.Count && count > 0;)
        {
            var s = _stacks[at];
            if (s.ItemId != itemId || s.Count == 0)
            {
                at++;
                continue;
            }
            uint taken = (uint)Math.Min(count, s.Count);
            count -= taken;
            Set(at, s with { Count = s.Count - taken });
            if (taken < s.Count) at++;
        }
        return true;
    }

    /// <summary>Adds to the first stack of the item, or to a new stack when there is none (a count that would pass the limit stops there).</summary>
    public void Grant(uint itemId, ulong count)
    {
        if (count == 0) return;
        int at = _stacks.FindIndex(s => s.ItemId == itemId);
        if (at >= 0)
        {
            var s = _stacks[at];
            Set(at, s with { Count = (uint)Math.Min(uint.MaxValue, s.Count + count), New = true });
            return;
        }
        var made = new BagStack("s" + _serial++, itemId, (uint)Math.Min(uint.MaxValue, count), true);
        _stacks.Add(made);
        _touched.Add(made.OnlyId);
        _itemsTouched.Add(itemId);
    }

    /// <summary>Clears the new mark of one stack; false when it had none.</summary>
    public bool ClearMark(string onlyId)
    {
        int at = _stacks.FindIndex(s => s.OnlyId == onlyId);
        if (at < 0 || !_stacks[at].New) return false;
        Set(at, _stacks[at] with { New = false });
        return true;
    }

    /// <summary>What differs from the state the editor started from.</summary>
    public BagChange Change
    {
        get
        {
            var change = new BagChange();
            change.Removed.AddRange(_removed);
            change.Put.AddRange(_stacks.Where(s => _touched.Contains(s.OnlyId)));
            if (Grids != State.Grids) change.Grids = Grids;
            if (BuyCount != State.BuyCount) change.BuyCount = BuyCount;
            if (_serial != _startSerial) change.NextSerial = _serial;
            return change;
        }
    }

    private void Set(int at, BagStack stack)
    {
        _itemsTouched.Add(stack.ItemId);
        if (stack.Count == 0)
        {
            _stacks.RemoveAt(at);
            _touched.Remove(stack.OnlyId);
            if (State.Find(stack.OnlyId) != null) _removed.Add(stack.OnlyId);
            return;
        }
        _stacks[at] = stack;
        _touched.Add(stack.OnlyId);
    }
}
