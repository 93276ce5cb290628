/*
 * Holds preferences as boxed int, float or string values in one dictionary, which subclasses can
 * reach directly. The setters go through Put, which stores a value and calls the Changed hook only
 * when something really differs; the deletes follow the same rule. Here both Changed and Save do
 * nothing, so persistence is left to an override.
 */
namespace Engine;

/// <summary>Preferences kept in memory (tests, and the base of the file store).</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    /// <summary>A value of another type than asked for reads as the default.</summary>
    public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Put(key, value);
    public void SetFloat(string key, float value) => Put(key, value);
    public void SetString(string key, string value) => Put(key, value ?? string.Empty);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        Changed();
    }

    public virtual void Save() { }

    public IReadOnlyCollection<string> Keys => Values.Keys;

    private void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Equals on boxed values also compares the type: int 1 over a stored float 1 counts as a
        // change and replaces it, while int 1 over int 1 returns without calling Changed.
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        Changed();
    }

    /// <summary>Called after every change.</summary>
    protected virtual void Changed() { }
}
