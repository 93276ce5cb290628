namespace Client;

/// <summary>
/// Base of a list row. A row's <see cref="Init"/> runs once per row object, when its list makes it;
/// it finds its child controls by path under its own object with <see cref="Child(Component, string)"/>,
/// which names what is missing (see <see cref="BindProblems"/>). A row fills every field it shows
/// on each use, since its list hands the same object out again for other entries.
/// </summary>
public class ZRUIListViewItem : Component
{
    protected RectTransform? rectTrans;
    protected int index;
    /// <summary>The list that owns the row (set by the list; rows forward their drags to its scroll view).</summary>
    public ZRUIListView? listBoxReuse;
    private ZRUILayoutBinder? _binder;

    protected ZRUILayoutBinder Binder => _binder ??= new ZRUILayoutBinder(this);

    public IReadOnlyList<string> BindProblems => Binder.Problems;

    public RectTransform RectTrans => rectTrans ??= Transform;

    public int Index
    {
        get => index;
        set => index = value;
    }

    public override void Awake() => rectTrans ??= Transform;

    public virtual void Init() { }

    protected RectTransform Child(Component? under, string path) => Binder.Child(under, path);

    protected T Child<T>(Component? under, string path) where T : Component, new() => Binder.Child<T>(under, path);

    /// <summary>The object at <paramref name="path"/> below this one.</summary>
    protected RectTransform Child(string path) => Binder.Child(null, path);

    /// <summary>The component <typeparamref name="T"/> on the object at <paramref name="path"/> below this one.</summary>
    protected T Child<T>(string path) where T : Component, new() => Binder.Child<T>(null, path);
}
