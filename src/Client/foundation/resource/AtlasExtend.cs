using System.Numerics;

namespace Client;

/// <summary>
/// Atlas cache of the sprite setters. An atlas is named by a path and an atlas name: the atlas
/// resource is the path followed by the atlas name when the path ends in "/", and the path
/// itself otherwise. Sprites registered under a path by the preloader are found without loading.
/// </summary>
public static class AtlasExtend
{
    /// <summary>One sprite of an atlas sprite table: name, pixel rectangle in the atlas texture, pivot.</summary>
    public sealed class SpriteInfo
    {
        public string name;
        public int posX;
        public int posY;
        public int width;
        public int height;
        public Vector2 pivot;

        /// <summary>From one split line: name, x, y, width, height[, pivot x, pivot y] (pivot defaults to the centre).</summary>
        public SpriteInfo(string[] strs)
        {
            string At(int i) => strs != null && i < strs.Length ? strs[i] : string.Empty;
            name = At(0).Trim();
            posX = CommonFunc.ToSafeInt32(At(1));
            posY = CommonFunc.ToSafeInt32(At(2));
            width = CommonFunc.ToSafeInt32(At(3));
            height = CommonFunc.ToSafeInt32(At(4));
            pivot = new Vector2(CommonFunc.ToSafeFloat(At(5), 0.5f), CommonFunc.ToSafeFloat(At(6), 0.5f));
        }
    }

    public static string nowAtlasName = string.Empty;
    public static Dictionary<string, Dictionary<string, SpriteInfo>> dicSpriteInfo = new(StringComparer.Ordinal);
    public static Dictionary<string, Sprite> dicSprite = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Dictionary<string, Sprite>> s_registered = new(StringComparer.Ordinal);

    static AtlasExtend() => EngineStatics.Register(Clear);

    /// <summary>The resource name of the atlas that a path and an atlas name identify.</summary>
    public static string AtlasResource(string path, string atlasName) =>
        path.EndsWith('/') ? path + atlasName : path;

    /// <summary>Registers already loaded sprites under a path.</summary>
    public static void OnPreLoadResource(IEnumerable<Sprite>? sprites, string path)
    {
        if (sprites == null || string.IsNullOrEmpty(path)) return;
        if (!s_registered.TryGetValue(path, out var table))
        {
            table = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            s_registered[path] = table;
        }
        foreach (var s in sprites)
            if (s != null) table[s.Name] = s;
    }

    /// <summary>The sprite, from the registered sprites or the atlas resource; null when either is missing.</summary>
    public static Sprite? GetSprite(string path, string atlasName, string spriteName)
    {
        if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(spriteName)) return null;
        var resource = AtlasResource(path, atlasName ?? string.Empty);
        if (Registered(path, spriteName) is { } r1) return r1;
        if (Registered(resource, spriteName) is { } r2) return r2;
        var key = resource + "|" + spriteName;
        if (dicSprite.TryGetValue(key, out var cached)) return cached;
        if (!ResourcePath.IsSafe(resource)) return null;
        var atlas = ResourceCenter.instance.getResourceFromLocalFile(
            new ResourceItem(resource, eRESOURCETYPE.RES_UI_ATLAS, eSTORAGETYPE.STORAGE_SCENE, true, false)) as SpriteAtlas;
        var sprite = atlas?.GetSprite(spriteName);
        if (sprite != null) dicSprite[key] = sprite;
        return sprite;
    }

    /// <summary>Reads a sprite table: one sprite per line, "name,x,y,width,height[,pivotX,pivotY]", into the current atlas.</summary>
    public static void LoadSpriteTable(string? data)
    {
        if (string.IsNullOrEmpty(data)) return;
        if (!dicSpriteInfo.TryGetValue(nowAtlasName, out var table))
        {
            table = new Dictionary<string, SpriteInfo>(StringComparer.Ordinal);
            dicSpriteInfo[nowAtlasName] = table;
        }
        foreach (var raw in data.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var info = new SpriteInfo(line.Split(','));
            if (info.name.Length > 0) table[info.name] = info;
        }
    }

    public static void Clear()
    {
        nowAtlasName = string.Empty;
        dicSpriteInfo.Clear();
        dicSprite.Clear();
        s_registered.Clear();
    }

    private static Sprite? Registered(string path, string spriteName) =>
        s_registered.TryGetValue(path, out var t) && t.TryGetValue(spriteName, out var s) ? s : null;
}
