namespace Client.Tests.Foundation;

/// <summary>
/// The shipped assets seen through a folder of links, with files of a test's own laid over them: the resources'
/// root while it lives. A linked folder on the way to an added file becomes a real one whose entries are linked,
/// so nothing is ever written into the shipped assets.
/// </summary>
internal sealed class ShippedAssetOverlay : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "asset-overlay-" + Guid.NewGuid().ToString("N"));

    public ShippedAssetOverlay()
    {
        Directory.CreateDirectory(_root);
        LinkEntries(ShippedAssets.Root, _root);
        Resources.Root = _root;
    }

    /// <summary>Writes a file at a path under the root ("/" between its folders).</summary>
    public void Add(string relative, byte[] bytes)
    {
        string at = _root;
        foreach (var part in Path.GetDirectoryName(relative)!.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            at = Path.Combine(at, part);
            var info = new DirectoryInfo(at);
            if (info.Exists && info.LinkTarget is { } target)
            {
                info.Delete();
                Directory.CreateDirectory(at);
                LinkEntries(target, at);
            }
            else Directory.CreateDirectory(at);
        }
        File.WriteAllBytes(Path.Combine(_root, relative), bytes);
    }

    private static void LinkEntries(string from, string into)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            string at = Path.Combine(into, Path.GetFileName(entry));
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(at, entry);
            else File.CreateSymbolicLink(at, entry);
        }
    }

    public void Dispose()
    {
        Resources.Root = ShippedAssets.Root;
        // a recursive delete removes links without following them
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
