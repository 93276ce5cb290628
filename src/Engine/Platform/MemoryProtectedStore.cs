/*
 * Keeps secrets in a private dictionary with case-sensitive keys; a null value is stored as an
 * empty string, so HasKey is true for it and Get returns non-null.
 */
namespace Engine;

/// <summary>Secrets kept in memory only: nothing survives the run.</summary>
public sealed class MemoryProtectedStore : IProtectedStore
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;
    public void Set(string key, string value) => _values[key] = value ?? string.Empty;
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void Delete(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
}
