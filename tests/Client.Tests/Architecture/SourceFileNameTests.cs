namespace Client.Tests.Architecture;

/// <summary>
/// Files are named after the classes they hold, so two source files with one name mean two homes
/// for one thing (or a copy left behind when a class moved).
/// </summary>
public sealed class SourceFileNameTests
{
    private static readonly HashSet<string> SharedNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "AssemblyInfo.cs", "GlobalUsings.cs", "Program.cs",
    };

    [Fact]
    public void No_two_source_files_share_a_name()
    {
        var root = FeatureKeys.RepositoryRoot();
        var clashes = new[] { "src", "tests", "bench" }
            .Select(d => Path.Combine(root, d))
            .Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*.cs", SearchOption.AllDirectories))
            .Where(f => !IsBuildOutput(f) && !SharedNames.Contains(Path.GetFileName(f)))
            .GroupBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(f => Path.GetRelativePath(root, f))))
            .ToList();

        Assert.True(clashes.Count == 0, "source files sharing a name:\n" + string.Join("\n", clashes));
    }

    private static bool IsBuildOutput(string file) =>
        file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
        || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}");
}
