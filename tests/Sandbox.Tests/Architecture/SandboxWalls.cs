using System.Reflection;

namespace Sandbox.Tests.Architecture;

/// <summary>
/// The sandbox's rooms as the walls test sees them: every top-level type with its folder, its room (a feature by
/// its folder under <c>Features/</c>, or the core), and the crossings: a type naming another room's feature class
/// (an <see cref="ISandboxFeature"/>) instead of that feature's face. Only the feature list, which makes the
/// features, names them.
/// </summary>
public sealed class SandboxWalls
{
    public const string Core = "core";

    private static readonly Lazy<SandboxWalls> s_sandbox = new(() => new SandboxWalls(typeof(SandboxServer).Assembly));

    public static SandboxWalls Sandbox => s_sandbox.Value;

    public IReadOnlyDictionary<Type, string> Folders { get; }
    public IReadOnlyDictionary<Type, HashSet<Type>> Names { get; }

    private readonly Type _list;

    public SandboxWalls(Assembly assembly)
        : this(SourceFolders.Of(assembly, "src/Sandbox"), TypeReferences.Of(assembly), typeof(SandboxFeatures))
    {
    }

    /// <summary>Walls over given folders, what each type names, and the type that makes the features.</summary>
    public SandboxWalls(IReadOnlyDictionary<Type, string> folders, IReadOnlyDictionary<Type, HashSet<Type>> names, Type list)
    {
        Folders = folders;
        Names = names;
        _list = list;
    }

    /// <summary>"feature:Key" for a type under <c>Features/Key/</c>, <see cref="Core"/> for any other, null for a type without a folder.</summary>
    public string? Room(Type type) =>
        !Folders.TryGetValue(type, out var folder) ? null
        : folder.Split('/') is ["Features", var key, ..] ? "feature:" + key
        : Core;

    public static bool IsFeature(Type type) => !type.IsInterface && typeof(ISandboxFeature).IsAssignableFrom(type);

    /// <summary>Every crossing as "Naming -> Named".</summary>
    public IEnumerable<string> Crossings()
    {
        foreach (var (from, named) in Names)
        {
            if (Room(from) is not { } fromRoom || from == _list) continue;
            foreach (var to in named)
                if (IsFeature(to) && Room(to) is { } toRoom && toRoom != fromRoom) yield return Key(from) + " -> " + Key(to);
        }
    }

    public static string Key(Type t) => t.Name;
}
