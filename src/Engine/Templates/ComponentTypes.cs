using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Engine;

/// <summary>
/// Finds component types by simple class name across every loaded assembly (a full name with
/// dots also matches). Two types with the same simple name make that name ambiguous.
/// The assemblies' type names are read from their metadata, without loading a type; only the
/// types named like a name asked for are loaded, once per name.
/// </summary>
public static class ComponentTypes
{
    private readonly record struct Declared(Assembly Assembly, string Name);

    private static readonly object s_lock = new();
    private static readonly Dictionary<string, List<Declared>> s_bySimpleName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Declared>> s_byFullName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> s_indexed = new();
    private static readonly Dictionary<string, (Type? Type, string? Problem)> s_found = new(StringComparer.Ordinal);
    private static int s_loads, s_indexedAt = -1;

    // only an assembly the index reads makes it stale: the framework's own load late and often
    static ComponentTypes() => AppDomain.CurrentDomain.AssemblyLoad += static (_, e) =>
    {
        if (Indexed(e.LoadedAssembly)) Interlocked.Increment(ref s_loads);
    };

    /// <summary>The type for a template element name; null with a reason when none or several match.</summary>
    public static Type? Find(string name, out string? problem)
    {
        lock (s_lock)
        {
            // loading a named type can load assemblies itself: they are read at the next look-up
            int loads = Volatile.Read(ref s_loads);
            if (s_indexedAt != loads)
            {
                IndexNewAssemblies();
                s_indexedAt = loads;
            }
            if (!s_found.TryGetValue(name, out var found)) s_found[name] = found = Resolve(name);
            problem = found.Problem;
            return found.Type;
        }
    }

    private static (Type? Type, string? Problem) Resolve(string name)
    {
        bool full = name.Contains('.');
        var matches = new List<Type>(1);
        if ((full ? s_byFullName : s_bySimpleName).TryGetValue(name, out var declared))
            foreach (var d in declared)
                if (Load(d) is { } t && IsComponent(t) && !matches.Contains(t)) matches.Add(t);
        if (matches.Count == 0) return (null, $"unknown component '{name}'");
        // a full name names one type; the first that loads is taken
        if (matches.Count > 1 && !full)
            return (null, $"ambiguous component '{name}': {string.Join(", ", matches.Select(t => t.FullName))}");
        return (matches[0], null);
    }

    private static Type? Load(Declared d)
    {
        try { return d.Assembly.GetType(d.Name, throwOnError: false); }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException or FileLoadException or BadImageFormatException or ArgumentException) { return null; }
    }

    private static bool IsComponent(Type t) =>
        !t.IsAbstract && !t.ContainsGenericParameters && typeof(Component).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null;

    private static void IndexNewAssemblies()
    {
        bool added = false;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!Indexed(asm) || !s_indexed.Add(asm)) continue;
            added = true;
            foreach (var name in TypeNames(asm))
            {
                Add(s_bySimpleName, SimpleName(name), new Declared(asm, name));
                Add(s_byFullName, name.Replace('+', '.'), new Declared(asm, name));
            }
        }
        // a new assembly may declare a name already looked up
        if (added) s_found.Clear();
    }

    private static void Add(Dictionary<string, List<Declared>> map, string key, Declared d)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<Declared>(1);
        list.Add(d);
    }

    private static string SimpleName(string name) => name[(Math.Max(name.LastIndexOf('.'), name.LastIndexOf('+')) + 1)..];

    /// <summary>
    /// The names (as <see cref="Assembly.GetType(string)"/> takes them) of the assembly's classes that
    /// could be components: not abstract, not generic. From the metadata of its file, else by reflection.
    /// </summary>
    private static IEnumerable<string> TypeNames(Assembly asm)
    {
        string location = asm.Location;
        if (location.Length > 0)
        {
            try { return TypeNamesFromMetadata(location); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException) { }
        }
        Type?[] types;
        try { types = asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        return types.Where(t => t is { IsAbstract: false, ContainsGenericParameters: false, FullName: not null }).Select(t => t!.FullName!).ToList();
    }

    private static List<string> TypeNamesFromMetadata(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        if (!pe.HasMetadata) throw new BadImageFormatException("no metadata", path);
        var md = pe.GetMetadataReader();
        var names = new List<string>(md.TypeDefinitions.Count);
        foreach (var handle in md.TypeDefinitions)
        {
            var td = md.GetTypeDefinition(handle);
            if ((td.Attributes & (TypeAttributes.Abstract | TypeAttributes.Interface)) != 0 || td.GetGenericParameters().Count > 0) continue;
            string? name = NameOf(md, td);
            if (name != null) names.Add(name);
        }
        return names;
    }

    /// <summary>"Namespace.Outer+Inner"; null for the module's own type and types inside a generic one.</summary>
    private static string? NameOf(MetadataReader md, TypeDefinition td)
    {
        string name = md.GetString(td.Name);
        if (name == "<Module>") return null;
        var outer = td.GetDeclaringType();
        if (outer.IsNil)
        {
            string ns = md.GetString(td.Namespace);
            return ns.Length == 0 ? name : ns + "." + name;
        }
        var declaring = md.GetTypeDefinition(outer);
        if (declaring.GetGenericParameters().Count > 0) return null;
        string? prefix = NameOf(md, declaring);
        return prefix == null ? null : prefix + "+" + name;
    }

    private static bool Indexed(Assembly asm) => !asm.IsDynamic && !IsFramework(asm);

    private static bool IsFramework(Assembly asm)
    {
        var n = asm.GetName().Name ?? "";
        return n.StartsWith("System", StringComparison.Ordinal) || n.StartsWith("Microsoft", StringComparison.Ordinal) ||
               n.StartsWith("xunit", StringComparison.Ordinal) || n is "mscorlib" or "netstandard";
    }
}
