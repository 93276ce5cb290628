namespace Client;

/// <summary>
/// Reads and builds the templates a player meets first (the login road, the main city and the
/// common dialogs) while the start-up waits before its first stage, so that their first opens
/// cost about what later ones do. Reading and parsing run off the main thread; on it each
/// prototype is built, asked for through the resource centre as a dialog does, and copied twice
/// (the copies are dropped at once, never activated). The prototypes are kept for the whole run.
/// </summary>
public static class TemplateWarmup
{
    public static readonly IReadOnlyList<string> Paths =
    [
        // the login road
        ZRUIHelper.TemplateFolder + nameof(DialogLogin),
        ZRUIHelper.TemplateFolder + nameof(DialogPublicNotice),
        UtilityConfig.PublicPrefabPath + TipManager.TemplateName,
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

    /// <summary>Templates warmed so far (built, or found missing).</summary>
    public static int Done { get; private set; }

    static TemplateWarmup() => EngineStatics.Register(static () => Done = 0);

    /// <summary>Starts reading every template of <see cref="Paths"/>; each completes in a later frame.</summary>
    public static void Start()
    {
        foreach (var path in Paths)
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
