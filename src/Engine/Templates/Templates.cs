namespace Engine;

/// <summary>
/// Layout templates by resource name ("ResourcesAB/Prefabs/UI/DialogMain" reads
/// "ResourcesAB/Prefabs/UI/DialogMain.xml" below the asset root). The parsed prototype is cached
/// by storage; instances are copies of it, built inactive, for the caller to show.
/// These calls throw <see cref="TemplateException"/>; <see cref="Resources.LoadTemplate"/> logs instead.
/// </summary>
public static class Templates
{
    public const string Extension = ".xml";
    internal const string Kind = "template";

    public static bool Exists(string path) => ResourcePath.IsSafe(path) && Resources.ResolveFile(path, new[] { Extension }) != null;

    /// <summary>The cached prototype of a template (never activate or change it; copy it).</summary>
    public static GameObject Load(string path, ResourceStorage storage = ResourceStorage.Scene)
    {
        var cached = Resources.GetCached<GameObject>(Kind, path);
        if (cached != null && !cached.IsDestroyed) return cached;
        var xml = ReadText(path, out var file);
        var proto = TemplateLoader.Parse(xml, file);
        Resources.Store(Kind, path, proto, storage);
        return proto;
    }

    /// <summary>A new inactive copy "&lt;name&gt;(Clone)" of a template, under <paramref name="parent"/> when given.</summary>
    public static GameObject Instantiate(string path, RectTransform? parent = null) => GameObject.Instantiate(Load(path), parent);

    internal static string ReadText(string path, out string file)
    {
        file = path + Extension;
        var problem = ResourcePath.Problem(path);
        if (problem != null) throw new TemplateException(file, 0, path, $"refused template name: {problem}");
        var full = Resources.ResolveFile(path, new[] { Extension });
        if (full == null || !full.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
            throw new TemplateException(file, 0, path, "template not found");
        try { return Resources.DecodeText(File.ReadAllBytes(full)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TemplateException(file, 0, path, "cannot read template: " + e.Message, e);
        }
    }
}
