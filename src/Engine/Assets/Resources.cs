using System.Text;

namespace Engine;

/// <summary>
/// Loads what the app ships from the asset root by name: a '/'-separated path below the root,
/// without extension (an exact file name with its extension also resolves). Synchronous loads
/// are complete when the call returns; asynchronous ones complete in a later frame on the main
/// thread (the next frame after the
/// request's frame). A bad or missing name gives null and a logged message, never an exception.
/// </summary>
public static partial class Resources
{
    private static string? s_root;
    private static readonly List<IPendingLoad> s_pending = new();
    private static bool s_inFrame;

    /// <summary>Text files, in the order tried when a name has no extension.</summary>
    public static readonly string[] TextExtensions = { ".txt", ".csv", ".json", ".xml", ".bytes" };

    static Resources()
    {
        // Hooking first makes the frame loop register its own reset before ours, so the hooks
        // made again in Reset survive a new host.
        Hook();
        EngineStatics.Register(Reset);
    }

    private static void Reset()
    {
        Volatile.Write(ref s_root, null);
        lock (s_pending) s_pending.Clear();
        ResetCaches();
        Hook();
    }

    private static void Hook()
    {
        s_inFrame = false;
        FrameLoop.HookInput(OnFrameStart);
        FrameLoop.HookUpdate(Pump);
        FrameLoop.HookEndOfFrame(OnFrameEnd);
    }

    private static void OnFrameStart() => s_inFrame = true;
    private static void OnFrameEnd() => s_inFrame = false;

    /// <summary>The asset root. Defaults to the nearest "assets" folder walking up from the app's base directory.</summary>
    public static string Root
    {
        get => RootOr(static () => FindDefaultRoot(AppContext.BaseDirectory) ?? Path.Combine(AppContext.BaseDirectory, "assets"));
        set
        {
            // what was cached or found missing belongs to the folder it was read from
            string root = Path.GetFullPath(value);
            string? old = Interlocked.Exchange(ref s_root, root);
            if (old != null && old != root) ResetCaches();
        }
    }

    /// <summary>
    /// The root, or the one <paramref name="findDefault"/> gives when none is set. A worker's load may ask
    /// while the main thread sets the root: the root set meanwhile wins over the default found.
    /// </summary>
    internal static string RootOr(Func<string> findDefault)
    {
        if (Volatile.Read(ref s_root) is { } root) return root;
        string found = findDefault();
        return Interlocked.CompareExchange(ref s_root, found, null) ?? found;
    }

