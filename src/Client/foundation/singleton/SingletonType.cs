namespace Client;

/// <summary>Lifetime kind of a component singleton.</summary>
public enum SingletonType
{
    GlobalInstance = 0,
    GlobalInstanceDataSpecify = 1,
    PerSceneInstance = 2,
}
