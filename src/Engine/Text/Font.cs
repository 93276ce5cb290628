namespace Engine;

/// <summary>A font face by name; the backend maps names to font files (with a CJK fallback).</summary>
public sealed class Font
{
    public Font(string name) { Name = name; }
    public string Name { get; }
    public static Font Default { get; } = new("Default");
    public override string ToString() => Name;
}
