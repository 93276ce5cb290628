using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Readies, on a background thread of low priority, what the first use of a screen would otherwise
/// make on the game's thread: the accessors of the components' authored members, the methods of
/// the given assemblies (their ahead-of-time code bound, or compiled where there is none) and of
/// the generic collections their fields are made of. Nothing runs: no constructor, no static
/// initialiser, no method body.
/// </summary>
public static class CodeWarmup
{
    private static Thread? s_thread;

    static CodeWarmup() => EngineStatics.Register(static () => s_thread = null);

    /// <summary>The warm-up started last by <see cref="Start"/> (for this host) has not ended yet.</summary>
    public static bool Running => s_thread is { IsAlive: true };

    /// <summary>Starts the work on its own background thread and gives it back.</summary>
    public static Thread Start(params Assembly[] assemblies) => s_thread = Background("code warm-up", () => Run(assemblies));

    /// <summary>Readies only the methods of the given types, on a background thread of its own (named so), and gives it back.</summary>
    public static Thread StartTypes(string name, IEnumerable<Type> types)
    {
        var list = types.Where(t => !t.ContainsGenericParameters).ToList();
        return Background(name, () => { foreach (var t in list) foreach (var m in Methods(t)) Prepare(m, null); });
    }

    private static Thread Background(string name, ThreadStart work)
    {
        var thread = new Thread(work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = name };
        thread.Start();
        return thread;
    }

    /// <summary>Does the work on the calling thread; answers how many methods it readied.</summary>
    public static int Run(IReadOnlyList<Assembly> assemblies)
    {
        var types = assemblies.SelectMany(Types).ToList();
        // templates set authored members first: their accessors come first
        foreach (var t in types)
            if (typeof(Component).IsAssignableFrom(t) && !t.ContainsGenericParameters)
                foreach (var m in AuthoredMembers.Of(t)) Try(m.Prepare);
        int prepared = 0;
        var closed = new HashSet<Type>();
        foreach (var t in types)
        {
            if (t.ContainsGenericParameters) continue;
            foreach (var f in t.GetFields(All)) Collect(f.FieldType, closed);
            foreach (var m in Methods(t)) prepared += Prepare(m, null);
        }
        foreach (var c in closed.ToList())
            foreach (var m in Methods(c))
            {
                if (m is MethodInfo { ReturnType: var r }) Collect(r, closed);
                prepared += Prepare(m, c.GetGenericArguments());
            }
        // the generic code over value types that the bodies call: the ahead-of-time images cannot hold it
        var called = new HashSet<MethodBase>();
        foreach (var t in types)
            if (!t.ContainsGenericParameters)
                foreach (var m in Bodies(t)) prepared += Calls(m, called, 0);
        return prepared;
    }

    private const int CallDepth = 6;

    /// <summary>Readies the closed generic methods over value types that <paramref name="m"/> calls, and theirs below.</summary>
    private static int Calls(MethodBase m, HashSet<MethodBase> seen, int depth)
    {
        byte[]? il;
        try { il = m.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception) { return 0; }
        if (il == null) return 0;
        Type[]? typeArgs = m.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        int prepared = 0;
        for (int at = 0; at < il.Length;)
        {
            int code = il[at++];
            if (code == 0xFE && at < il.Length) code = 0xFE00 | il[at++];
            int size = OperandSize(code, il, at);
            if (size < 0) return prepared;
            if (code is 0x28 or 0x6F or 0x73 or 0xFE06 or 0xFE07 && at + 4 <= il.Length)
            {
                MethodBase? callee = null;
                try { callee = m.Module.ResolveMethod(BitConverter.ToInt32(il, at), typeArgs, methodArgs); }
                catch (Exception) { }
                if (callee != null && !callee.ContainsGenericParameters && OverValueTypes(callee) && seen.Add(callee))
                {
                    var inst = (callee.DeclaringType is { IsGenericType: true } ct ? ct.GetGenericArguments() : [])
                        .Concat(callee.IsGenericMethod ? callee.GetGenericArguments() : []).ToArray();
                    prepared += Prepare(callee, inst);
                    if (depth < CallDepth) prepared += Calls(callee, seen, depth + 1);
                }
            }
            at += size;
        }
        return prepared;
    }

    private static bool OverValueTypes(MethodBase m) =>
        (m.DeclaringType is { IsGenericType: true } t && t.GetGenericArguments().Any(HasValueType))
        || (m.IsGenericMethod && m.GetGenericArguments().Any(HasValueType));

    private static bool HasValueType(Type t) => t.IsValueType || (t.IsConstructedGenericType && t.GetGenericArguments().Any(HasValueType));

    private static readonly System.Collections.Frozen.FrozenDictionary<int, System.Reflection.Emit.OperandType> s_operands = typeof(System.Reflection.Emit.OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (System.Reflection.Emit.OpCode)f.GetValue(null)!)
        .ToFrozenDictionary(o => (int)(ushort)o.Value, o => o.OperandType);

    /// <summary>Bytes of the operand of the instruction whose operand starts at <paramref name="at"/>; −1 for an unknown one.</summary>
    private static int OperandSize(int code, byte[] il, int at)
    {
        if (!s_operands.TryGetValue(code, out var kind)) return -1;
        return kind switch
        {
            System.Reflection.Emit.OperandType.InlineNone => 0,
            System.Reflection.Emit.OperandType.ShortInlineBrTarget or System.Reflection.Emit.OperandType.ShortInlineI or System.Reflection.Emit.OperandType.ShortInlineVar => 1,
            System.Reflection.Emit.OperandType.InlineVar => 2,
            System.Reflection.Emit.OperandType.InlineI8 or System.Reflection.Emit.OperandType.InlineR => 8,
            System.Reflection.Emit.OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : -1,
            _ => 4,
        };
    }

    private const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static IEnumerable<Type> Types(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }

    private static IEnumerable<MethodBase> Methods(Type t) =>
        t.GetMethods(All).Where(m => !m.IsAbstract && !m.ContainsGenericParameters).Cast<MethodBase>()
            .Concat(t.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic));

    /// <summary>The methods whose calls are followed: the type's own, and its static initialiser (readied, never run).</summary>
    private static IEnumerable<MethodBase> Bodies(Type t) => t.TypeInitializer is { } init ? Methods(t).Append(init) : Methods(t);

    /// <summary>Closed generic types (and those inside them) that their own assembly cannot carry compiled code for.</summary>
    private static void Collect(Type t, HashSet<Type> closed)
    {
        if (t.IsArray || t.IsByRef || t.IsPointer) { if (t.GetElementType() is { } e) Collect(e, closed); return; }
        if (!t.IsConstructedGenericType || t.ContainsGenericParameters || !closed.Add(t)) return;
        foreach (var a in t.GetGenericArguments()) Collect(a, closed);
    }

    private static int Prepare(MethodBase m, Type[]? instantiation)
    {
        try
        {
            if (instantiation == null) RuntimeHelpers.PrepareMethod(m.MethodHandle);
            else RuntimeHelpers.PrepareMethod(m.MethodHandle, instantiation.Select(a => a.TypeHandle).ToArray());
            return 1;
        }
        catch (Exception) { return 0; }
    }

    private static void Try(Action a)
    {
        try { a(); }
        catch (Exception) { }
    }
}