    /// <summary>The nearest folder named "assets" at or above <paramref name="startDirectory"/>.</summary>
    public static string? FindDefaultRoot(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>
    /// The full path of the file a name denotes: the exact file when it exists, otherwise the
    /// name plus the first extension of <paramref name="extensions"/> that exists (any extension
    /// when the list is empty). Null for a refused or missing name.
    /// </summary>
    public static string? ResolveFile(string name, IReadOnlyList<string> extensions)
    {
        if (!ResourcePath.IsSafe(name)) return null;
        var root = Root;
        var baseName = Path.GetFullPath(Path.Combine(root, name));
        if (!IsInside(root, baseName)) return null;
        if (File.Exists(baseName)) return baseName;
        foreach (var ext in extensions)
        {
            var p = baseName + ext;
            if (File.Exists(p)) return p;
        }
        if (extensions.Count == 0)
        {
            var dir = Path.GetDirectoryName(baseName);
            var file = Path.GetFileName(baseName);
            if (dir == null || file.Length == 0 || !Directory.Exists(dir)) return null;
            string? best = null;
            foreach (var p in Directory.EnumerateFiles(dir, file + ".*"))
                if (Path.GetFileNameWithoutExtension(p) == file && (best == null || string.CompareOrdinal(p, best) < 0)) best = p;
            return best;
        }
        return null;
    }

    /// <summary>The full path of a folder below the root, or null when refused or missing.</summary>
    public static string? ResolveFolder(string name)
    {
        if (!ResourcePath.IsSafe(name)) return null;
        var root = Root;
        var full = Path.GetFullPath(Path.Combine(root, name.TrimEnd('/')));
        return IsInside(root, full) && Directory.Exists(full) ? full : null;
    }

    private static bool IsInside(string root, string full)
    {
        var r = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        return full.StartsWith(r, StringComparison.Ordinal);
    }

    /// <summary>True when a file of that name exists (no log either way).</summary>
    public static bool Exists(string name) => ResourcePath.IsSafe(name) && ResolveFile(name, Array.Empty<string>()) != null;

    // ---- text and bytes ----

    /// <summary>A text file as a string (UTF-8, a leading byte-order mark removed); null when missing or refused.</summary>
    public static string? LoadText(string name)
    {
        var bytes = ReadFile(name, TextExtensions, "LoadText");
        return bytes == null ? null : DecodeText(bytes);
    }

    /// <summary>A file's bytes; null when missing or refused.</summary>
    public static byte[]? LoadBytes(string name) => ReadFile(name, TextExtensions, "LoadBytes");

    public static ResourceRequest<string> LoadTextAsync(string name) =>
        StartAsync<byte[], string>(name, () => ReadFile(name, TextExtensions, "LoadTextAsync"), b => DecodeText(b));

    public static ResourceRequest<byte[]> LoadBytesAsync(string name) =>
        StartAsync<byte[], byte[]>(name, () => ReadFile(name, TextExtensions, "LoadBytesAsync"), b => b);

    /// <summary>UTF-8 text without a leading byte-order mark.</summary>
    public static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) bytes = bytes[3..];
        var s = Encoding.UTF8.GetString(bytes);
        return s.Length > 0 && s[0] == '\uFEFF' ? s[1..] : s;
    }

    private static byte[]? ReadFile(string name, IReadOnlyList<string> extensions, string what)
    {
        if (!ResourcePath.Check(name, what)) return null;
        var path = ResolveFile(name, extensions);
        if (path == null)
        {
            Debug.LogWarning($"{what}: resource not found: {name}");
            return null;
        }
        try { return File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{what}: cannot read {name}: {e.Message}");
            return null;
        }
    }

    // ---- asynchronous completion ----

    private interface IPendingLoad
    {
        int Frame { get; }
        /// <summary>Waits for the background part if needed and completes on the main thread.</summary>
        void Finish();
    }

    private sealed class PendingLoad<TRaw, T> : IPendingLoad where TRaw : class where T : class
    {
        private readonly Task<TRaw?> _task;
        private readonly Func<TRaw, T?> _finish;
        private readonly ResourceRequest<T> _request;

        public PendingLoad(ResourceRequest<T> request, Task<TRaw?> task, Func<TRaw, T?> finish, int frame)
        {
            _request = request; _task = task; _finish = finish; Frame = frame;
        }

        public int Frame { get; }

        public void Finish()
        {
            // The background part had a frame to run; waiting for the rest keeps completion
            // in the next frame, which callers and tests can rely on.
            if (!_task.IsCompleted) _task.Wait();
            T? asset = null;
            string? error = null;
            try
            {
                var raw = _task.Result;
                if (raw != null) asset = _finish(raw);
            }
            catch (Exception e)
            {
                Debug.LogError($"loading {_request.Name} failed: {e.GetBaseException().Message}");
                asset = null;
            }
            if (asset == null) error = "not loaded: " + _request.Name;
            _request.Finish(asset, error);
        }
    }

    /// <summary>
    /// Runs <paramref name="background"/> off the main thread (file reading, parsing), then
    /// <paramref name="finish"/> on the main thread in a later frame.
    /// </summary>
    internal static ResourceRequest<T> StartAsync<TRaw, T>(string name, Func<TRaw?> background, Func<TRaw, T?> finish)
        where TRaw : class where T : class
    {
        var request = new ResourceRequest<T>(name);
        var task = Task.Run(() =>
        {
            try { return background(); }
            catch (Exception e)
            {
                Debug.LogError($"loading {name} failed: {e.Message}");
                return null;
            }
        });
        // Between frames a request belongs to the frame that ended, so the next frame completes it.
        int frame = s_inFrame ? Time.FrameCount : Time.FrameCount - 1;
        Enqueue(new PendingLoad<TRaw, T>(request, task, finish, frame));
        return request;
    }

    /// <summary>An asynchronous request for something already at hand: completes in a later frame.</summary>
    internal static ResourceRequest<T> CompleteLater<T>(string name, T? asset) where T : class =>
        StartAsync<T, T>(name, () => asset, a => a);

    private static void Enqueue(IPendingLoad load)
    {
        lock (s_pending) s_pending.Add(load);
    }

    private static void Pump()
    {
        IPendingLoad[] snapshot;
        lock (s_pending) snapshot = s_pending.ToArray();
        foreach (var load in snapshot)
        {
            if (load.Frame >= Time.FrameCount) continue; // asked for in this frame
            lock (s_pending) s_pending.Remove(load);
            try { load.Finish(); }
            catch (Exception e) { Debug.LogError("resource completion failed: " + e); }
        }
    }
}
