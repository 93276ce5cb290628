namespace Client;

/// <summary>Process-wide singleton of a plain class, created on first access.</summary>
public abstract class SingletonTemplate<T> where T : class, new()
{
    private static T? _instance;
    private static readonly object objlock = new();

    static SingletonTemplate() => EngineStatics.Register(static () => { lock (objlock) _instance = null; });

    public static T Instance
    {
        get
        {
            var i = _instance;
            if (i != null) return i;
            lock (objlock)
            {
                _instance ??= new T();
                return _instance;
            }
        }
    }

    /// <summary>True once the instance exists.</summary>
    public static bool HasInstance => _instance != null;
}
