using System.Reflection;

namespace Engine;

/// <summary>
/// Finds component types by simple class name across every loaded assembly (a full name with
/// dots also matches). Two types with the same simple name make that name ambiguous.
/// </summary>
public static class ComponentTypes
{
    private static readonly object s_lock = new();
    private static Dictionary<string, List<Type>>? s_bySimpleName;
    private static Dictionary<string, Type>? s_byFullName;
    private static int s_loads, s_scannedAt = -1;

    // only an assembly the scan reads makes the cache stale: the framework's own load late and often
    static ComponentTypes() => AppDomain.CurrentDomain.AssemblyLoad += static (_, e) =>
    {
        if (Scanned(e.LoadedAssembly)) Interlocked.Increment(ref s_loads);
    };

    /// <summary>The type for a template element name; null with a reason when none or several match.</summary>
    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        Dictionary<string, List<Type>> simple;
        Dictionary<string, Type> full;
        lock (s_lock)
        {
            // Scanning can load assemblies itself; scan again until no load happened meanwhile.
            for (int tries = 0; s_bySimpleName == null || s_byFullName == null || (s_scannedAt != Volatile.Read(ref s_loads) && tries < 3); tries++)
            {
                int before = Volatile.Read(ref s_loads);
                Scan(out var scannedSimple, out var scannedFull);
                s_bySimpleName = scannedSimple;
                s_byFullName = scannedFull;
                s_scannedAt = before;
            }
            simple = s_bySimpleName;
            full = s_byFullName;
        }
        if (name.Contains('.'))
        {
            if (full.TryGetValue(name, out var t)) return t;
            problem = $"unknown component '{name}'";
            return null;
        }
        if (!simple.TryGetValue(name, out var list))
        {
            problem = $"unknown component '{name}'";
            return null;
        }
        if (list.Count > 1)
        {
            problem = $"ambiguous component '{name}': {string.Join(", ", list.Select(t => t.FullName))}";
            return null;
        }
        return list[0];
    }

    private static void Scan(out Dictionary<string, List<Type>> simple, out Dictionary<string, Type> full)
    {
        simple = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        full = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!Scanned(asm)) continue;
            Type?[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (var t in types)
            {
                if (t == null || t.IsAbstract || t.ContainsGenericParameters || !typeof(Component).IsAssignableFrom(t)) continue;
                if (t.GetConstructor(Type.EmptyTypes) == null) continue;
                if (!simple.TryGetValue(t.Name, out var list)) simple[t.Name] = list = new List<Type>(1);
                list.Add(t);
                if (t.FullName != null) full[t.FullName.Replace('+', '.')] = t;
            }
        }
    }

    private static bool Scanned(Assembly asm) => !asm.IsDynamic && !IsFramework(asm);

    private static bool IsFramework(Assembly asm)
    {
        var n = asm.GetName().Name ?? "";
        return n.StartsWith("System", StringComparison.Ordinal) || n.StartsWith("Microsoft", StringComparison.Ordinal) ||
               n.StartsWith("xunit", StringComparison.Ordinal) || n is "mscorlib" or "netstandard";
    }
}
