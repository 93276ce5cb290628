/*
 * Keeps one handler list per frame callback and runs a list when its callback arrives. Update,
 * FixedUpdate and LateUpdate are overrides, while the GUI list is driven by FrameLoop.Layout,
 * which Awake subscribes to. All four lists share Add and Raise, so handlers run in the order they
 * were added.
 */
using System.Buffers;

namespace Client;

/// <summary>Frame-event hub: plain objects run code on the engine's per-frame callbacks.</summary>
public sealed class MonoEvent : Singleton<MonoEvent>
{
    private readonly List<Action> UPDATE = new();
    private readonly List<Action> FIXEDUPDATE = new();
    private readonly List<Action> ONGUI = new();
    private readonly List<Action> LATEUPDATE = new();
    private bool _hooked;

    public void AddUpdateEvent(Action handler) => Add(UPDATE, handler);
    public void RemoveUpdateEvent(Action handler) => UPDATE.Remove(handler);
    public void AddFixedUpdateEvent(Action handler) => Add(FIXEDUPDATE, handler);
    public void RemoveFixedUpdateEvent(Action handler) => FIXEDUPDATE.Remove(handler);
    public void AddOnGUIEvent(Action handler) => Add(ONGUI, handler);
    public void RemoveOnGUIEvent(Action handler) => ONGUI.Remove(handler);
    public void AddLateUpdateEvent(Action handler) => Add(LATEUPDATE, handler);
    public void RemoveLateUpdateEvent(Action handler) => LATEUPDATE.Remove(handler);

    public override void Awake()
    {
        base.Awake();
        // A second Awake must not subscribe again, or each GUI handler would run twice a frame.
        if (_hooked) return;
        _hooked = true;
        FrameLoop.Layout += RaiseOnGUI;
    }

    public override void OnDestroy()
    {
        FrameLoop.Layout -= RaiseOnGUI;
        base.OnDestroy();
    }

    public override void Update() => Raise(UPDATE);
    public override void FixedUpdate() => Raise(FIXEDUPDATE);
    public override void LateUpdate() => Raise(LATEUPDATE);

    /// <summary>The immediate-mode pass runs once a frame, before drawing.</summary>
    private void RaiseOnGUI() => Raise(ONGUI);

    private static void Add(List<Action> list, Action handler)
    {
        // Delegates compare by method and target, so adding the same method of the same object
        // twice keeps one entry.
        if (handler != null && !list.Contains(handler)) list.Add(handler);
    }

    private static void Raise(List<Action> list)
    {
        if (list.Count == 0) return;
        int count = list.Count;
        // Handlers may change the list while it runs, so a copy is walked. The rented array can be
        // longer than asked, hence the separate count.
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        list.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var h = snapshot[i];
                // With A and B listed, if A removes B, B is skipped in this pass; a handler A adds
                // first runs in the next.
                if (!list.Contains(h)) continue;
                try { h(); }
                catch (Exception e) { GameDebugLog.LogError("MonoEvent handler " + h.Method.Name + " failed: " + e); }
            }
        }
        finally
        {
            // Otherwise the pooled array would keep handlers and their targets alive.
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
