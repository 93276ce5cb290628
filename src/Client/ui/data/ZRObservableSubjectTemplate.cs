namespace Client;

/// <summary>
/// Ordered list of callbacks. Callbacks compare equal when they call the same method on the
/// same object; attaching an equal one again is ignored. Notify calls a snapshot: a callback
/// detached during the pass is skipped, one attached during it is called from the next pass,
/// and a callback that throws is logged without stopping the others.
/// </summary>
public class ZRObservableSubjectTemplate<T1, T2, T3>
{
    private sealed class Slot
    {
        public required Action<T1, T2, T3> Call;
        public bool Removed;
    }

    private readonly List<Slot> m_delegate = new();

    public event Action<T1, T2, T3> OnNotify
    {
        add => Attach(value);
        remove => Detach(value);
    }

    public int Count => m_delegate.Count;

    public void Attach(Action<T1, T2, T3> call)
    {
        if (call == null) return;
        foreach (var s in m_delegate)
            if (s.Call.Equals(call)) return;
        m_delegate.Add(new Slot { Call = call });
    }

    /// <summary>Removes the most recently attached callback equal to <paramref name="call"/>.</summary>
    public void Detach(Action<T1, T2, T3> call)
    {
        if (call == null) return;
        for (int i = m_delegate.Count - 1; i >= 0; i--)
        {
            if (!m_delegate[i].Call.Equals(call)) continue;
            m_delegate[i].Removed = true;
            m_delegate.RemoveAt(i);
            return;
        }
    }

    public bool Contains(Action<T1, T2, T3> call)
    {
        foreach (var s in m_delegate)
            if (s.Call.Equals(call)) return true;
        return false;
    }

    public void Notify(T1 a, T2 b, T3 c)
    {
        int count = m_delegate.Count;
        if (count == 0) return;
        // the snapshot is a pooled array: a notification makes nothing
        var snapshot = System.Buffers.ArrayPool<Slot>.Shared.Rent(count);
        m_delegate.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var s = snapshot[i];
                if (s.Removed) continue;
                try { s.Call(a, b, c); }
                catch (Exception e) { GameDebugLog.LogError("observer " + Describe(s.Call) + " failed: " + e); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Slot>.Shared.Return(snapshot);
        }
    }

    private static string Describe(Delegate d) => (d.Target?.GetType().Name ?? "static") + "." + d.Method.Name;
}
