namespace Client;

/// <summary>
/// Looks up what a dialog or a row needs from its layout and records, with the owner's class
/// name, every control or child that is missing or of the wrong kind. A missing piece is replaced
/// by an inactive stand-in under the owner, so the owner's code goes on without a null; the
/// problem is logged. The all-dialogs template test fails on any recorded problem.
/// </summary>
public sealed class ZRUILayoutBinder
{
    private readonly Component _owner;
    private readonly List<string> _problems = new();

    public ZRUILayoutBinder(Component owner) => _owner = owner;

    public IReadOnlyList<string> Problems => _problems;

    public void Report(string problem)
    {
        var line = _owner.GetType().Name + ": " + problem;
        _problems.Add(line);
        GameDebugLog.LogError(line);
    }

    /// <summary>The object at <paramref name="path"/> under <paramref name="under"/> (a stand-in when missing).</summary>
    public RectTransform Child(Component? under, string path)
    {
        var parent = under ?? _owner;
        var found = parent.Transform.Find(path);
        if (found != null) return found;
        Report($"no child '{path}' under '{parent.Name}'");
        return StandIn(path).Transform;
    }

    /// <summary>The component <typeparamref name="T"/> on the object at <paramref name="path"/> under <paramref name="under"/>.</summary>
    public T Child<T>(Component? under, string path) where T : Component, new()
    {
        var parent = under ?? _owner;
        var found = parent.Transform.Find(path);
        if (found == null)
        {
            Report($"no child '{path}' under '{parent.Name}' (a {typeof(T).Name} was expected)");
            return StandIn(path).AddComponent<T>();
        }
        var c = found.GameObject.GetComponent<T>();
        if (c != null) return c;
        Report($"'{path}' under '{parent.Name}' has no {typeof(T).Name}");
        return StandIn(path).AddComponent<T>();
    }

    /// <summary>An inactive object under the owner standing in for a missing piece of the layout.</summary>
    public GameObject StandIn(string name)
    {
        var go = new GameObject(name + " (missing)");
        go.SetActive(false);
        go.Transform.SetParent(_owner.Transform, false);
        return go;
    }
}
