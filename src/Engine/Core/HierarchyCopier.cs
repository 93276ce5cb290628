/*
 * Copies a template's tree in passes that share one map from each source object, transform and
 * component to its copy. The first pass builds the objects and bare components, the second fills
 * in authored members with references remapped through the map, and the third calls OnCopied. The
 * root stays inactive throughout, so lifecycle hooks can run only at the end, once the copy is
 * under its parent.
 */
namespace Engine;

/// <summary>Deep copy of a hierarchy with the authored state of its components.</summary>
internal static class HierarchyCopier
{
    public static GameObject Copy(GameObject template, RectTransform? parent, bool worldPositionStays)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"cannot copy destroyed '{template.Name}'");
        // sized ahead: an object and its transform, and each component
        int objects = 0, components = 0;
        Count(template, ref objects, ref components);
        // Keys compare by reference, so a type with its own Equals cannot merge two entries. Three
        // objects with four components need 2 * 3 + 4 = 10 entries.
        var map = new Dictionary<object, object>(2 * objects + components, ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>(components);

        var root = new GameObject(template.Name + "(Clone)");
        root.AuthoredActive = false; // no lifecycle until the copy is complete
        CopyNode(template, root, map, pairs);
        CopyChildren(template, root, map, pairs);

        // Null means the object lies outside the copied tree.
        object? Remap(object o) => map.TryGetValue(o, out var m) ? m : null;
        // Runs only after the whole tree is mapped, since a member may point to a component that
        // is created later.
        foreach (var (src, dst) in pairs)
        {
            var members = AuthoredMembers.Of(src.GetType());
            for (int i = 0; i < members.Count; i++)
            {
                var m = members[i];
                m.Set(dst, AuthoredMembers.CopyValue(m.Get(src), Remap));
            }
        }
        // A separate loop, so each hook sees members set on all the copies; one that throws is
        // logged and the rest still run.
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
        // Comes after parenting: SetActive walks the tree and runs hooks only if the parent is
        // active in its hierarchy.
        if (template.ActiveSelf) root.SetActive(true);
        return root;
    }

    private static void Count(GameObject go, ref int objects, ref int components)
    {
        objects++;
        var all = go.Components;
        for (int i = 0; i < all.Count; i++) if (!all[i].DestroyCalled) components++;
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].GameObject.IsDestroyed) Count(children[i].GameObject, ref objects, ref components);
    }

    private static void CopyTree(GameObject src, RectTransform parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new GameObject(src.Name);
        // Sets the flag without SetActive, so no hooks run.
        dst.AuthoredActive = src.ActiveSelf;
        dst.Transform.SetParent(parent, false);
        CopyNode(src, dst, map, pairs);
        CopyChildren(src, dst, map, pairs);
    }

    private static void CopyChildren(GameObject src, GameObject dst, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var children = src.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].GameObject.IsDestroyed) CopyTree(children[i].GameObject, dst.Transform, map, pairs);
    }

    private static void CopyNode(GameObject src, GameObject dst, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.CopyFrom(src.Transform);
        dst.Layer = src.Layer;
        dst.Tag = src.Tag;
        var components = src.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Components merely queued for destruction are still copied.
            if (c.DestroyCalled) continue;
            // Throws if the type has no public parameterless constructor.
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            dst.AddComponentInstance(copy, false);
            map[c] = copy;
            pairs.Add((c, copy));
        }
    }
}
