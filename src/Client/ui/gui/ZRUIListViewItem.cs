namespace Client;

/// <summary>
/// Base of a list row. A row's <see cref="Init"/> runs once per row object; it finds its child
/// controls by path under its own object with <see cref="Child(Component, string)"/>, which names
/// what is missing (see <see cref="BindProblems"/>).
/// </summary>
public class ZRUIListViewItem : Component
{
    protected RectTransform? rectTrans;
    protected int index;
    private ZRUILayoutBinder? _binder;

    protected ZRUILayoutBinder Binder => _binder ??= new ZRUILayoutBinder(this);

    public IReadOnlyList<string> BindProblems => Binder.Problems;

    public RectTransform RectTrans => rectTrans ??= Transform;

    public int Index
    {
        get => index;
        set => index = value;
    }

    public virtual void Init() { }

    protected RectTransform Child(Component? under, string path) => Binder.Child(under, path);

    protected T Child<T>(Component? under, string path) where T : Component, new() => Binder.Child<T>(under, path);

    /// <summary>The object at <paramref name="path"/> below this one.</summary>
    protected RectTransform Child(string path) => Binder.Child(null, path);

    /// <summary>The component <typeparamref name="T"/> on the object at <paramref name="path"/> below this one.</summary>
    protected T Child<T>(string path) where T : Component, new() => Binder.Child<T>(null, path);
}
