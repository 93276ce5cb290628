namespace Client;

/// <summary>
/// Reads and builds the templates a player meets first (the login road, the main city and the
/// common dialogs), so that their first opens cost about what later ones do: the login screen's
/// while the start-up waits before its first stage, the others once the login screen stands (the
/// player reads and types there; the login screen is not kept waiting for them). Reading and
/// parsing run off the main thread; on it each prototype is built, asked for through the resource
/// centre as a dialog does, and copied twice (the copies are dropped at once, never activated). The
/// prototypes are kept for the whole run.
/// </summary>
public static class TemplateWarmup
{
    /// <summary>The login screen's templates, warmed during the start-up's wait.</summary>
    public static readonly IReadOnlyList<string> LoginPaths =
    [
        ZRUIHelper.TemplateFolder + nameof(DialogLogin),
        ZRUIHelper.TemplateFolder + nameof(DialogPublicNotice),
        UtilityConfig.PublicPrefabPath + TipManager.TemplateName,
    ];

    /// <summary>The templates after the login screen, warmed once it stands.</summary>
    public static readonly IReadOnlyList<string> LaterPaths =
    [
        // the rest of the login road
        ZRUIHelper.TemplateFolder + nameof(DialogCreateOrSelect),
        // the main city
        ZRUIHelper.TemplateFolder + nameof(DialogMain),
        ZRUIHelper.TemplateFolder + nameof(DialogPublicUI),
        // common dialogs
        ZRUIHelper.TemplateFolder + nameof(DialogGameOptions),
        ZRUIHelper.TemplateFolder + nameof(DialogCommonConfirm),
        ZRUIHelper.TemplateFolder + "DialogItemTip",
        ZRUIHelper.TemplateFolder + nameof(DialogCommonGetItem),
    ];

    public static readonly IReadOnlyList<string> Paths = [.. LoginPaths, .. LaterPaths];

    /// <summary>Templates warmed so far (built, or found missing).</summary>
    public static int Done { get; private set; }

    private static bool s_laterStarted;

    static TemplateWarmup() => EngineStatics.Register(static () => { Done = 0; s_laterStarted = false; });

    /// <summary>Starts reading the login screen's templates; each completes in a later frame.</summary>
    public static void Start() => Warm(LoginPaths);

    /// <summary>Starts reading the templates after the login screen (once a run; each completes in a later frame).</summary>
    public static void StartLater()
    {
        if (s_laterStarted) return;
        s_laterStarted = true;
        Warm(LaterPaths);
    }

    private static void Warm(IReadOnlyList<string> paths)
    {
        foreach (var path in paths)
        {
            if (!Templates.Exists(path)) { Done++; continue; }
            var request = Resources.LoadTemplateAsync(path, ResourceStorage.Permanent);
            request.Completed += _ =>
            {
                Done++;
                var prototype = request.Asset;
                if (prototype == null || prototype.IsDestroyed) return;
                // the road a dialog's template takes when it opens
                ResourceCenter.instance.loadSingleResource(
                    new ResourceItem(path, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false), null, null, null);
                // an active prototype would start its copy's lifecycle
                if (prototype.ActiveSelf) return;
                // twice: reflection makes its fast setters on the second use
                GameObject.DestroyImmediate(GameObject.Instantiate(prototype));
                GameObject.DestroyImmediate(GameObject.Instantiate(prototype));
            };
        }
    }
}
