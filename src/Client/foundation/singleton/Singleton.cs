namespace Client;

/// <summary>
/// Singleton that lives as a component in the scene. The first access finds the component in
/// the loaded scenes or creates an object named after the class. Global kinds survive every
/// scene change; a per-scene instance goes with the scene it was created in.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool s_quitting;

    protected bool dontDestroyFindObjOnLoad = true;
    protected bool dontDestroyNewObjOnLoad = true;
    private SingletonType _type = SingletonType.GlobalInstance;

    static Singleton() => EngineStatics.Register(static () => { lock (_lock) { _instance = null; s_quitting = false; } });

    /// <summary>Set once by the subclass's constructor.</summary>
    protected SingletonType singletonType { set => _type = value; }

    public SingletonType Kind => _type;

    /// <summary>True once the application began to quit.</summary>
    public static bool ApplicationIsQuitting => s_quitting;

    public static T Instance
    {
        get
        {
            var i = _instance;
            if (i != null && !i.IsDestroyed) return i;
            lock (_lock)
            {
                if (_instance != null && !_instance.IsDestroyed) return _instance;
                _instance = Find() ?? Create();
                return _instance;
            }
        }
    }

    public static bool HasInstance => _instance != null && !_instance.IsDestroyed;

    private static T? Find()
    {
        foreach (var go in SceneManager.AllObjects())
        {
            var c = go.GetComponent<T>();
            if (c == null || c.IsDestroyed) continue;
            if (c._type != SingletonType.PerSceneInstance && c.dontDestroyFindObjOnLoad) GameObject.DontDestroyOnLoad(go);
            return c;
        }
        return null;
    }

    private static T Create()
    {
        var go = new GameObject(typeof(T).Name);
        var c = go.AddComponent<T>();
        if (c._type != SingletonType.PerSceneInstance && c.dontDestroyNewObjOnLoad) GameObject.DontDestroyOnLoad(go);
        return c;
    }

    public override void Awake()
    {
        lock (_lock)
        {
            if (_instance == null || _instance.IsDestroyed) _instance = (T)this;
        }
    }

    public override void OnApplicationQuit() => s_quitting = true;

    public override void OnDestroy()
    {
        lock (_lock)
        {
            if (ReferenceEquals(_instance, this)) _instance = null;
        }
    }
}
