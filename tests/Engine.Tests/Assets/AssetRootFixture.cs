using Engine;

namespace Engine.Tests.Assets;

/// <summary>A fresh headless host with the asset root in a temporary folder.</summary>
public sealed class AssetRootFixture : IDisposable
{
    public AssetRootFixture()
    {
        Host = EngineHost.CreateHeadless();
        Outside = Path.Combine(Path.GetTempPath(), "engine-assets-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Outside, "root");
        Directory.CreateDirectory(Root);
        Resources.Root = Root;
        Debug.LogMessageReceived += OnLog;
    }

    public EngineHost Host { get; }
    public string Root { get; }

    /// <summary>The folder of this fixture's own that holds <see cref="Root"/>: where a name climbing out of the root lands.</summary>
    public string Outside { get; }
    public List<(string Message, LogKind Kind)> Log { get; } = new();

    private void OnLog(string message, string stack, LogKind kind) => Log.Add((message, kind));

    public string Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public bool Logged(LogKind kind, string fragment) => Log.Any(l => l.Kind == kind && l.Message.Contains(fragment));

    public void Dispose()
    {
        Debug.LogMessageReceived -= OnLog;
        try { Directory.Delete(Outside, true); } catch (IOException) { }
    }
}
