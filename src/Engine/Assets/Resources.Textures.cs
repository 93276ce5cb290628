namespace Engine;

public static partial class Resources
{
    /// <summary>Image files, in the order tried when a name has no extension.</summary>
    public static readonly string[] ImageExtensions = { ".png", ".jpg", ".jpeg" };
    /// <summary>Extension of a sheet's sprite list, beside the sheet image of the same name.</summary>
    public const string SpriteListExtension = ".atlas";

    private const string TextureKind = "texture";
    private const string AtlasKind = "atlas";

    // ---- textures ----

    /// <summary>True when an image file of that name exists.</summary>
    public static bool TextureExists(string name) => ResourcePath.IsSafe(name) && ResolveFile(name, ImageExtensions) != null && IsImage(ResolveFile(name, ImageExtensions)!);

    /// <summary>
    /// A texture by name (its size read from the file header; the backend decodes
    /// <see cref="Texture2D.SourcePath"/>). A missing or unreadable image gives a placeholder and a
    /// logged warning; a refused name gives null.
    /// </summary>
    public static Texture2D? LoadTexture(string name, ResourceStorage storage = ResourceStorage.Scene)
    {
        if (!ResourcePath.Check(name, "LoadTexture")) return null;
        var cached = GetCached<Texture2D>(TextureKind, name);
        if (cached != null) return cached;
        var tex = MakeTexture(name, ProbeImage(name));
        Store(TextureKind, name, tex, storage);
        return tex;
    }

    public static ResourceRequest<Texture2D> LoadTextureAsync(string name, ResourceStorage storage = ResourceStorage.Scene)
    {
        if (!ResourcePath.Check(name, "LoadTextureAsync")) return CompleteLater<Texture2D>(name, null);
        var cached = GetCached<Texture2D>(TextureKind, name);
        if (cached != null) return CompleteLater(name, cached);
        return StartAsync<ImageProbe, Texture2D>(name, () => ProbeImage(name), probe =>
        {
            var again = GetCached<Texture2D>(TextureKind, name);
            if (again != null) return again;
            var tex = MakeTexture(name, probe);
            Store(TextureKind, name, tex, storage);
            return tex;
        });
    }

    private sealed record ImageProbe(string? Path, int Width, int Height);

    private static bool IsImage(string path) => ImageExtensions.Contains(System.IO.Path.GetExtension(path).ToLowerInvariant());

    private static ImageProbe ProbeImage(string name)
    {
        var path = ResolveFile(name, ImageExtensions);
        if (path == null || !IsImage(path)) return new ImageProbe(null, 0, 0);
        return ImageHeader.TryReadSize(path, out int w, out int h) ? new ImageProbe(path, w, h) : new ImageProbe(path, -1, -1);
    }

    private static Texture2D MakeTexture(string name, ImageProbe probe)
    {
        var shortName = ShortName(name);
        if (probe.Path == null)
        {
            Debug.LogWarning($"texture not found: {name}");
            return Texture2D.Placeholder(shortName);
        }
        if (probe.Width <= 0)
        {
            Debug.LogWarning($"not a PNG or JPEG image: {name}");
            return Texture2D.Placeholder(shortName);
        }
        return new Texture2D(shortName, probe.Width, probe.Height) { SourcePath = probe.Path };
    }

    private static string ShortName(string name)
    {
        var trimmed = name.TrimEnd('/');
        int slash = trimmed.LastIndexOf('/');
        var last = slash >= 0 ? trimmed[(slash + 1)..] : trimmed;
        var ext = System.IO.Path.GetExtension(last);
        return ImageExtensions.Contains(ext.ToLowerInvariant()) ? last[..^ext.Length] : last;
    }

    // ---- atlases and sprites ----

    /// <summary>
    /// The atlas at a path: a sheet ("path.png" with the sprite list "path.atlas") or else a folder
    /// of images (sprite name = file name without extension). Null and a warning when neither exists.
    /// </summary>
    public static SpriteAtlas? LoadAtlas(string path, ResourceStorage storage = ResourceStorage.Scene) => LoadAtlas(path, storage, warn: true);

