/*
 * Checks by reflection that static state cannot pass from one test to the next. Two tests walk the
 * types of the same assemblies, keep the static fields that can change and pass over the types
 * whose static constructor registers a reset; what is left is compared with the allowed list, once
 * in each direction. The list therefore has to match the code exactly: a missing entry fails the
 * first test and a stale one the second. A third test backs the list's claim that the shared
 * request objects carry no fields. Nothing here runs a reset; the code is only inspected.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Wq.Engine.Net;

namespace Client.Tests.Architecture;

/// <summary>
/// State that outlives a test: every static field of the client, engine and sandbox assemblies that can
/// change is reset by its own type (its static constructor registers a reset with
/// <see cref="EngineStatics"/>), lives in the client context, or is on the short list below.
/// Read-only lookup tables are immutable (ImmutableArray, frozen collections), so they are no state.
/// </summary>
public sealed class StaticStateTests
{
    /// <summary>The static fields that may change and are not reset, and why that is safe.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Wq.Engine.Net.RequestLogicCommand`1._instance"] = "the one shared request object; request classes keep no fields (checked below)",
        ["Wq.Engine.Net.RequestSystemCommand`1._instance"] = "the same for the session requests",
        ["Client.MessageReciveer._instance"] = "registers into the process-wide response registry, which is filled once per process",
        ["Wq.Engine.Net.WriterPool.s_free"] = "free writers; a writer is cleared when it is taken",
        ["Engine.TweenPool`1.s_free"] = "free tweens; a tween is cleared when it is taken",
        ["Engine.TweenPool`1.s_made"] = "how many tweens the free list may hold back at once; it lives as long as the list",
        ["Engine.EngineHost.<Current>k__BackingField"] = "the host itself: every Create replaces it and runs the resets",
        ["Engine.EngineStatics.s_resets"] = "the list of the resets",
        ["Engine.GameObject.s_nextId"] = "a counter for unique object ids; it only grows",
        ["Wq.ClientLib.PlayerService.t_delivering"] = "true only while a delivery runs on its thread; put back when it ends, also when a handler throws",
        ["Engine.RectTransform.s_stamp"] = "a change counter; only compared with earlier values",
        ["Engine.RectTransform.s_drawGeneration"] = "a change counter; only compared with earlier values",
        ["Engine.RectTransform.s_hierarchyStamp"] = "a change counter; only compared with earlier values",
        ["Engine.FontMetrics.<Current>k__BackingField"] = "the platform's text measure: the window sets its fonts' once; a test sets its own before its host and puts it back",
        ["Engine.RichText.t_stack"] = "a thread-local scratch list, emptied by every use",
        ["Engine.ExecuteEvents.s_lists"] = "a thread-local pool of scratch lists, each emptied when it is given back",
        ["Engine.CanvasGroup.s_selectables"] = "a thread-local scratch list, emptied by every use",
        ["Engine.ParticleSystemRenderer.s_dot"] = "a texture drawn once from constants",
        ["Engine.AuthoredMembers.s_cache"] = "a cache of facts about the loaded types",
        ["Sandbox.SandboxFeatures.s_attached"] = "weak references to the servers' features of this process; only the running ones are read",
        ["Engine.AuthoredMember.s_toCompile"] = "members whose accessors a worker compiles; each is compiled once per process",
        ["Engine.AuthoredMember.s_compiling"] = "whether that worker runs; it ends when the queue is empty",
        ["Engine.ComponentTypes.s_bySimpleName"] = "an index of the loaded assemblies' type names, grown when an assembly loads",
        ["Engine.ComponentTypes.s_moreBySimpleName"] = "the same index's second and later classes of a name",
        ["Engine.ComponentTypes.s_indexed"] = "the assemblies that index has read",
        ["Engine.ComponentTypes.s_found"] = "a cache of the component types found by name, emptied when the index grows",
        ["Engine.ComponentTypes.s_loads"] = "the count of loaded assemblies the index reads, which makes it stale",
        ["Engine.ComponentTypes.s_indexedAt"] = "the load count the index was read at",
        ["Client.CommonFunc.s_stringValues"] = "a cache of the texts enum values carry",
        ["Client.CombatStations.s_read"] = "the stations' positions, read from the texts their enum values carry",
        ["Client.CommonFunc+EnumTexts`1.Known"] = "the same cache for each enumeration, looked up without boxing",
        ["Client.NumberCell.t_watch"] = "a thread-local watch of one cell at a time; the table reader opens and ends it around each setter, emptying its finding",
        ["Client.TableIdLines.t_free"] = "a thread-local look-up of one table file's ids, taken by a file and emptied when it is given back",
        ["Sandbox.RoleStoreWarmup.s_types"] = "the role stores' record types, noted once per type; the same for every server",
        ["Sandbox.SandboxDatabase.s_changes"] = "a change counter; only compared with earlier values",
        ["Sandbox.SandboxDatabase.t_unit"] = "the request unit of the handler running on this thread; the dispatcher opens and ends it around each request",
    };

    /// <summary>
    /// The method that `RegistersReset` looks for in static constructors. The look-up by name alone
    /// needs `Register` to be public and without overloads, as `GetMethod` throws when a name is
    /// ambiguous.
    /// </summary>
    private static readonly MethodInfo Register = typeof(EngineStatics).GetMethod(nameof(EngineStatics.Register))!;

    [Fact]
    public void Every_changeable_static_field_is_reset_by_its_type_or_allowed_with_a_reason()
    {
        // Collects the offenders instead of stopping at the first, so one run names them together
        // with their field types.
        var found = new List<string>();
        foreach (var type in Assemblies.SelectMany(static a => a.GetTypes()))
        {
            // Closure classes, iterators and the like have names starting with '<' or carry the
            // attribute; their static fields cache delegates and are not state anyone declared.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<')) continue;
            var fields = ChangeableStatics(type).ToList();
            // A registered reset passes the whole type, without a look at which fields it covers.
            // Whoever adds a changeable field to such a type has to add it to the reset by hand.
            if (fields.Count == 0 || RegistersReset(type)) continue;
            foreach (var f in fields)
            {
                // Keys use the reflection form of a name: '+' before a nested type and a backtick
                // with the number of type parameters, as in `Client.CommonFunc+EnumTexts`1.Known`.
                // An auto-property appears under its backing field, such as
                // `<Current>k__BackingField`.
                string key = type.FullName + "." + f.Name;
                if (!Allowed.ContainsKey(key)) found.Add(key + " (" + f.FieldType.Name + ")");
            }
        }
        Assert.True(found.Count == 0, "static state neither reset nor allowed: " + string.Join(", ", found.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void The_allowed_fields_still_exist_and_are_not_reset_by_their_type()
    {
        // Builds the keys just as the first test does, but without the types that register a
        // reset. An allowed entry thus becomes stale when its field is renamed, removed or made
        // unchangeable, and also when its type starts to register a reset; in each case the entry
        // has to go.
        var present = Assemblies.SelectMany(static a => a.GetTypes())
            .Where(t => !RegistersReset(t))
            .SelectMany(t => ChangeableStatics(t).Select(f => t.FullName + "." + f.Name))
            .ToHashSet(StringComparer.Ordinal);
        Assert.DoesNotContain(Allowed.Keys, k => !present.Contains(k));
    }

    [Fact]
    public void Request_classes_keep_no_fields_between_sends()
    {
        // One shared instance serves repeated sends, so a field would carry values from one send
        // into the next. `DeclaredOnly` leaves out what a class inherits, such as the private
        // fields of its generic base; abstract classes are skipped.
        var stateful = typeof(ClientContext).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && IsRequest(t))
            .SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Select(f => t.Name + "." + f.Name))
            .ToList();
        Assert.True(stateful.Count == 0, "request fields: " + string.Join(", ", stateful));
    }

    /// <summary>
    /// Each assembly is found through one type it holds, so moving that type to another assembly
    /// changes what the tests scan.
    /// </summary>
    private static IEnumerable<Assembly> Assemblies => [typeof(ClientContext).Assembly, typeof(EngineStatics).Assembly, typeof(Sandbox.SandboxFeatures).Assembly];

    private static bool IsRequest(Type t)
    {
        // Climbs from the base type upwards, so a class deriving indirectly counts too, while the
        // generic bases themselves do not. `IsGenericType` is asked first because
        // `GetGenericTypeDefinition` throws on a type that is not generic.
        for (var b = t.BaseType; b != null; b = b.BaseType)
            if (b.IsGenericType && (b.GetGenericTypeDefinition() == typeof(RequestLogicCommand<>) || b.GetGenericTypeDefinition() == typeof(RequestSystemCommand<>)))
                return true;
        return false;
    }

    /// <summary>Static fields that can change: not constant and not read-only, or read-only but holding a mutable collection.</summary>
    private static IEnumerable<FieldInfo> ChangeableStatics(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(static f => !f.IsLiteral && !(f.Name.StartsWith('<') && !f.Name.EndsWith("k__BackingField", StringComparison.Ordinal)))
            .Where(static f => !f.IsInitOnly || IsMutableCollection(f.FieldType));

    /// <summary>
    /// Judges the declared type of the field, not the object in it. A readonly `Dictionary` or
    /// array counts as changeable, since its contents can still be replaced; a readonly
    /// `IReadOnlyList` does not, nor does an `ImmutableArray`, whose namespace
    /// `System.Collections.Immutable` is not among the three.
    /// </summary>
    private static bool IsMutableCollection(Type t) =>
        t.IsArray || t == typeof(System.Text.StringBuilder) ||
        (t.Namespace is "System.Collections" or "System.Collections.Generic" or "System.Collections.Concurrent" &&
         !t.Name.StartsWith("IReadOnly", StringComparison.Ordinal) && !t.Name.StartsWith("ReadOnly", StringComparison.Ordinal) && !t.IsInterface);

    /// <summary>True when the type's static constructor calls <see cref="EngineStatics.Register"/>.</summary>
    private static bool RegistersReset(Type type)
    {
        // Null when the type has no static constructor, which means that it registers nothing.
        byte[]? il = type.TypeInitializer?.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return false;
        // Tries each byte offset instead of decoding instructions; the bound leaves room for the
        // four token bytes after the opcode.
        for (int i = 0; i + 4 < il.Length; i++)
        {
            // A byte of this value may also belong to an operand. The four bytes after it then
            // usually form no method token, `ResolveMethod` throws, and the scan moves on by one
            // byte.
            if (il[i] != 0x28) continue; // call
            try
            {
                // The four bytes are the token of the called method: 0A 00 00 0A reads as
                // 0x0A00000A on a little-endian machine. A generic type passes its own type
                // arguments, which are needed to resolve tokens that mention them.
                if (type.Module.ResolveMethod(BitConverter.ToInt32(il, i + 1), type.IsGenericType ? type.GetGenericArguments() : null, null) == Register)
                    return true;
            }
            catch (ArgumentException)
            {
                // not a method token at this offset
            }
        }
        return false;
    }
}
