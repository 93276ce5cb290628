namespace Client;

/// <summary>
/// Readies, in the frames that follow, the layout templates of dialogs a player is likely to open
/// next, so that their first open neither reads nor parses them: one template at a time, read and
/// parsed off the game's thread, its prototype made in a later frame. The dialogs themselves are
/// still built when they are first asked for; a template already cached is skipped.
/// </summary>
public static class DialogPrebuild
{
    private static readonly Queue<(string Path, ResourceStorage Storage)> s_queue = new();
    private static readonly HashSet<string> s_asked = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_unknown = new(StringComparer.Ordinal);
    private static ResourceRequest<GameObject>? s_loading;
    private static bool s_hooked;

    static DialogPrebuild() => EngineStatics.Register(static () =>
    {
        s_queue.Clear();
        s_asked.Clear();
        s_unknown.Clear();
        s_loading = null;
        s_hooked = false;
    });

    /// <summary>Queues the templates of these dialogs, by class name (those queued or cached already are skipped).</summary>
    public static void Ask(params string[] dialogs) =>
        AskTemplates(dialogs.Where(d => !string.IsNullOrEmpty(d)).Select(d => ZRUIHelper.TemplateFolder + d).ToArray());

    /// <summary>Queues templates by their path below the assets (for those a screen loads beside its own).</summary>
    public static void AskTemplates(params string[] paths) => AskTemplates(ResourceStorage.Scene, paths);

    /// <summary>As <see cref="AskTemplates(string[])"/>, kept with that storage (a permanent one outlives the scene caches' clears).</summary>
    public static void AskTemplates(ResourceStorage storage, params string[] paths)
    {
        foreach (var p in paths)
            if (!string.IsNullOrEmpty(p) && s_asked.Add(p)) s_queue.Enqueue((p, storage));
        if (s_hooked || s_queue.Count == 0) return;
        s_hooked = true;
        FrameLoop.LateUpdate += Next;
    }

    /// <summary>Names asked for that have no template (a misspelt name readies nothing): a dialog by its class name, another template by its path.</summary>
    public static IReadOnlyCollection<string> Unknown => s_unknown;

    /// <summary>Templates still to ready (the one under way included).</summary>
    public static int Pending => s_queue.Count + (s_loading is { IsDone: false } ? 1 : 0);

    private static void Next()
    {
        if (s_loading is { IsDone: false }) return;
        s_loading = null;
        while (s_queue.TryDequeue(out var next))
        {
            var (path, storage) = next;
            s_asked.Remove(path);
            if (!Templates.Exists(path))
            {
                s_unknown.Add(path.StartsWith(ZRUIHelper.TemplateFolder, StringComparison.Ordinal) ? path[ZRUIHelper.TemplateFolder.Length..] : path);
                continue;
            }
            // a scene change drops the cached templates: a later ask readies them again
            s_loading = Resources.LoadTemplateAsync(path, storage);
            return;
        }
        FrameLoop.LateUpdate -= Next;
        s_hooked = false;
    }
}
