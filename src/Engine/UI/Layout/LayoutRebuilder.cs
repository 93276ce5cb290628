/*
 * Keeps a list of dirty roots and a list of enabled groups, both static and cleared together by
 * Reset. MarkLayoutForRebuild climbs to the topmost group that a change can affect and queues it.
 * RunPending first queues groups whose signature has changed, then rebuilds the queue. Calculate
 * and Control walk the tree for one axis each, and signatures are stored again once the rebuilding
 * is done.
 */
namespace Engine;

/// <summary>
/// Runs layout: sizes bottom-up (children before parents), then placement top-down, horizontal
/// axis first. Only roots marked dirty are rebuilt, once per frame in the layout phase, or at once
/// through <see cref="ForceRebuildLayoutImmediate"/>.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<RectTransform> s_dirty = new();
    private static readonly List<RectTransform> s_work = new();
    private static readonly List<LayoutGroup> s_groups = new();

    static LayoutRebuilder() => EngineStatics.Register(Reset);

    private static void Reset()
    {
        s_dirty.Clear(); s_work.Clear(); s_groups.Clear();
    }

    internal static void Register(LayoutGroup g) { if (!s_groups.Contains(g)) s_groups.Add(g); }
    internal static void Unregister(LayoutGroup g) => s_groups.Remove(g);

    /// <summary>Asks for the layout that <paramref name="rect"/> takes part in to be rebuilt this frame.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect == null || rect.GameObject.IsDestroyed) return;
        var root = rect;
        while (true)
        {
            // A parent with an enabled layout group may change size or placement because of this
            // child, so the climb goes on until the parent has none.
            var parent = root.Parent;
            if (parent == null || !HasEnabled<ILayoutGroup>(parent)) break;
            root = parent;
        }
        // With no group above and no controller of its own, nothing would act on a rebuild.
        if (root == rect && !HasEnabled<ILayoutController>(root)) return;
        for (int i = 0; i < s_dirty.Count; i++) if (s_dirty[i] == root) return;
        s_dirty.Add(root);
    }

    /// <summary>Lays out the tree under <paramref name="root"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (root == null || root.GameObject.IsDestroyed) return;
        Rebuild(root);
        RefreshSignatures();
    }

    internal static void RunPending()
    {
        for (int i = 0; i < s_groups.Count; i++)
        {
            var g = s_groups[i];
            if (g.IsDestroyed) continue;
            // Catches changes that never called SetDirty, such as a child being added, reordered,
            // switched off or resized.
            if (g.ComputeSignature() != g.Signature) MarkLayoutForRebuild(g.Transform);
        }
        if (s_dirty.Count == 0) return;
        // rebuilding may mark more roots; take them in the same pass
        int guard = 0;
        // Marks made during a rebuild go into s_dirty while s_work is being enumerated, so the
        // loop does not modify its own list. The limit of 8 rounds stops layouts that keep marking
        // each other from looping forever; what remains is dropped below.
        while (s_dirty.Count > 0 && guard++ < 8)
        {
            s_work.Clear();
            s_work.AddRange(s_dirty);
            s_dirty.Clear();
            foreach (var root in s_work)
                if (!root.GameObject.IsDestroyed && root.GameObject.ActiveInHierarchy) Rebuild(root);
        }
        s_dirty.Clear();
        s_work.Clear();
        RefreshSignatures();
    }

    /// <summary>
    /// Layout itself changes sizes that the signature covers. Storing it afterwards keeps the next
    /// RunPending from taking those writes for a new change.
    /// </summary>
    private static void RefreshSignatures()
    {
        for (int i = 0; i < s_groups.Count; i++)
            if (!s_groups[i].IsDestroyed) s_groups[i].Signature = s_groups[i].ComputeSignature();
    }

    private static void Rebuild(RectTransform root)
    {
        // Widths are applied before heights are calculated, because a height can depend on the
        // final width, as in a flexible grid.
        Calculate(root, 0);
        Control(root, 0);
        Calculate(root, 1);
        Control(root, 1);
        UISystem.MarkDirty(root);
    }

    private static void Calculate(RectTransform rect, int axis)
    {
        var go = rect.GameObject;
        if (!go.ActiveSelf) return;
        if (!HasEnabled<ILayoutElement>(rect) && !HasEnabled<ILayoutGroup>(rect)) return;
        // Children go first, so a parent adds up sizes that are already current.
        for (int i = 0; i < rect.ChildCount; i++) Calculate(rect.GetChild(i), axis);
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !comps[i].Enabled || comps[i].IsDestroyed) continue;
            if (axis == 0) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rect, int axis)
    {
        var go = rect.GameObject;
        if (!go.ActiveSelf) return;
        if (!HasEnabled<ILayoutController>(rect)) return;
        var comps = go.Components;
        // Self controllers run before groups, so a group on the same object places its children
        // inside the fitted size.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutSelfController c && comps[i].Enabled && !comps[i].IsDestroyed)
            { if (axis == 0) c.SetLayoutHorizontal(); else c.SetLayoutVertical(); }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutController c && comps[i] is not ILayoutSelfController && comps[i].Enabled && !comps[i].IsDestroyed)
            { if (axis == 0) c.SetLayoutHorizontal(); else c.SetLayoutVertical(); }
        // Children come last because their own layout reads the size this object has just given
        // them.
        for (int i = 0; i < rect.ChildCount; i++) Control(rect.GetChild(i), axis);
    }

    private static bool HasEnabled<T>(RectTransform rect) where T : class
    {
        var comps = rect.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].Enabled && !comps[i].IsDestroyed) return true;
        return false;
    }
}
