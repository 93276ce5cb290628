/*
 * Guards the stored JSON format by running each record type through both the reflection serializer
 * and the generated RecordJsonContext. Records collects the types by reflection and hands them to
 * both theories as type names. Filler then builds an instance of the type, going down through its
 * members, so that the two outputs are compared on real content. The second theory checks Filler
 * itself: a null or an empty collection in its output would leave part of the format untested.
 */
using System.Collections;
using System.Collections.Immutable;
using System.Reflection;
using System.Text.Json;

namespace Sandbox.Tests.Store;

/// <summary>The stored records' JSON: the generated serializers write and read what the reflection serializer did.</summary>
public sealed class RecordJsonTests
{
    /// <summary>The options the stores used before the records had generated serializers.</summary>
    private static readonly JsonSerializerOptions Reflection = new() { IncludeFields = true };

    /// <summary>Every record type the stores read and write: the listed ones and those of every role store found.</summary>
    public static TheoryData<string> Records()
    {
        // The attributes are read as metadata, which gives the type passed to each constructor
        // without creating the attribute.
        var listed = typeof(RecordJsonContext).GetCustomAttributesData()
            .Where(a => a.AttributeType == typeof(System.Text.Json.Serialization.JsonSerializableAttribute))
            .Select(a => (Type)a.ConstructorArguments[0].Value!);
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // A role store is found either as the type of a field or as a base class. Types that still
        // contain generic parameters are dropped, since no record could be built from them.
        // DeclaredOnly keeps an inherited field from being reported again by a derived class.
        var stores = typeof(SandboxServer).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(all).Select(f => f.FieldType).Append(t.BaseType))
            .Where(t => t is { IsGenericType: true } && t.GetGenericTypeDefinition() == typeof(SqliteRoleJsonStore<>) && !t.ContainsGenericParameters)
            .Select(t => t!.GetGenericArguments()[0]);
        var data = new TheoryData<string>();
        // A type may be both listed and used by a store, hence Distinct. The assembly-qualified
        // name lets Type.GetType find the type again from the test's string argument.
        foreach (var t in listed.Concat(stores).Distinct().OrderBy(t => t.Name, StringComparer.Ordinal)) data.Add(t.AssemblyQualifiedName!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_filled_record_is_written_as_before_and_an_old_record_reads_back_exactly(string typeName)
    {
        var type = Type.GetType(typeName, true)!;
        // the stores' options take the generated metadata, the reflection only for what is not listed
        Assert.IsType<RecordJsonContext>(RecordJsonContext.Records.GetTypeInfo(type).OriginatingResolver);

        var record = new Filler().Make(type, 0);
        string old = JsonSerializer.Serialize(record, type, Reflection);
        Assert.Equal(old, JsonSerializer.Serialize(record, type, RecordJsonContext.Records));

        var back = JsonSerializer.Deserialize(old, type, RecordJsonContext.Records);
        // Compared as text, because collections inside the records compare by reference. A member
        // lost while reading would show up here as a difference.
        Assert.Equal(old, JsonSerializer.Serialize(back, type, Reflection));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void The_filler_reaches_every_member(string typeName)
    {
        // a record whose members kept their defaults would prove nothing about the format
        string json = JsonSerializer.Serialize(new Filler().Make(Type.GetType(typeName, true)!, 0), Type.GetType(typeName, true)!, Reflection);
        // Searching the raw text is enough, since the strings Filler makes are just "s" and a
        // number and cannot contain these patterns.
        Assert.DoesNotContain(":null", json, StringComparison.Ordinal);
        Assert.DoesNotContain("[]", json, StringComparison.Ordinal);
        Assert.DoesNotContain("{}", json, StringComparison.Ordinal);
    }

    /// <summary>Builds an instance with every public member set to a value that is not its default.</summary>
    private sealed class Filler
    {
        /// <summary>
        /// Counts the calls of Make on this instance, so neighbouring members get different values
        /// and a mix-up between them shows in the JSON. A new Filler starts over, which keeps the
        /// values repeatable.
        /// </summary>
        private int _n;

        /// <summary>
        /// The order of the cases matters. Simple values return before the depth check, so they are
        /// filled at any depth; interfaces are swapped for concrete types before the collection and
        /// constructor cases, which need a type that can be created.
        /// </summary>
        public object? Make(Type type, int depth)
        {
            int n = ++_n;
            if (Nullable.GetUnderlyingType(type) is { } inner) return Make(inner, depth);
            if (type == typeof(string)) return "s" + n;
            if (type == typeof(bool)) return true;
            if (type.IsEnum)
            {
                var values = Enum.GetValues(type);
                // The second value is taken because the first is often zero, the default. An enum
                // with fewer than two values gets the number 1.
                return values.Length > 1 ? values.GetValue(1) : Enum.ToObject(type, 1);
            }
            // The result lies between 1 and 100, so it is never zero and fits even an sbyte: n =
            // 100 gives 1, n = 255 gives 56.
            if (type.IsPrimitive || type == typeof(decimal)) return Convert.ChangeType(n % 100 + 1, type, System.Globalization.CultureInfo.InvariantCulture);
            if (type == typeof(DateTime)) return new DateTime(2025, 1, 2, 3, 4, n % 60, DateTimeKind.Utc);
            if (type == typeof(DateTimeOffset)) return new DateTimeOffset(2025, 1, 2, 3, 4, n % 60, TimeSpan.FromHours(8));
            if (type == typeof(DateOnly)) return new DateOnly(2025, 1, n % 28 + 1);
            if (type == typeof(TimeSpan)) return TimeSpan.FromSeconds(n);
            if (type == typeof(Guid)) return new Guid(n, 0, 0, new byte[8]);
            if (type == typeof(object)) return n;
            // Ends the descent for types that contain themselves. A null left here would make the
            // filler's own test fail.
            if (depth > 6) return type.IsValueType ? Activator.CreateInstance(type) : null;
            if (type.IsArray)
            {
                var array = Array.CreateInstance(type.GetElementType()!, 1);
                array.SetValue(Make(type.GetElementType()!, depth + 1), 0);
                return array;
            }
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ImmutableArray<>))
            {
                var e = type.GetGenericArguments()[0];
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(e))!;
                list.Add(Make(e, depth + 1));
                // ImmutableArray has several CreateRange overloads; the one with a single
                // parameter takes the sequence.
                return typeof(ImmutableArray).GetMethods().First(m => m.Name == "CreateRange" && m.GetParameters().Length == 1)
                    .MakeGenericMethod(e).Invoke(null, [list]);
            }
            if (type.IsInterface) return Make(Concrete(type), depth);
            // Dictionaries must be tried before plain collections, because they are also an
            // ICollection of key-value pairs.
            if (Dictionary(type) is { } kv)
            {
                var map = (IDictionary)Activator.CreateInstance(type)!;
                map[Make(kv[0], depth + 1)!] = Make(kv[1], depth + 1);
                return map;
            }
            var ctor = type.GetConstructor(Type.EmptyTypes);
            object o;
            if (ctor != null || type.IsValueType) o = ctor != null ? ctor.Invoke(null) : Activator.CreateInstance(type)!;
            else
            {
                // Without a parameterless constructor the longest one is used, as for a positional
                // record, and its arguments are the only values set.
                var c = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).First();
                return c.Invoke(c.GetParameters().Select(p => Make(p.ParameterType, depth + 1)).ToArray());
            }
            // A collection gets one element and returns, so that its own properties, such as a
            // list's Capacity, are not set.
            if (Element(type) is { } element && type.GetMethod("Add", [element]) is { } add)
            {
                add.Invoke(o, [Make(element, depth + 1)]);
                return o;
            }
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly))
                f.SetValue(o, Make(f.FieldType, depth + 1));
            foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.GetIndexParameters().Length == 0))
            {
                // Init-only setters count as public setters here and can be called by reflection.
                // A get-only member can only be filled through the object it already holds; a
                // boxed value type is skipped, as changing the copy would not reach the owner.
                if (p.SetMethod is { IsPublic: true }) p.SetValue(o, Make(p.PropertyType, depth + 1));
                else if (p.GetValue(o) is { } held && !held.GetType().IsValueType) Fill(held, depth + 1);
            }
            return o;
        }

        /// <summary>Adds an entry to a collection held by a get-only member.</summary>
        private void Fill(object held, int depth)
        {
            var type = held.GetType();
            if (held is IDictionary map && Dictionary(type) is { } kv) map[Make(kv[0], depth + 1)!] = Make(kv[1], depth + 1);
            else if (Element(type) is { } e && type.GetMethod("Add", [e]) is { } add) add.Invoke(held, [Make(e, depth + 1)]);
        }

        private static Type[]? Dictionary(Type type) =>
            type.GetInterfaces().Append(type).FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>))?.GetGenericArguments();

        private static Type? Element(Type type) =>
            type.GetInterfaces().Append(type).FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))?.GetGenericArguments()[0];

        /// <summary>
        /// Chooses a class that implements the interface with the same type arguments. An interface
        /// not covered throws, so a new kind of member stops the test rather than staying empty.
        /// </summary>
        private static Type Concrete(Type type)
        {
            var def = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
            var args = type.GetGenericArguments();
            if (def == typeof(IDictionary<,>) || def == typeof(IReadOnlyDictionary<,>)) return typeof(Dictionary<,>).MakeGenericType(args);
            if (def == typeof(ISet<>) || def == typeof(IReadOnlySet<>)) return typeof(HashSet<>).MakeGenericType(args);
            if (def == typeof(IList<>) || def == typeof(IReadOnlyList<>) || def == typeof(ICollection<>) || def == typeof(IReadOnlyCollection<>) || def == typeof(IEnumerable<>))
                return typeof(List<>).MakeGenericType(args);
            throw new NotSupportedException("no concrete type for " + type);
        }
    }
}
