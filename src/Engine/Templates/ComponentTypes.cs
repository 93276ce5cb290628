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
    /// <summary>A class by the name <see cref="Assembly.GetType(string)"/> takes: its outer name (namespace or declaring class, null for none) and its own.</summary>
    private readonly record struct Declared(Assembly Assembly, string? Outer, char Separator, string Simple)
    {
        public string Name => Outer == null ? Simple : Outer + Separator + Simple;
    }

    private static readonly object s_lock = new();
    private static readonly Dictionary<string, Declared> s_bySimpleName = new(StringComparer.Ordinal);
    /// <summary>The second and later classes of a simple name, in the order read.</summary>
    private static readonly Dictionary<string, List<Declared>> s_moreBySimpleName = new(StringComparer.Ordinal);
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
        // a full name is looked for among the classes of its last part's name, nested ones written with '.'
        var simple = full ? name[(name.LastIndexOf('.') + 1)..] : name;
        foreach (var d in Named(simple))
            if ((!full || d.Name.Replace('+', '.') == name) && Load(d) is { } t && IsComponent(t) && !matches.Contains(t)) matches.Add(t);
        if (matches.Count == 0) return (null, $"unknown component '{name}'");
        // a full name names one type; the first that loads is taken
        if (matches.Count > 1 && !full)
            return (null, $"ambiguous component '{name}': {string.Join(", ", matches.Select(t => t.FullName))}");
        return (matches[0], null);
    }

    private static IEnumerable<Declared> Named(string simple)
    {
        if (!s_bySimpleName.TryGetValue(simple, out var first)) yield break;
        yield return first;
        if (s_moreBySimpleName.TryGetValue(simple, out var more))
            foreach (var d in more) yield return d;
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
            if (!AddFromMetadata(asm))
                foreach (var name in TypeNamesByReflection(asm)) Add(Split(asm, name));
        }
        // a new assembly may declare a name already looked up
        if (added) s_found.Clear();
    }

    private static void Add(Declared d)
    {
        if (s_bySimpleName.TryAdd(d.Simple, d)) return;
        if (!s_moreBySimpleName.TryGetValue(d.Simple, out var list)) s_moreBySimpleName[d.Simple] = list = new List<Declared>(1);
        list.Add(d);
    }

    private static Declared Split(Assembly asm, string name)
    {
        int at = Math.Max(name.LastIndexOf('.'), name.LastIndexOf('+'));
        return at < 0 ? new Declared(asm, null, '.', name) : new Declared(asm, name[..at], name[at], name[(at + 1)..]);
    }

    /// <summary>The names of the assembly's classes that could be components (not abstract, not generic), by reflection.</summary>
    private static List<string> TypeNamesByReflection(Assembly asm)
    {
        Type?[] types;
        try { types = asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        return types.Where(t => t is { IsAbstract: false, ContainsGenericParameters: false, FullName: not null }).Select(t => t!.FullName!).ToList();
    }

    /// <summary>
    /// Adds the classes that could be components from the metadata of the assembly's file: not abstract,
    /// not generic, not made by the compiler, no enumeration, structure or delegate; false when the file cannot be read.
    /// </summary>
    private static bool AddFromMetadata(Assembly asm)
    {
        string location = asm.Location;
        if (location.Length == 0) return false;
        var found = new List<Declared>();
        try
        {
            using var stream = File.OpenRead(location);
            using var pe = new PEReader(stream);
            if (!pe.HasMetadata) return false;
            var md = pe.GetMetadataReader();
            var namespaces = new Dictionary<StringHandle, string>();
            var outers = new Dictionary<TypeDefinitionHandle, string?>();
            foreach (var handle in md.TypeDefinitions)
            {
                var td = md.GetTypeDefinition(handle);
                if ((td.Attributes & (TypeAttributes.Abstract | TypeAttributes.Interface)) != 0 || td.GetGenericParameters().Count > 0) continue;
                if (md.StringComparer.StartsWith(td.Name, "<") || NoClass(md, td)) continue;
                var outer = td.GetDeclaringType();
                if (outer.IsNil)
                {
                    if (!namespaces.TryGetValue(td.Namespace, out var ns)) namespaces[td.Namespace] = ns = md.GetString(td.Namespace);
                    found.Add(new Declared(asm, ns.Length == 0 ? null : ns, '.', md.GetString(td.Name)));
                }
                else if (OuterName(md, outer, outers) is { } prefix) found.Add(new Declared(asm, prefix, '+', md.GetString(td.Name)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException) { return false; }
        foreach (var d in found) Add(d);
        return true;
    }

    /// <summary>An enumeration, structure or delegate: its base is the runtime's own.</summary>
    private static bool NoClass(MetadataReader md, TypeDefinition td)
    {
        if (td.BaseType.Kind != HandleKind.TypeReference) return false;
        var b = md.GetTypeReference((TypeReferenceHandle)td.BaseType);
        if (!md.StringComparer.Equals(b.Namespace, "System")) return false;
        return md.StringComparer.Equals(b.Name, "Enum") || md.StringComparer.Equals(b.Name, "ValueType") || md.StringComparer.Equals(b.Name, "MulticastDelegate");
    }

    /// <summary>"Namespace.Outer+Inner" of a declaring class; null for one made by the compiler or inside a generic one.</summary>
    private static string? OuterName(MetadataReader md, TypeDefinitionHandle handle, Dictionary<TypeDefinitionHandle, string?> known)
    {
        if (known.TryGetValue(handle, out var name)) return name;
        var td = md.GetTypeDefinition(handle);
        string? result = null;
        if (td.GetGenericParameters().Count == 0 && !md.StringComparer.StartsWith(td.Name, "<"))
        {
            var outer = td.GetDeclaringType();
            if (outer.IsNil)
            {
                string ns = md.GetString(td.Namespace);
                result = ns.Length == 0 ? md.GetString(td.Name) : ns + "." + md.GetString(td.Name);
            }
            else if (OuterName(md, outer, known) is { } prefix) result = prefix + "+" + md.GetString(td.Name);
        }
        known[handle] = result;
        return result;
    }

    private static bool Indexed(Assembly asm) => !asm.IsDynamic && !IsFramework(asm);

    private static bool IsFramework(Assembly asm)
    {
        var n = asm.GetName().Name ?? "";
        return n.StartsWith("System", StringComparison.Ordinal) || n.StartsWith("Microsoft", StringComparison.Ordinal) ||
               n.StartsWith("xunit", StringComparison.Ordinal) || n is "mscorlib" or "netstandard";
    }
}
