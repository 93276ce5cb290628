/*
 * Maps each event name to a list of delegates and calls them on broadcast. The typed public
 * overloads only fix the delegate type, then pass to the private Add, Remove, Contains and
 * Broadcast. The first listener under a name sets the type that later ones must have, until the
 * last is removed and the name is free again. Broadcast copies the list through Snapshot, calls
 * the copy and hands the array back through GiveBack.
 */
namespace Client;

/// <summary>
/// Process-wide bus of named events. Listeners of one name share one callback type and are
/// called in the order they were added. Adding a listener equal to one already registered
/// (same method on the same object) does nothing, so it never runs twice.
/// </summary>
public sealed class Messenger : SingletonTemplate<Messenger>
{
    public delegate void Callback();
    public delegate void Callback<T>(T arg1);
    public delegate void Callback<T, U>(T arg1, U arg2);
    public delegate void Callback<T, U, V>(T arg1, U arg2, V arg3);

    /// <summary>Raised when a listener of another callback type is added under a name.</summary>
    public sealed class List : Exception
    {
        public List(string msg) : base(msg) { }
    }

    /// <summary>
    /// The generic List here is the collection; the nested List without type arguments is the
    /// exception above. Add creates a name's entry and Remove drops it once it is empty.
    /// </summary>
    private readonly Dictionary<string, List<Delegate>> m_eventDictionary = new();

    ~Messenger() { }

    public void AddEventListener(string eventType, Callback handler) => Add(eventType, handler);
    public void AddEventListener<T>(string eventType, Callback<T> handler) => Add(eventType, handler);
    public void AddEventListener<T, U>(string eventType, Callback<T, U> handler) => Add(eventType, handler);
    public void AddEventListener<T, U, V>(string eventType, Callback<T, U, V> handler) => Add(eventType, handler);

    public void RemoveEventListener(string eventType, Callback handler) => Remove(eventType, handler);
    public void RemoveEventListener<T>(string eventType, Callback<T> handler) => Remove(eventType, handler);
    public void RemoveEventListener<T, U>(string eventType, Callback<T, U> handler) => Remove(eventType, handler);
    public void RemoveEventListener<T, U, V>(string eventType, Callback<T, U, V> handler) => Remove(eventType, handler);

    /// <summary>
    /// Broadcast needs an argument value, so a byte 0 fills the place and the lambda ignores it.
    /// </summary>
    public void BroadCastEventMsg(string eventType) => Broadcast<Callback, byte>(eventType, 0, static (l, _) => l());

    public void BroadCastEventMsg<T>(string eventType, T arg1) => Broadcast<Callback<T>, T>(eventType, arg1, static (l, a) => l(a));

    /// <summary>
    /// The arguments travel as one tuple, so the lambda captures nothing and can stay static.
    /// </summary>
    public void BroadCastEventMsg<T, U>(string eventType, T arg1, U arg2) =>
        Broadcast<Callback<T, U>, (T, U)>(eventType, (arg1, arg2), static (l, a) => l(a.Item1, a.Item2));

    public void BroadCastEventMsg<T, U, V>(string eventType, T arg1, U arg2, V arg3) =>
        Broadcast<Callback<T, U, V>, (T, U, V)>(eventType, (arg1, arg2, arg3), static (l, a) => l(a.Item1, a.Item2, a.Item3));

    /// <summary>
    /// Calls the listeners registered when the broadcast began, from a rented copy (a listener may
    /// broadcast too); a failing listener is logged and the others still run. The calls are static
    /// lambdas, so a broadcast allocates nothing.
    /// </summary>
    private void Broadcast<TDelegate, TArgs>(string eventType, TArgs args, Action<TDelegate, TArgs> call) where TDelegate : Delegate
    {
        // Taken outside the try: a signature mismatch throws to the broadcaster, unlike a
        // listener's own exception, which is only logged. With no listeners n is 0 and nothing is
        // called.
        var listeners = Snapshot<TDelegate>(eventType, out int n);
        try
        {
            // The bound is n, not the array's length, because a rented array can be longer. A
            // listener removed during this loop is still called, and one added waits for the next
            // broadcast.
            for (int i = 0; i < n; i++)
            {
                try { call(listeners[i], args); }
                catch (Exception e) { Failed(eventType, e); }
            }
        }
        finally { GiveBack(listeners, n); }
    }

    public bool CheckEventListener(string eventType, Callback handler) => Contains(eventType, handler);
    public bool CheckEventListener<T>(string eventType, Callback<T> handler) => Contains(eventType, handler);
    public bool CheckEventListener<T, U>(string eventType, Callback<T, U> handler) => Contains(eventType, handler);
    public bool CheckEventListener<T, U, V>(string eventType, Callback<T, U, V> handler) => Contains(eventType, handler);

