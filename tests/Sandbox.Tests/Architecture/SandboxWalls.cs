using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sandbox.Tests.Architecture;

/// <summary>
/// The sandbox's rooms as the walls test sees them: every top-level type with its folder, its room (a feature by
/// its folder under <c>Features/</c>, or the core), and the crossings: a type naming another room's feature class
/// (an <see cref="ISandboxFeature"/>) or helper class instead of that feature's face. Only the feature list, which
/// makes the features, names them.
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

    /// <summary>
    /// A static class that lends no extension members: a feature's helpers, which other features reach through the
    /// feature's face. A class of extension members (<c>server.RoleInfo</c>) is how a face is named on the server.
    /// </summary>
    public static bool IsHelper(Type type) =>
        type is { IsClass: true, IsAbstract: true, IsSealed: true } && !type.IsDefined(typeof(ExtensionAttribute), false);

    /// <summary>What no other room may name: a feature class or a feature's helper class.</summary>
    public static bool IsWalled(Type type) => IsFeature(type) || IsHelper(type);

    /// <summary>Every crossing as "Naming -> Named".</summary>
    public IEnumerable<string> Crossings()
    {
        foreach (var (from, named) in Names)
        {
            if (Room(from) is not { } fromRoom || from == _list) continue;
            foreach (var to in named)
                if (IsWalled(to) && Room(to) is { } toRoom && toRoom != Core && toRoom != fromRoom) yield return Key(from) + " -> " + Key(to);
        }
    }

    public static string Key(Type t) => t.Name;
}
