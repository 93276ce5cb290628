namespace Engine;

public static partial class Resources
{
    /// <summary>Font files, in the order tried when a name has no extension.</summary>
    public static readonly string[] FontExtensions = { ".ttf", ".otf" };

    /// <summary>
    /// The font of a font file by name (the font object is named after the file; the backend maps
    /// names to files). Null and a warning when the file is missing or the name refused.
    /// </summary>
    public static Font? LoadFont(string name)
    {
        if (!ResourcePath.Check(name, "LoadFont")) return null;
        var path = ResolveFile(name, FontExtensions);
        if (path == null || !FontExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()))
        {
            Debug.LogWarning($"font not found: {name}");
            return null;
        }
        return TemplateValues.FontNamed(Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>
    /// Lets go of what nothing uses any more; completes in the next frame. Callers have already dropped
    /// their references (the caches forget what they unload), so the runtime collects it when it sees fit.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets() => CompleteLater<object>("unload unused", new object());
}
