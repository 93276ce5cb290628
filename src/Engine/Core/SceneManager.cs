/*
 * Tracks top-level objects in two scenes, the active one and the persistent one, with each
 * object's RootScene updated alongside the scene's root list. RectTransform.SetParent calls in
 * here when an object stops or starts being a root. Deferred destroys wait in two queues until
 * FlushDestroyQueue runs, whereas LoadScene destroys the old roots at once. Asynchronous loading
 * counts frames on FrameLoop.Update and then makes the same synchronous LoadScene call.
 */
namespace Engine;

/// <summary>
/// The active scene, the persistent scene of objects that survive scene changes, the
/// end-of-frame destroy queue, and scene loading (synchronous or over frames).
/// </summary>
public static class SceneManager
{
    private static LoadedScene s_active = new("Main", false);
    private static LoadedScene s_persistent = new("DontDestroyOnLoad", true);
    private static readonly List<GameObject> s_destroyQueue = new();
    private static readonly List<Component> s_destroyComponents = new();

    static SceneManager() => EngineStatics.Register(Reset);

    /// <summary>Raised after a scene has become the active scene.</summary>
    public static event Action<LoadedScene>? SceneLoaded;

    internal static void Reset()
    {
        s_active = new LoadedScene("Main", false);
        s_persistent = new LoadedScene("DontDestroyOnLoad", true);
        s_destroyQueue.Clear();
        s_destroyComponents.Clear();
        // Drops the subscribers too, so a listener has to subscribe again after a reset.
        SceneLoaded = null;
    }

    public static LoadedScene ActiveScene => s_active;
    public static LoadedScene PersistentScene => s_persistent;

    /// <summary>
    /// Appends without looking for an earlier entry, so an object that is already a root must go
    /// through DetachRoot first, as MakePersistent does, or it would be listed twice.
    /// </summary>
    internal static void AttachRoot(GameObject go, LoadedScene scene)
    {
        go.RootScene = scene;
        scene.Roots.Add(go);
    }

    internal static void DetachRoot(GameObject go)
    {
        go.RootScene?.Roots.Remove(go);
        go.RootScene = null;
    }

    internal static void MakePersistent(GameObject go)
    {
        // Only roots are listed in a scene, so passing a nested object moves the whole tree that
        // holds it.
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        var r = root.GameObject;
        if (r.RootScene == s_persistent) return;
        DetachRoot(r);
        AttachRoot(r, s_persistent);
    }

    /// <summary>Every object of every loaded scene, depth first.</summary>
    public static IEnumerable<GameObject> AllObjects()
    {
        // Root lists and child lists are walked as copies, so the consumer may reparent or destroy
        // objects between steps without breaking the enumeration.
        foreach (var scene in new[] { s_persistent, s_active })
            foreach (var root in scene.Roots.ToArray())
                foreach (var go in Walk(root)) yield return go;
    }

    private static IEnumerable<GameObject> Walk(GameObject go)
    {
        yield return go;
        foreach (var c in go.Transform.ChildrenSnapshot())
            foreach (var d in Walk(c.GameObject)) yield return d;
    }

    internal static GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        int slash = nameOrPath.IndexOf('/');
        // For "A/B/C" the active roots named "A" are tried in turn with the path "B/C".
        // Transform.Find also returns inactive objects, hence the activity check on its result.
        if (slash > 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var scene in new[] { s_active, s_persistent })
                foreach (var root in scene.Roots)
                    if (root.Name == rootName && root.ActiveInHierarchy)
                    {
                        var t = root.Transform.Find(nameOrPath[(slash + 1)..]);
                        if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                    }
            return null;
        }
        foreach (var scene in new[] { s_active, s_persistent })
            foreach (var root in scene.Roots)
            {
                var f = FindActive(root, nameOrPath);
                if (f != null) return f;
            }
        return null;
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        // Stopping at an inactive object skips its whole subtree, so a match is active all the way
        // up to its root.
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        if (go.Name == name) return go;
        foreach (var c in go.Transform.Children)
        {
            var f = FindActive(c.GameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    internal static void QueueDestroy(GameObject go) => s_destroyQueue.Add(go);
    internal static void QueueDestroy(Component c) => s_destroyComponents.Add(c);

    /// <summary>Runs the deferred destroys of this frame.</summary>
    internal static void FlushDestroyQueue()
    {
        // Count is read again on each pass, so a component queued during this loop is still
        // handled in it. One queued later, while the objects below are destroyed, waits for the
        // next flush.
        for (int i = 0; i < s_destroyComponents.Count; i++)
        {
            var c = s_destroyComponents[i];
            if (!c.DestroyCalled && c.GameObject != null) c.GameObject.RemoveComponentNow(c);
        }
        s_destroyComponents.Clear();
        for (int i = 0; i < s_destroyQueue.Count; i++)
        {
            var go = s_destroyQueue[i];
            go.PendingDestroy = false;
            go.DestroyNow();
        }
        s_destroyQueue.Clear();
    }

    /// <summary>Replaces the active scene: every root of the old one is destroyed; persistent objects stay.</summary>
    public static LoadedScene LoadScene(string name)
    {
        var old = s_active;
        // The old scene is still ActiveScene while its roots are destroyed; SceneLoaded handlers
        // already see the new one.
        foreach (var root in old.Roots.ToArray()) root.DestroyNow();
        old.IsLoaded = false;
        s_active = new LoadedScene(name, false);
        SceneLoaded?.Invoke(s_active);
        return s_active;
    }

    /// <summary>Loads a scene over a few frames; the operation reports progress and completes on the main thread.</summary>
    public static AsyncOperation LoadSceneAsync(string name, int frames = 3)
    {
        var op = new AsyncOperation();
        int left = Math.Max(1, frames);
        void Tick()
        {
            left--;
            // With frames = 3 the first two ticks report about 0.33 and 0.67, and the third loads.
            // Zero or negative counts are raised to 1 and load on the first tick.
            if (left > 0) { op.SetProgress(1f - left / (float)Math.Max(1, frames)); return; }
            // Unsubscribing before the load keeps Tick from running again next frame if LoadScene
            // throws.
            FrameLoop.Update -= Tick;
            LoadScene(name);
            op.Complete();
        }
        FrameLoop.Update += Tick;
        return op;
    }
}
