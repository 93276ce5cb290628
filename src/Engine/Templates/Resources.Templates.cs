namespace Engine;

public static partial class Resources
{
    /// <summary>
    /// The cached prototype of a layout template; null and a logged error when it is missing or
    /// refused (the error names file, line and name). Copy it with <see cref="GameObject.Instantiate(GameObject, RectTransform?, bool)"/>.
    /// </summary>
    public static GameObject? LoadTemplate(string path, ResourceStorage storage = ResourceStorage.Scene)
    {
        if (!ResourcePath.Check(path, "LoadTemplate")) return null;
        try { return Templates.Load(path, storage); }
        catch (TemplateException e)
        {
            if (e.Line == 0 && e.Problem == "template not found") Debug.LogWarning($"template not found: {path}");
            else Debug.LogError("template refused: " + e.Message);
            return null;
        }
    }

    /// <summary>Reads and parses off the main thread; the prototype is built in a later frame on the main thread.</summary>
    public static ResourceRequest<GameObject> LoadTemplateAsync(string path, ResourceStorage storage = ResourceStorage.Scene)
    {
        if (!ResourcePath.Check(path, "LoadTemplateAsync")) return CompleteLater<GameObject>(path, null);
        var cached = GetCached<GameObject>(Templates.Kind, path);
        if (cached != null && !cached.IsDestroyed) return CompleteLater(path, cached);
        return StartAsync<ParsedTemplate, GameObject>(path, () =>
        {
            try
            {
                var xml = Templates.ReadText(path, out var file);
                return new ParsedTemplate(TemplateLoader.ReadXml(xml, file), file, null);
            }
            catch (TemplateException e) { return new ParsedTemplate(null, path, e); }
        }, parsed =>
        {
            var again = GetCached<GameObject>(Templates.Kind, path);
            if (again != null && !again.IsDestroyed) return again;
            try
            {
                if (parsed.Error != null) throw parsed.Error;
                var proto = TemplateLoader.Build(parsed.Document!, parsed.File);
                Store(Templates.Kind, path, proto, storage);
                return proto;
            }
            catch (TemplateException e)
            {
                if (e.Line == 0 && e.Problem == "template not found") Debug.LogWarning($"template not found: {path}");
                else Debug.LogError("template refused: " + e.Message);
                return null;
            }
        });
    }

    private sealed record ParsedTemplate(TemplateNode? Document, string File, TemplateException? Error);
}
