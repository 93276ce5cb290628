namespace Engine;

public enum UIMaterialKind { Default, Grey, Highlight, Blur }

/// <summary>A drawing effect for a graphic; the backend interprets the kind and its parameters.</summary>
public sealed class UIMaterial
{
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Color> _colors = new();

    public UIMaterial(string name, UIMaterialKind kind) { Name = name; Kind = kind; }

    public string Name { get; }
    public UIMaterialKind Kind { get; }

    /// <summary>The shared grey material (desaturated drawing).</summary>
    public static UIMaterial Grey { get; } = new("UI/Grey", UIMaterialKind.Grey);

    /// <summary>Bumped by every change of a parameter (graphics drawn with the material draw differently).</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        if (_floats.TryGetValue(name, out var v) && v == value) return;
        _floats[name] = value;
        Version++;
    }
    /// <summary>Room for <paramref name="count"/> number parameters, made now (while a screen loads, say), so that setting them later allocates nothing.</summary>
    public void MakeRoom(int count) => _floats.EnsureCapacity(count);

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;
    public bool HasFloat(string name) => _floats.ContainsKey(name);
    public void SetColor(string name, Color value)
    {
        if (_colors.TryGetValue(name, out var v) && v == value) return;
        _colors[name] = value;
        Version++;
    }
    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.White;
    public bool HasColor(string name) => _colors.ContainsKey(name);

    public UIMaterial Clone()
    {
        var m = new UIMaterial(Name, Kind);
        foreach (var kv in _floats) m._floats[kv.Key] = kv.Value;
        foreach (var kv in _colors) m._colors[kv.Key] = kv.Value;
        return m;
    }

    public override string ToString() => Name;
}
