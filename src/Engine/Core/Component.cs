namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle hooks run on the main thread:
/// Awake, OnEnable, Start (before the first Update), Update, LateUpdate, FixedUpdate,
/// OnDisable, OnDestroy. A component is enabled by default.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;
    internal bool DestroyCalled;
    /// <summary>Queued by <see cref="GameObject.Destroy(Component?)"/>, gone at the frame's end.</summary>
    internal bool DestroyQueued;
    internal int UpdateSlot = -1, LateSlot = -1, FixedSlot = -1;

    public GameObject GameObject { get; internal set; } = null!;
    public RectTransform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed => DestroyCalled || GameObject == null || GameObject.IsDestroyed;

    /// <summary>Enabled flag; an enabled component on an active object gets its per-frame hooks.</summary>
    [Authored("enabled")]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject != null) ComponentRunner.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject != null && GameObject.ActiveInHierarchy && !IsDestroyed;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }

    /// <summary>Runs on the copy after its authored state was copied from <paramref name="source"/>, before Awake.</summary>
    public virtual void OnCopied(Component source) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GameObject?.Name ?? "<none>"} ({GetType().Name})";
}
