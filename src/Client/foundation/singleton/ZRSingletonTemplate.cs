/*
 * Creates one shared T on first access to Instance and keeps it until the reset registered with
 * EngineStatics clears it; the next access then builds a new one.
 */
namespace Client;

/// <summary>Singleton base of the UI library's plain managers.</summary>
public abstract class ZRSingletonTemplate<T> where T : class, new()
{
    private static T? s_instance;
    private static readonly object s_lock = new();

    static ZRSingletonTemplate() => EngineStatics.Register(static () => { lock (s_lock) s_instance = null; });

    public static T Instance
    {
        get
        {
            var i = s_instance;
            if (i != null) return i;
            lock (s_lock)
            {
                // Assigns only if no other thread did so before this one got the lock.
                s_instance ??= new T();
                return s_instance;
            }
        }
    }

    public static bool HasInstance => s_instance != null;
}
