/*
 * Moves components through their lifecycle and calls their per-frame hooks. Activate runs Awake
 * once and then Enable, which puts the component in the list of each per-frame hook its type
 * overrides and queues its Start. RunStarts must come before a component's first update, since Run
 * skips those not yet started. Each component stores its own index in each list, so leaving is a
 * direct write of null, and Compact later closes the gaps and renumbers.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Drives the component lifecycle: enable/disable, queued Start, per-frame lists.</summary>
internal static class ComponentRunner
{
    private sealed class Slots
    {
        public readonly List<Component?> Items = new();
        /// <summary>
        /// Number of null entries in Items; Compact does nothing while it is zero.
        /// </summary>
        public int Holes;
    }

    private static readonly Slots s_update = new(), s_late = new(), s_fixed = new();
    private static readonly List<Component> s_startQueue = new();
    /// <summary>
    /// Depends on the type alone, so Reset leaves it filled.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool update, bool late, bool fix)> s_overrides = new();

    static ComponentRunner() => EngineStatics.Register(Reset);

    internal static void Reset()
    {
        s_update.Items.Clear(); s_update.Holes = 0;
        s_late.Items.Clear(); s_late.Holes = 0;
        s_fixed.Items.Clear(); s_fixed.Holes = 0;
        s_startQueue.Clear();
    }

    private static (bool update, bool late, bool fix) Overrides(Type t) => s_overrides.GetOrAdd(t, static type =>
    {
        static bool Over(Type type, string name)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // The base definition must be Component's own virtual method, so a method that merely
            // hides it with "new" does not count as an override.
            return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
        }
        return (Over(type, nameof(Component.Update)), Over(type, nameof(Component.LateUpdate)), Over(type, nameof(Component.FixedUpdate)));
    });

    /// <summary>Called when the object becomes active in the hierarchy or the component is added to an active object.</summary>
    internal static void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            // Set before the call, so that a nested activation from inside Awake cannot run Awake
            // again.
            c.Awoken = true;
            Safe(c, static x => x.Awake(), "Awake");
            // Awake may have destroyed the component or deactivated its object, in which case
            // OnEnable must not follow.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled) Enable(c);
    }

    internal static void Deactivate(Component c)
    {
        if (c.EnabledCalled) Disable(c);
    }

    internal static void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken) { Activate(c); return; }
        if (c.Enabled && !c.EnabledCalled) Enable(c);
        else if (!c.Enabled && c.EnabledCalled) Disable(c);
    }

    private static void Enable(Component c)
    {
        // Awake may already have enabled the component through the Enabled setter; Activate then
        // arrives here a second time.
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        var o = Overrides(c.GetType());
        if (o.update) Add(s_update, c, ref c.UpdateSlot);
        if (o.late) Add(s_late, c, ref c.LateSlot);
        if (o.fix) Add(s_fixed, c, ref c.FixedSlot);
        if (!c.Started && !c.StartQueued) { c.StartQueued = true; s_startQueue.Add(c); }
        Safe(c, static x => x.OnEnable(), "OnEnable");
    }

    private static void Disable(Component c)
    {
        // Flag and slots are cleared before OnDisable runs, so a hook that enables the component
        // again finds a consistent state and gets new slots.
        c.EnabledCalled = false;
        Remove(s_update, ref c.UpdateSlot);
        Remove(s_late, ref c.LateSlot);
        Remove(s_fixed, ref c.FixedSlot);
        if (c.RoutineCount > 0) Routines.OwnerDisabled(c);
        Safe(c, static x => x.OnDisable(), "OnDisable");
    }

    internal static void Destroyed(Component c)
    {
        if (c.DestroyCalled) return;
        // Disabling comes before DestroyCalled is set, so OnDisable runs ahead of OnDestroy. A
        // component that never awoke gets no OnDestroy.
        if (c.EnabledCalled) Disable(c);
        c.DestroyCalled = true;
        if (c.Awoken) Safe(c, static x => x.OnDestroy(), "OnDestroy");
        if (c is Graphic g) g.ReleaseRendererState();
    }

    private static void Add(Slots s, Component c, ref int slot)
    {
        if (slot >= 0) return;
        slot = s.Items.Count;
        s.Items.Add(c);
    }

    private static void Remove(Slots s, ref int slot)
    {
        if (slot < 0) return;
        // Leaves a hole instead of shifting, which keeps other components' slots valid and lets a
        // hook remove components while Run walks the list.
        s.Items[slot] = null;
        s.Holes++;
        slot = -1;
    }

    internal static void RunStarts()
    {
        // Starts queued while running starts run in the same pass.
        for (int i = 0; i < s_startQueue.Count; i++)
        {
            var c = s_startQueue[i];
            // Cleared even when Start is skipped below, so a component disabled before its Start
            // is queued again by its next Enable.
            c.StartQueued = false;
            if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Safe(c, static x => x.Start(), "Start");
        }
        s_startQueue.RemoveAll(static c => !c.StartQueued);
    }

    internal static void RunUpdate() => Run(s_update, 0);
    internal static void RunLateUpdate() => Run(s_late, 1);
    internal static void RunFixedUpdate() => Run(s_fixed, 2);

    private static void Run(Slots s, int kind)
    {
        var items = s.Items;
        // The count is taken once, so components added by a hook wait for the next pass. Compact
        // must not run inside this loop, as it shortens the list.
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var c = items[i];
            if (c == null || !c.Started) continue;
            try
            {
                switch (kind)
                {
                    case 0: c.Update(); break;
                    case 1: c.LateUpdate(); break;
                    default: c.FixedUpdate(); break;
                }
            }
            catch (Exception e) { Debug.LogError($"{c}: {e}"); }
        }
    }

    internal static void Compact()
    {
        Compact(s_update, static c => ref c.UpdateSlot);
        Compact(s_late, static c => ref c.LateSlot);
        Compact(s_fixed, static c => ref c.FixedSlot);
    }

    /// <summary>
    /// Returns a reference to the slot field, so one Compact can renumber any of the three lists.
    /// </summary>
    private delegate ref int SlotOf(Component c);

    private static void Compact(Slots s, SlotOf slotOf)
    {
        if (s.Holes == 0) return;
        var items = s.Items;
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            items[w] = c;
            // With [A, null, C], C moves from index 2 to 1 and its slot must follow, or a later
            // Remove would clear the wrong entry.
            slotOf(c) = w;
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        s.Holes = 0;
    }

    internal static void BroadcastPause(bool paused) => ForEachLive(c => c.OnApplicationPause(paused), "OnApplicationPause");
    internal static void BroadcastQuit() => ForEachLive(c => c.OnApplicationQuit(), "OnApplicationQuit");

    /// <summary>
    /// The active check is made just before each call, so a component disabled by an earlier
    /// callback is skipped.
    /// </summary>
    private static void ForEachLive(Action<Component> a, string what)
    {
        foreach (var go in SceneManager.AllObjects())
            foreach (var c in go.ComponentsSnapshot())
                if (c.IsActiveAndEnabled) Safe(c, a, what);
    }

    /// <summary>
    /// Logs a hook's exception instead of passing it on, so the caller's remaining lifecycle steps
    /// and the other components still run.
    /// </summary>
    private static void Safe(Component c, Action<Component> a, string what)
    {
        try { a(c); }
        catch (Exception e) { Debug.LogError($"{c}.{what}: {e}"); }
    }
}