    /// <summary>As <see cref="LoadAtlas(string, ResourceStorage)"/>, but a missing atlas is left for the caller to report.</summary>
    public static SpriteAtlas? TryLoadAtlas(string path, ResourceStorage storage = ResourceStorage.Scene) => LoadAtlas(path, storage, warn: false);

    private static SpriteAtlas? LoadAtlas(string path, ResourceStorage storage, bool warn)
    {
        if (!ResourcePath.Check(path, "LoadAtlas")) return null;
        path = path.TrimEnd('/');
        var cached = GetCached<SpriteAtlas>(AtlasKind, path);
        if (cached != null) return cached;
        var atlas = KnownMissing(AtlasKind, path) ? null : ReadAtlas(path, storage);
        if (atlas == null)
        {
            NoteMissing(AtlasKind, path);
            if (warn) Debug.LogWarningOnce("atlas " + path, $"atlas not found: {path}");
            return null;
        }
        Store(AtlasKind, path, atlas, storage);
        return atlas;
    }

    public static ResourceRequest<SpriteAtlas> LoadAtlasAsync(string path, ResourceStorage storage = ResourceStorage.Scene) =>
        CompleteLater(path, LoadAtlas(path, storage));

    /// <summary>A sprite of an atlas by name; null (and a warning) when the atlas or the sprite is missing.</summary>
    public static Sprite? LoadSprite(string atlasPath, string spriteName, ResourceStorage storage = ResourceStorage.Scene)
    {
        var atlas = LoadAtlas(atlasPath, storage);
        if (atlas == null) return null;
        var sprite = atlas.GetSprite(spriteName);
        if (sprite == null) Debug.LogWarningOnce("sprite " + atlas.Path + "/" + spriteName, $"sprite \"{spriteName}\" not in atlas {atlas.Path}");
        return sprite;
    }

    /// <summary>Every sprite at a path: an atlas's sprites, or a single image as one sprite; empty when nothing is there.</summary>
    public static IReadOnlyList<Sprite> LoadAllSprites(string path, ResourceStorage storage = ResourceStorage.Scene)
    {
        if (!ResourcePath.Check(path, "LoadAllSprites")) return Array.Empty<Sprite>();
        var trimmed = path.TrimEnd('/');
        var cached = GetCached<SpriteAtlas>(AtlasKind, trimmed);
        if (cached != null) return cached.Sprites;
        var atlas = KnownMissing(AtlasKind, trimmed) ? null : ReadAtlas(trimmed, storage);
        if (atlas != null)
        {
            Store(AtlasKind, trimmed, atlas, storage);
            return atlas.Sprites;
        }
        NoteMissing(AtlasKind, trimmed);
        if (TextureExists(trimmed)) return new[] { Sprite.FromTexture(LoadTexture(trimmed, storage)!) };
        Debug.LogWarning($"no sprites at {path}");
        return Array.Empty<Sprite>();
    }

    private static SpriteAtlas? ReadAtlas(string path, ResourceStorage storage)
    {
        var listFile = ResolveFile(path + SpriteListExtension, Array.Empty<string>());
        if (listFile != null && TextureExists(path))
        {
            var sheet = LoadTexture(path, storage)!;
            var atlas = new SpriteAtlas(path);
            string text;
            try { text = DecodeText(File.ReadAllBytes(listFile)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"cannot read {listFile}: {e.Message}");
                return atlas;
            }
            foreach (var s in SpriteListParser.Parse(text, sheet, path + SpriteListExtension)) atlas.Add(s);
            return atlas;
        }
        var folder = ResolveFolder(path);
        if (folder == null) return null;
        var files = Directory.EnumerateFiles(folder).Where(IsImage).OrderBy(f => f, StringComparer.Ordinal).ToList();
        if (files.Count == 0) return null;
        var folderAtlas = new SpriteAtlas(path);
        foreach (var file in files)
        {
            var name = path + "/" + System.IO.Path.GetFileName(file);
            var tex = LoadTexture(name, storage)!;
            folderAtlas.Add(Sprite.FromTexture(tex, System.IO.Path.GetFileNameWithoutExtension(file)));
        }
        return folderAtlas;
    }
}
