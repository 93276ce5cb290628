namespace Client;

/// <summary>Stand-in of the preloader until its feature lands: records the calls, registers nothing.</summary>
public sealed class PreloadManager : SingletonTemplate<PreloadManager>
{
    public void PreLoadSpriteResources(EnumStageType type, Action? callback)
    {
        StandinCallLog.Add("PreloadManager.PreLoadSpriteResources(" + type + ")");
        callback?.Invoke();
    }

    public void Clear() => StandinCallLog.Add("PreloadManager.Clear");
}
