/*
 * Keeps one shared component per type T, found in the scenes or created on first access to
 * Instance, then cached in a static field. Instance, Awake and OnDestroy change that field under
 * one lock, and a reset registered with EngineStatics clears it and restores both flags. A
 * destroyed component counts as absent, so the next access searches again.
 */
namespace Client;

/// <summary>Singleton component of the UI library; survives scene changes unless told otherwise.</summary>
public abstract class ZRSingletonComponent<T> : Component where T : ZRSingletonComponent<T>, new()
{
    private static T? s_instance;
    private static readonly object s_lock = new();
    private static bool s_bApplicationIsQuitting;
    protected static bool s_bDontDestroyOnLoad = true;

    static ZRSingletonComponent() => EngineStatics.Register(static () =>
    {
        lock (s_lock) { s_instance = null; s_bApplicationIsQuitting = false; s_bDontDestroyOnLoad = true; }
    });

    public static bool ApplicationIsQuitting => s_bApplicationIsQuitting;

    public static T Instance
    {
        get
        {
            var i = s_instance;
            if (i != null && !i.IsDestroyed) return i;
            lock (s_lock)
            {
                // Checked again because another thread may have filled the field while this one
                // waited for the lock.
                if (s_instance != null && !s_instance.IsDestroyed) return s_instance;
                T? found = null;
                foreach (var go in SceneManager.AllObjects())
                {
                    found = go.GetComponent<T>();
                    if (found != null && !found.IsDestroyed) break;
                    // Cleared so that a destroyed match on the last object still leads to the
                    // creation below.
                    found = null;
                }
                if (found == null)
                {
                    var go = new GameObject(typeof(T).Name);
                    found = go.AddComponent<T>();
                }
                if (s_bDontDestroyOnLoad) GameObject.DontDestroyOnLoad(found.GameObject);
                s_instance = found;
                return found;
            }
        }
    }

    public static bool HasInstance => s_instance != null && !s_instance.IsDestroyed;

    public override void Awake()
    {
        lock (s_lock)
        {
            if (s_instance == null || s_instance.IsDestroyed) s_instance = (T)this;
        }
    }

    public override void OnApplicationQuit() => s_bApplicationIsQuitting = true;

    public override void OnDestroy()
    {
        lock (s_lock)
        {
            // A duplicate that is destroyed must not clear the field while it refers to another
            // component.
            if (ReferenceEquals(s_instance, this)) s_instance = null;
        }
    }
}
