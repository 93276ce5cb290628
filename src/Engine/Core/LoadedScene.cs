namespace Engine;

/// <summary>A loaded scene: an ordered list of root objects.</summary>
public sealed class LoadedScene
{
    internal readonly List<GameObject> Roots = new();

    internal LoadedScene(string name, bool persistent) { Name = name; IsPersistent = persistent; }

    public string Name { get; }
    /// <summary>The scene of objects that survive scene changes.</summary>
    public bool IsPersistent { get; }
    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> RootObjects => Roots;

    internal int IndexOfRoot(GameObject go) => Roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        int cur = Roots.IndexOf(go);
        if (cur < 0) return;
        Roots.RemoveAt(cur);
        Roots.Insert(Math.Clamp(index, 0, Roots.Count), go);
    }

    public override string ToString() => Name;
}
