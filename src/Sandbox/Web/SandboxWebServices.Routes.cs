using System.Collections.Concurrent;

namespace Sandbox;

public sealed partial class SandboxWebServices
{
    private readonly ConcurrentDictionary<string, Func<WebRequest, WebResponse>> _routes = new(StringComparer.Ordinal);

    /// <summary>Serves a path with a handler of its own, ahead of the built-in answers (runs on the listener's threads).</summary>
    public void AddRoute(string path, Func<WebRequest, WebResponse> handler) => _routes[path] = handler;

    public void RemoveRoute(string path) => _routes.TryRemove(path, out _);

    private bool TryRoute(WebRequest request, out WebResponse response)
    {
        if (_routes.TryGetValue(request.Path, out var handler))
        {
            response = handler(request);
            return true;
        }
        response = null!;
        return false;
    }
}
