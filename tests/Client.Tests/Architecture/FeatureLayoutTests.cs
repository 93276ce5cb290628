using System.Text.RegularExpressions;

namespace Client.Tests.Architecture;

/// <summary>
/// The folders inside a feature are named for what they hold, in snake_case: the four kind folders
/// have one name each (`messages`, `model`, `screens`, `tables`), and no folder carries a name that
/// says nothing or a second name for a kind.
/// </summary>
public sealed partial class FeatureLayoutTests
{
    private static readonly HashSet<string> Vague = new(StringComparer.OrdinalIgnoreCase)
    {
        "engine", "misc", "common", "tools", "utils", "helpers",
        "data", "screen", "dialog", "dialogs", "message", "table",
    };

    [Fact]
    public void Feature_folders_are_named_for_what_they_hold()
    {
        var features = Path.Combine(FeatureKeys.RepositoryRoot(), "src", "Client", "features");
        var bad = Directory.EnumerateDirectories(features, "*", SearchOption.AllDirectories)
            .Select(d => Path.GetRelativePath(features, d).Replace('\\', '/'))
            .Where(rel => !rel.Split('/').Any(p => p is "bin" or "obj"))
            .Where(rel => Path.GetFileName(rel) is var name && (Vague.Contains(name) || !SnakeCase().IsMatch(name)))
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(bad.Count == 0,
            "feature folders with a vague name, a second name for a kind folder or a name not in snake_case:\n" + string.Join("\n", bad));
    }

    [GeneratedRegex("^[a-z][a-z0-9_]*$")]
    private static partial Regex SnakeCase();
}
