namespace Engine;

/// <summary>Deep copy of a hierarchy with the authored state of its components.</summary>
internal static class HierarchyCopier
{
    public static GameObject Copy(GameObject template, RectTransform? parent, bool worldPositionStays)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"cannot copy destroyed '{template.Name}'");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();

        var root = new GameObject(template.Name + "(Clone)");
        root.AuthoredActive = false; // no lifecycle until the copy is complete
        CopyNode(template, root, map, pairs);
        foreach (var ch in template.Transform.Children)
            if (!ch.GameObject.IsDestroyed) CopyTree(ch.GameObject, root.Transform, map, pairs);

        object? Remap(object o) => map.TryGetValue(o, out var m) ? m : null;
        foreach (var (src, dst) in pairs)
            foreach (var m in AuthoredMembers.Of(src.GetType()))
                m.Set(dst, AuthoredMembers.CopyValue(m.Get(src), Remap));
        foreach (var (src, dst) in pairs)
        {
            try { dst.OnCopied(src); }
            catch (Exception e) { Debug.LogError($"{dst}.OnCopied: {e}"); }
        }

        if (parent != null)
        {
            if (worldPositionStays)
            {
                root.Transform.SetParent(parent, false);
                root.Transform.Position = template.Transform.Position;
            }
            else root.Transform.SetParent(parent, false);
        }
        if (template.ActiveSelf) root.SetActive(true);
        return root;
    }

    private static void CopyTree(GameObject src, RectTransform parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new GameObject(src.Name);
        dst.AuthoredActive = src.ActiveSelf;
        dst.Transform.SetParent(parent, false);
        CopyNode(src, dst, map, pairs);
        foreach (var ch in src.Transform.Children)
            if (!ch.GameObject.IsDestroyed) CopyTree(ch.GameObject, dst.Transform, map, pairs);
    }

    private static void CopyNode(GameObject src, GameObject dst, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.CopyFrom(src.Transform);
        dst.Layer = src.Layer;
        dst.Tag = src.Tag;
        foreach (var c in src.Components)
        {
            if (c.DestroyCalled) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            dst.AddComponentInstance(copy, false);
            map[c] = copy;
            pairs.Add((c, copy));
        }
    }
}
