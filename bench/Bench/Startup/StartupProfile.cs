using System.Reflection;

namespace Bench.Startup;

/// <summary>
/// Writes the published game's start-up profile: the methods the runtime compiled while the game ran (its compile
/// summaries), as a profile file that the ahead-of-time compiler reads, so that it compiles them too: chiefly the
/// generic code over value types that the image otherwise lacks.
/// Usage: <c>startup-profile --log SUMMARY[,SUMMARY...] --out FILE.mibc</c>; a summary is written by the published game run
/// with <c>DOTNET_JitDisasmSummary=1 DOTNET_JitStdOutFile=SUMMARY</c>. The types are looked up in this bench's own build of
/// the game and in its runtime, so the bench is built from the same commit as the game.
/// </summary>
public static class StartupProfile
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static int Run(string[] args)
    {
        string? Option(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        if (Option("--log") is not { } logs || Option("--out") is not { } output)
        {
            Console.Error.WriteLine("usage: startup-profile --log SUMMARY[,SUMMARY...] --out FILE.mibc");
            return 2;
        }
        var types = new TypeFinder();
        var writer = new MibcWriter();
        // each summary numbers its lines: a method compiled in several runs is read once
        var lines = logs.Split(',').SelectMany(File.ReadLines).Select(static l => l.IndexOf(": JIT compiled ", StringComparison.Ordinal) is var at and >= 0 ? l[(at + 2)..] : null)
            .OfType<string>().Distinct(StringComparer.Ordinal).Select(JitSummaryLine.Parse).OfType<JitSummaryLine>()
            .Where(static l => l.Tier is "Tier0" or "Instrumented Tier0" or "Tier-0 switched to FullOpts");
        int added = 0, unresolved = 0;
        foreach (var line in lines)
        {
            var methods = Resolve(line, types);
            if (methods.Count == 0) unresolved++;
            foreach (var (method, arguments) in methods)
                if (writer.Add(method, arguments)) added++;
        }
        writer.Write(output);
        Console.WriteLine($"startup-profile: {added} methods written to {output}; {unresolved} compiled methods not found");
        return 0;
    }

    /// <summary>The methods a line names (more than one where its parameters do not tell overloads apart), each with its own generic arguments.</summary>
    public static List<(MethodBase Method, Type[]? Arguments)> Resolve(JitSummaryLine line, Func<string, Type?> find)
    {
        var found = new List<(MethodBase, Type[]?)>();
        if (Closed(line.Owner, find) is not { } owner) return found;
        Type[]? arguments = null;
        if (line.MethodArguments is { } named)
        {
            var closed = named.Select(a => Closed(a, find)).ToArray();
            if (closed.Any(static a => a == null)) return found;
            arguments = closed!;
        }
        var candidates = owner.GetMember(line.Method, MemberTypes.Method | MemberTypes.Constructor, Declared).OfType<MethodBase>()
            .Where(m => m.GetParameters().Length == line.Parameters.Count
                && (m.IsGenericMethodDefinition ? m.GetGenericArguments().Length == arguments?.Length : arguments == null)).ToList();
        if (candidates.Count > 1) candidates = candidates.Where(m => Fits(m, line.Parameters)).ToList();
        foreach (var m in candidates) found.Add((m, arguments));
        return found;
    }

    private static Type? Closed(JitTypeName name, Func<string, Type?> find)
    {
        var type = Primitive(name.Name) ?? find(name.Name);
        if (type == null) return null;
        if (name.Arguments.Count > 0)
        {
            var arguments = name.Arguments.Select(a => Closed(a, find)).ToArray();
            if (arguments.Any(static a => a == null) || !type.IsGenericTypeDefinition) return null;
            try
            {
                type = type.MakeGenericType(arguments!);
            }
            catch (ArgumentException)
            {
                // an argument shared over reference types that breaks a constraint when named as object
                return null;
            }
        }
        for (int i = 0; i < name.ArrayRank; i++) type = type.MakeArrayType();
        return type;
    }

    /// <summary>The summary's short names; code shared over reference types is named by object, whose instantiation shares it.</summary>
    private static Type? Primitive(string name) => name switch
    {
        "bool" => typeof(bool), "char" => typeof(char), "sbyte" => typeof(sbyte), "byte" or "ubyte" => typeof(byte), "short" => typeof(short),
        "ushort" => typeof(ushort), "int" => typeof(int), "uint" => typeof(uint), "long" => typeof(long), "ulong" => typeof(ulong),
        "float" => typeof(float), "double" => typeof(double), "System.__Canon" => typeof(object),
        _ => null,
    };

    /// <summary>Whether a method's parameters read as the summary wrote them (references and pointers are written without their types).</summary>
    private static bool Fits(MethodBase method, IReadOnlyList<string> written)
    {
        var parameters = method.GetParameters();
        for (int i = 0; i < parameters.Length; i++)
        {
            var type = parameters[i].ParameterType;
            string text = written[i];
            if (type.IsByRef) { if (text != "byref") return false; continue; }
            if (type.IsPointer || type.IsFunctionPointer) { if (text is not ("ptr" or "long")) return false; continue; }
            if (type.ContainsGenericParameters) continue;
            if (ShortName(type) != Outer(text)) return false;
        }
        return true;
    }

    private static string Outer(string name) => name.IndexOf('[') is var i and >= 0 && !name.EndsWith("[]", StringComparison.Ordinal) ? name[..i] : name;

    private static string ShortName(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => "bool", TypeCode.Char => "char", TypeCode.SByte => "sbyte", TypeCode.Byte => "ubyte", TypeCode.Int16 => "short",
        TypeCode.UInt16 => "ushort", TypeCode.Int32 => "int", TypeCode.UInt32 => "uint", TypeCode.Int64 => "long", TypeCode.UInt64 => "ulong",
        TypeCode.Single => "float", TypeCode.Double => "double",
        _ when type == typeof(nint) => "long",
        _ when type == typeof(nuint) => "ulong",
        _ when type.IsSZArray => ShortName(type.GetElementType()!) + "[]",
        _ => Outer(type.FullName ?? type.Name),
    };

    /// <summary>Finds types by full name in the runtime's assemblies and those beside this bench (loaded for their types only).</summary>
    private sealed class TypeFinder
    {
        private readonly List<Assembly> _assemblies = [];
        private readonly Dictionary<string, Type?> _found = new(StringComparer.Ordinal);

        public TypeFinder()
        {
            var platform = ((string?)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
            foreach (var file in platform.Concat(Directory.GetFiles(AppContext.BaseDirectory, "*.dll")).Distinct(StringComparer.Ordinal))
            {
                try
                {
                    _assemblies.Add(Assembly.Load(AssemblyName.GetAssemblyName(file)));
                }
                catch (Exception e) when (e is BadImageFormatException or FileLoadException or FileNotFoundException)
                {
                    // native libraries hold no types
                }
            }
        }

        public static implicit operator Func<string, Type?>(TypeFinder finder) => finder.Find;

        private Type? Find(string name)
        {
            if (_found.TryGetValue(name, out var type)) return type;
            foreach (var assembly in _assemblies)
            {
                try
                {
                    type = assembly.GetType(name, throwOnError: false);
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or TypeLoadException)
                {
                    type = null;
                }
                if (type != null) break;
            }
            return _found[name] = type;
        }
    }
}
