namespace Client.Tests.Architecture;

/// <summary>
/// The folders of the other trees (contracts, sandbox features, the test folders) and whether each
/// is named by a feature key (a folder of src/Client/features) or by a part
/// of a shared floor (a floor's folder at any depth, the two joined, or a floor's registration
/// entry without "Feature"). Names compare without case or underscores.
/// </summary>
public static class FeatureKeys
{
    public static readonly string[] Trees =
    [
        "src/Protocol/Messages", "src/Sandbox/Features",
        "tests/Client.Tests", "tests/Sandbox.Tests/Features", "tests/Protocol.Tests/Messages",
    ];

    public static string Normal(string name) => name.Replace("_", "", StringComparison.Ordinal).ToLowerInvariant();

    /// <summary>The folders, as "tree/Folder", whose name matches nothing.</summary>
    public static List<string> Check(string root)
    {
        var client = Path.Combine(root, "src", "Client");
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var d in Folders(Path.Combine(client, "features"))) known.Add(Normal(d));
        foreach (var floor in FeatureWalls.Floors)
        {
            known.Add(Normal(floor));
            foreach (var d in Directory.EnumerateDirectories(Path.Combine(client, floor), "*", SearchOption.AllDirectories))
            {
                if (IsBuildOutput(d)) continue;
                known.Add(Normal(Path.GetFileName(d)));
                known.Add(Normal(floor + Path.GetFileName(d)));
            }
        }
        foreach (var entry in typeof(IClientFeature).Assembly.GetTypes().Where(t => typeof(IClientFeature).IsAssignableFrom(t) && !t.IsInterface))
        {
            var room = FeatureWalls.Client.Room(entry);
            if (room != null && room.StartsWith("floor:", StringComparison.Ordinal) && entry.Name.EndsWith("Feature", StringComparison.Ordinal))
                known.Add(Normal(entry.Name[..^"Feature".Length]));
        }

        var unmatched = new List<string>();
        foreach (var tree in Trees)
            foreach (var d in Folders(Path.Combine(root, tree)))
                if (!known.Contains(Normal(d))) unmatched.Add(tree + "/" + d);
        return unmatched;
    }

    private static IEnumerable<string> Folders(string path) =>
        Directory.Exists(path)
            ? Directory.EnumerateDirectories(path).Where(d => !IsBuildOutput(d)).Select(Path.GetFileName).OfType<string>().Where(n => n is not ("bin" or "obj"))
            : [];

    private static bool IsBuildOutput(string path) =>
        path.Contains($"{Path.DirectorySeparatorChar}obj", StringComparison.Ordinal) && path.Split(Path.DirectorySeparatorChar).Contains("obj")
        || path.Split(Path.DirectorySeparatorChar).Contains("bin");

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "src")) && Directory.Exists(Path.Combine(dir.FullName, "tests")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("no repository root above " + AppContext.BaseDirectory);
    }
}
