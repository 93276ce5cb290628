using System.Buffers;

namespace Engine;

/// <summary>A named node of the scene: transform, children, components, active flag.</summary>
public sealed class GameObject
{
    private static int s_nextId = 1;
    private readonly List<Component> _components = new(2);
    private bool _activeSelf = true;
    private string _name;

    internal bool PendingDestroy;
    internal LoadedScene? RootScene; // set while the object is a root of a scene

    public GameObject(string name = "GameObject")
    {
        _name = name ?? "GameObject";
        InstanceId = Interlocked.Increment(ref s_nextId);
        Transform = new RectTransform(this);
        SceneManager.AttachRoot(this, SceneManager.ActiveScene);
    }

    /// <summary>Creates an object under a parent (null: a root of the active scene).</summary>
    public GameObject(string name, RectTransform? parent) : this(name)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    public string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public int InstanceId { get; }
    public RectTransform Transform { get; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public bool IsDestroyed { get; internal set; }

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public LoadedScene? Scene
    {
        get
        {
            var t = Transform;
            while (t.Parent != null) t = t.Parent;
            return t.GameObject.RootScene;
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    internal bool AuthoredActive { get => _activeSelf; set => _activeSelf = value; }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool parentActive = Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy;
        _activeSelf = value;
        Transform.MarkDrawDirty();
        if (!parentActive) return;
        if (value) ActivateTree(this);
        else DeactivateTree(this);
    }

    // The hooks may add or remove components and children: each walk goes over copies, in rented arrays.
    internal static void ActivateTree(GameObject go)
    {
        if (!go._activeSelf || go.IsDestroyed) return;
        int n = go._components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(n);
        go._components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++) ComponentRunner.Activate(snapshot[i]);
        }
        finally { Release(snapshot, n); }
        var children = go.Transform.RentChildren(out int m);
        try
        {
            for (int i = 0; i < m; i++)
                if (children[i].GameObject.ActiveInHierarchy) ActivateTree(children[i].GameObject);
        }
        finally { Release(children, m); }
    }

    internal static void DeactivateTree(GameObject go)
    {
        int n = go._components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(n);
        go._components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++) ComponentRunner.Deactivate(snapshot[i]);
        }
        finally { Release(snapshot, n); }
        var children = go.Transform.RentChildren(out int m);
        try
        {
            for (int i = 0; i < m; i++)
                if (children[i].GameObject._activeSelf) DeactivateTree(children[i].GameObject);
        }
        finally { Release(children, m); }
    }

    private static void Release<T>(T[] rented, int used)
    {
        Array.Clear(rented, 0, used);
        ArrayPool<T>.Shared.Return(rented);
    }

    // ---- components ----

    public IReadOnlyList<Component> Components => _components;
    internal Component[] ComponentsSnapshot() => _components.ToArray();

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T(), true);

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type", nameof(type));
        var c = (Component)(Activator.CreateInstance(type)
                 ?? throw new InvalidOperationException($"cannot create {type.FullName}"));
        return AddComponentInstance(c, true);
    }

    /// <summary>Adds without running lifecycle hooks (used while building copies and templates).</summary>
    internal Component AddComponentInstance(Component c, bool runLifecycle)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        c.GameObject = this;
        _components.Add(c);
        if (runLifecycle && ActiveInHierarchy) ComponentRunner.Activate(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.DestroyCalled) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.DestroyCalled) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first component of the type that stays past this frame, else a new one (one queued for destruction is never reused).</summary>
    public T GetOrAddComponent<T>() where T : Component, new()
    {
        foreach (var c in _components)
            if (c is T t && !c.DestroyCalled && !c.DestroyQueued) return t;
        return AddComponent<T>();
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.DestroyCalled) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // by index: an enumerator over the children's list would be boxed, once per object visited
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.DestroyCalled) into.Add(t);
        var tr = Transform;
        for (int i = 0; i < tr.ChildCount; i++)
            tr.GetChild(i).GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Sets the render layer of this object and every descendant.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetLayerRecursively(layer);
    }

    // ---- lookup, copy, destroy ----

    /// <summary>Finds an active object by name (or "A/B/C" path from a root) in every loaded scene.</summary>
    public static GameObject? Find(string nameOrPath) => SceneManager.Find(nameOrPath);

    /// <summary>Deep copy named "&lt;name&gt;(Clone)" under <paramref name="parent"/>; callbacks are not copied.</summary>
    public static GameObject Instantiate(GameObject template, RectTransform? parent = null, bool worldPositionStays = false)
        => HierarchyCopier.Copy(template, parent, worldPositionStays);

    public static T Instantiate<T>(T template, RectTransform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var copy = HierarchyCopier.Copy(template.GameObject, parent, worldPositionStays);
        int index = template.GameObject.Components.ToList().IndexOf(template);
        return (T)copy.Components[index];
    }

    /// <summary>Destroys at the end of the current frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed || go.PendingDestroy) return;
        go.PendingDestroy = true;
        SceneManager.QueueDestroy(go);
    }

    /// <summary>Removes a component at the end of the current frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        SceneManager.QueueDestroy(c);
    }

    /// <summary>Destroys now: hooks run and the object leaves its parent before the call returns.</summary>
    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        go.DestroyNow();
    }

    public static void DestroyImmediate(Component? c)
    {
        if (c == null || c.DestroyCalled) return;
        c.GameObject.RemoveComponentNow(c);
    }

    /// <summary>True when the object is null, destroyed, or queued for destruction.</summary>
    public static bool IsNullOrDestroyed(GameObject? go) => go == null || go.IsDestroyed;

    /// <summary>
    /// Deactivates the object and takes it out of its parent and of every scene, as a template's
    /// prototype is kept: it neither runs nor draws until it is given a parent again.
    /// </summary>
    public void TakeOutOfScene()
    {
        if (IsDestroyed) return;
        SetActive(false);
        Transform.DetachFromParentForDestroy();
        if (RootScene != null) SceneManager.DetachRoot(this);
    }

    /// <summary>Keeps a root object alive across scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject go) => SceneManager.MakePersistent(go);

    internal void RemoveComponentNow(Component c)
    {
        if (!_components.Contains(c)) return;
        ComponentRunner.Destroyed(c);
        _components.Remove(c);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        LentParts.ReturnFrom(Transform);
        bool wasActive = ActiveInHierarchy;
        if (wasActive) DeactivateTree(this);
        Transform.DetachFromParentForDestroy();
        if (RootScene != null) SceneManager.DetachRoot(this);
        DestroyTree(this);
    }

    private static void DestroyTree(GameObject go)
    {
        // rented copies: a closed tip or row is destroyed without a frame's garbage
        var children = go.Transform.RentChildren(out int m);
        try
        {
            for (int i = 0; i < m; i++) DestroyTree(children[i].GameObject);
        }
        finally { Release(children, m); }
        int n = go._components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(n);
        go._components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++) ComponentRunner.Destroyed(snapshot[i]);
        }
        finally { Release(snapshot, n); }
        go.IsDestroyed = true;
        go.Transform.ClearChildrenForDestroy();
    }

    public override string ToString() => Name;
}
