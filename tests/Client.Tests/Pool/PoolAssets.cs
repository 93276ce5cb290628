/*
 * Builds a throwaway asset folder from the shipped pool files plus the named templates and makes
 * it the global Resources.Root until Dispose points that back at the shipped assets.
 */
namespace Client.Tests.Pool;

/// <summary>A temporary asset root with the shipped pool objects and a few battle templates.</summary>
public sealed class PoolAssets : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "pool-" + Guid.NewGuid().ToString("N"));

    public PoolAssets(params string[] templates)
    {
        var pool = Path.Combine(Root, "ResourcesAB", "Prefabs", "Pool");
        Directory.CreateDirectory(pool);
        foreach (var f in Directory.GetFiles(Path.Combine(ShippedAssets.Root, "ResourcesAB", "Prefabs", "Pool")))
            File.Copy(f, Path.Combine(pool, Path.GetFileName(f)));
        // Templates are written before the root is switched, but Add also works later because it
        // writes straight into the folder.
        foreach (var t in templates) Add(t);
        Resources.Root = Root;
    }

    /// <summary>Writes an empty template "folder/Name" (for example "Public/Map1").</summary>
    public void Add(string folderAndName)
    {
        var path = Path.Combine(Root, "ResourcesAB", "Prefabs", folderAndName + ".xml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"<Object name=\"{Path.GetFileName(folderAndName)}\"><Image /></Object>");
    }

    public void Dispose()
    {
        Resources.Root = ShippedAssets.Root;
        // A file still in use must not fail the test, so an IOException leaves the folder behind.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
