using System.Reflection;

namespace Client.Tests.Architecture;

/// <summary>
/// The client's rooms as the walls test sees them: every top-level type with its folder, the room
/// that folder belongs to (a feature by its key or a shared floor), and the crossings: a
/// feature naming another feature's type that is not on its face, or a floor naming a feature's type.
/// </summary>
public sealed class FeatureWalls
{
    public static readonly string[] Floors = ["foundation", "ui", "state", "net"];

    private static readonly Lazy<FeatureWalls> s_client = new(() => new FeatureWalls(typeof(ClientContext).Assembly, "src/Client"));

    public static FeatureWalls Client => s_client.Value;

    public IReadOnlyDictionary<Type, string> Folders { get; }
    public IReadOnlyDictionary<Type, HashSet<Type>> Names { get; }

    private readonly Type[] _types;

    public FeatureWalls(Assembly assembly, string projectFolder)
        : this(assembly.GetTypes(), SourceFolders.Of(assembly, projectFolder), TypeReferences.Of(assembly))
    {
    }

    /// <summary>Walls over given types, their folders and what each names.</summary>
    public FeatureWalls(IEnumerable<Type> types, IReadOnlyDictionary<Type, string> folders, IReadOnlyDictionary<Type, HashSet<Type>> names)
    {
        _types = types.ToArray();
        Folders = folders;
        Names = names;
    }

    /// <summary>"feature:key", "floor:name", or null for a type the map has no folder for.</summary>
    public string? Room(Type type)
    {
        if (!Folders.TryGetValue(type, out var folder)) return null;
        var parts = folder.Split('/');
        if (parts[0] == "features" && parts.Length > 1) return "feature:" + parts[1];
        if (Floors.Contains(parts[0])) return "floor:" + parts[0];
        return "unknown:" + folder;
    }

    public static bool IsFace(Type type) => type.IsDefined(typeof(FeatureFaceAttribute), false);

    /// <summary>
    /// Faces that no other feature names and that carry no reason, as keys. A nested face counts
    /// as named when its outermost type is.
    /// </summary>
    public IEnumerable<string> FacesWithoutUseOrReason()
    {
        var users = FeatureUsers();
        return _types
            .Where(t => IsFace(t) && !users.ContainsKey(TypeReferences.Outermost(t))
                && string.IsNullOrWhiteSpace(t.GetCustomAttribute<FeatureFaceAttribute>(false)!.Reason))
            .Select(Key);
    }

    /// <summary>
    /// Faces whose reason is not borne out, as "Key: why": the user it gives is no feature or does
    /// not name the type, or the reason speaks of a neighbour ("needed by …") without giving it.
    /// </summary>
    public IEnumerable<string> UntrueReasons()
    {
        var users = FeatureUsers();
        var features = Folders.Values.Select(FeatureOf).OfType<string>().ToHashSet(StringComparer.Ordinal);
        foreach (var t in _types)
        {
            if (t.GetCustomAttribute<FeatureFaceAttribute>(false) is not { } face) continue;
            string reason = face.Reason ?? "";
            if (face.User is not { } user)
            {
                if (NeighbourWords.Any(w => reason.StartsWith(w, StringComparison.OrdinalIgnoreCase)))
                    yield return Key(t) + ": the reason speaks of a neighbour but gives no user";
            }
            else if (!features.Contains(user))
                yield return Key(t) + ": its user \"" + user + "\" is no feature";
            else if (!users.TryGetValue(TypeReferences.Outermost(t), out var naming) || !naming.Contains("feature:" + user))
                yield return Key(t) + ": its user \"" + user + "\" never names it";
        }
    }

    private static readonly string[] NeighbourWords = ["needed by", "held by", "used by"];

    private static string? FeatureOf(string folder) =>
        folder.Split('/') is ["features", var key, ..] ? key : null;

    // the rooms of other features that name each type
    private Dictionary<Type, HashSet<string>> FeatureUsers()
    {
        var users = new Dictionary<Type, HashSet<string>>();
        foreach (var (from, named) in Names)
        {
            if (Room(from) is not { } fromRoom || !fromRoom.StartsWith("feature:", StringComparison.Ordinal)) continue;
            foreach (var to in named)
            {
                if (Room(to) == fromRoom) continue;
                if (!users.TryGetValue(to, out var rooms)) users[to] = rooms = new(StringComparer.Ordinal);
                rooms.Add(fromRoom);
            }
        }
        return users;
    }

    /// <summary>
    /// Screens marked as faces that no other feature's type derives from and that carry no
    /// reason, as keys: other features reach a screen through its feature's opener or an entrance.
    /// </summary>
    public IEnumerable<string> ScreenFaces()
    {
        var bases = new HashSet<Type>();
        foreach (var type in _types)
        {
            string? room = Room(TypeReferences.Outermost(type));
            for (var b = type.BaseType; b != null; b = b.BaseType)
            {
                var open = b.IsGenericType ? b.GetGenericTypeDefinition() : b;
                if (Room(TypeReferences.Outermost(open)) != room) bases.Add(open);
            }
        }
        return _types
            .Where(t => IsFace(t) && typeof(ZRUIDialogBase).IsAssignableFrom(t) && !bases.Contains(t)
                && string.IsNullOrWhiteSpace(t.GetCustomAttribute<FeatureFaceAttribute>(false)!.Reason))
            .Select(Key);
    }

    /// <summary>Every crossing as "Naming -> Named".</summary>
    public IEnumerable<string> Crossings()
    {
        foreach (var (from, named) in Names)
        {
            string? fromRoom = Room(from);
            if (fromRoom == null) continue;
            foreach (var to in named)
            {
                string? toRoom = Room(to);
                if (toRoom == null || toRoom == fromRoom || !toRoom.StartsWith("feature:", StringComparison.Ordinal)) continue;
                bool crosses = fromRoom.StartsWith("floor:", StringComparison.Ordinal)
                    ? !(from == typeof(ClientFeatures) && typeof(IClientFeature).IsAssignableFrom(to))
                    : !IsFace(to);
                if (crosses) yield return Key(from) + " -> " + Key(to);
            }
        }
    }

    public static string Key(Type t) => t.FullName!.StartsWith("Client.", StringComparison.Ordinal) ? t.FullName["Client.".Length..] : t.FullName!;
}
