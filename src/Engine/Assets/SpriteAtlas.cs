namespace Engine;

/// <summary>Named sprites loaded from one atlas path (a folder of images or a sheet with a sprite list).</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly List<Sprite> _sprites = new();

    public SpriteAtlas(string path) { Path = path; }

    /// <summary>The resource path the atlas was loaded from.</summary>
    public string Path { get; }
    public IReadOnlyList<Sprite> Sprites => _sprites;
    public int Count => _sprites.Count;

    /// <summary>Adds a sprite; a later sprite with the same name replaces the earlier one.</summary>
    public void Add(Sprite sprite)
    {
        if (_byName.TryGetValue(sprite.Name, out var old)) _sprites[_sprites.IndexOf(old)] = sprite;
        else _sprites.Add(sprite);
        _byName[sprite.Name] = sprite;
    }

    public Sprite? GetSprite(string name) => _byName.TryGetValue(name, out var s) ? s : null;
    public bool Contains(string name) => _byName.ContainsKey(name);

    public override string ToString() => $"{Path} ({Count} sprites)";
}
