using System.Collections.Concurrent;
using System.Text.Json;

namespace Sandbox;

/// <summary>
/// Readies, on a background thread of low priority, what the first read and write of each role
/// store's record would otherwise make while a role enters: the serializer's metadata, member
/// accessors and converters of the record's type, by writing and reading back a fresh record.
/// Nothing is stored.
/// </summary>
public static class RoleStoreWarmup
{
    private static readonly ConcurrentDictionary<Type, JsonSerializerOptions> s_types = new();

    /// <summary>Notes a record type and the options its store reads and writes it with.</summary>
    public static void Add(Type record, JsonSerializerOptions options) => s_types.TryAdd(record, options);

    /// <summary>Starts the work for every type noted so far; answers the thread.</summary>
    public static Thread Start()
    {
        var work = s_types.ToArray();
        var thread = new Thread(() => Run(work)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "store warm-up" };
        thread.Start();
        return thread;
    }

    /// <summary>Writes and reads back a fresh record of each type; answers how many it did (a type without a parameterless constructor is left out).</summary>
    public static int Run(IEnumerable<KeyValuePair<Type, JsonSerializerOptions>> types)
    {
        int done = 0;
        foreach (var (type, options) in types)
        {
            try
            {
                if (type.GetConstructor(Type.EmptyTypes) == null) continue;
                var record = Activator.CreateInstance(type);
                JsonSerializer.Deserialize(JsonSerializer.Serialize(record, type, options), type, options);
                done++;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or System.Reflection.TargetInvocationException)
            {
                // a record the serializer cannot round-trip empty is readied by its first real use
            }
        }
        return done;
    }
}
