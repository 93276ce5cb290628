namespace Client;

/// <summary>
/// Protected storage for a platform that has none: secrets live in memory only and are gone at
/// the end of the run, so the player types the password again.
/// </summary>
public sealed class MemoryProtectedStore : IProtectedStore
{
    private readonly Dictionary<string, string> _values = new();

    public string? Get(string key) => _values.GetValueOrDefault(key);
    public void Set(string key, string value) => _values[key] = value;
    public void Delete(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();
}
