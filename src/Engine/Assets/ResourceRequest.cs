namespace Engine;

/// <summary>An asynchronous load; <see cref="Asset"/> is set (or left null on failure) when it completes.</summary>
public sealed class ResourceRequest<T> : AsyncOperation where T : class
{
    internal ResourceRequest(string name) { Name = name; }

    /// <summary>The resource name that was asked for.</summary>
    public string Name { get; }
    /// <summary>The loaded asset; null while loading and when the load failed.</summary>
    public T? Asset { get; private set; }

    internal void Finish(T? asset, string? error)
    {
        Asset = asset;
        Complete(error);
    }
}