    public BroadcastException CreateBroadcastSignatureException(string eventType) =>
        new("Broadcasting message \"" + eventType + "\" but listeners have a different signature than the broadcaster.");

    /// <summary>Forgets every listener.</summary>
    public void Cleanup() => m_eventDictionary.Clear();

    /// <summary>Writes the registered names and their listener counts to the information log.</summary>
    public void Log()
    {
        foreach (var (name, list) in m_eventDictionary)
            GameDebugLog.Log("Messenger: " + name + " x" + list.Count);
    }

    /// <summary>Number of listeners under a name (for diagnostics and tests).</summary>
    public int ListenerCount(string eventType) => m_eventDictionary.TryGetValue(eventType, out var l) ? l.Count : 0;

    /// <summary>
    /// Makes the empty list for a new name, or checks the type against an existing one. It does not
    /// add the listener itself; Add does that next.
    /// </summary>
    public void OnListenerAdding(string eventType, Delegate listenerBeingAdded)
    {
        if (!m_eventDictionary.TryGetValue(eventType, out var list))
        {
            m_eventDictionary[eventType] = new List<Delegate>();
            return;
        }
        // Comparing with the first entry is enough, since the others passed this same test. For
        // example, with a Callback<int> registered, adding a Callback<string> throws.
        if (list.Count > 0 && list[0].GetType() != listenerBeingAdded.GetType())
            throw new List("Attempting to add listener with inconsistent signature for event type " + eventType +
                           ". Current listeners have type " + list[0].GetType().Name + " and listener being added has type " +
                           listenerBeingAdded.GetType().Name);
    }

    public void OnListenerRemoving(string eventType, Delegate listenerBeingRemoved) { }

    public void OnListenerRemoved(string eventType)
    {
        // Dropping the empty list also lifts the type rule, so the name can next take a listener
        // of another type.
        if (m_eventDictionary.TryGetValue(eventType, out var list) && list.Count == 0) m_eventDictionary.Remove(eventType);
    }

    private void Add(string eventType, Delegate handler)
    {
        if (handler == null) return;
        // Must come first: it guarantees the entry that the next line reads, and if it throws, the
        // existing list is unchanged.
        OnListenerAdding(eventType, handler);
        var list = m_eventDictionary[eventType];
        if (!list.Contains(handler)) list.Add(handler);
    }

    private void Remove(string eventType, Delegate handler)
    {
        if (handler == null || !m_eventDictionary.TryGetValue(eventType, out var list)) return;
        OnListenerRemoving(eventType, handler);
        // Delegates match by method and target, so a newly made delegate for the same method and
        // object removes the stored one. A handler that was not registered changes nothing.
        list.Remove(handler);
        OnListenerRemoved(eventType);
    }

    private bool Contains(string eventType, Delegate handler) =>
        m_eventDictionary.TryGetValue(eventType, out var list) && list.Contains(handler);

    /// <summary>
    /// The type must match exactly what the broadcast infers from its arguments: sending the int 5
    /// looks for Callback&lt;int&gt;, so a Callback&lt;object&gt; listener makes it throw.
    /// </summary>
    private TDelegate[] Snapshot<TDelegate>(string eventType, out int count) where TDelegate : Delegate
    {
        count = 0;
        if (!m_eventDictionary.TryGetValue(eventType, out var list) || list.Count == 0) return Array.Empty<TDelegate>();
        // The whole list is checked before renting, so a throw leaves no rented array behind.
        for (int i = 0; i < list.Count; i++)
            if (list[i] is not TDelegate) throw CreateBroadcastSignatureException(eventType);
        var result = System.Buffers.ArrayPool<TDelegate>.Shared.Rent(list.Count);
        for (int i = 0; i < list.Count; i++) result[i] = (TDelegate)list[i];
        count = list.Count;
        return result;
    }

    private static void GiveBack<TDelegate>(TDelegate[] listeners, int count)
    {
        // A count of 0 means the shared empty array, which did not come from the pool.
        if (count == 0) return;
        // Emptied before its return, or the pool would keep the listeners and their target objects
        // alive.
        Array.Clear(listeners, 0, count);
        System.Buffers.ArrayPool<TDelegate>.Shared.Return(listeners);
    }

    private static void Failed(string eventType, Exception e) => GameDebugLog.LogError("Messenger: listener of " + eventType + " failed: " + e);
}
