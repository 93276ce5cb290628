using System.Collections;
using System.Numerics;

namespace Client;

/// <summary>
/// The roots and layers of the user interface (dialog layer, tips layer, scene layers, canvases),
/// the full-screen masks, and delayed calls and routines for code that is not a scene component.
/// Sits on the UI root; <see cref="Instance"/> builds a plain root with every layer when the scene
/// has none, and makes the dialog registry build dialogs under <see cref="UIDialog"/>.
/// </summary>
public sealed class UITools : Component
{
    private static UITools? s_instance;
    private static IReadOnlyDictionary<uint, LanguageTableData>? s_languageTips;

    static UITools() => EngineStatics.Register(static () => { s_instance = null; s_languageTips = null; });

    [Authored] public float UI_WIDTH = Screen.ReferenceWidth;
    [Authored] public float UI_HEIGHT = Screen.ReferenceHeight;
    [Authored] public ScreenFadeInOut? ScreenFade;
    [Authored] public RectTransform? UIRoot;
    [Authored] public Canvas? SceneCanvas;
    [Authored] public Canvas? UICanvas;
    [Authored] public RectTransform Scene = null!;
    [Authored] public RectTransform SceneBase = null!;
    [Authored] public RectTransform Npc = null!;
    [Authored] public RectTransform CharacterSkins = null!;
    [Authored] public RectTransform Skill = null!;
    [Authored] public RectTransform HUD = null!;
    [Authored] public RectTransform UIDialog = null!;
    [Authored] public RectTransform rectTipsParent = null!;
    /// <summary>The scene camera's controller (it registers itself when made).</summary>
    [Authored] public ZRCameraCtrl? CameraCtrl2D;
    [Authored] public DialogLoading? Loading;
    [Authored] public GameObject? NoticeMask;
    [Authored] public GameObject? FlickerScreenMask;
    [Authored] public GameObject? QACodeMask;

    private bool _frameStarted;

    /// <summary>The tools of the UI root, built with the root when there is none.</summary>
    public static UITools Instance
    {
        get
        {
            if (s_instance != null && !s_instance.IsDestroyed) return s_instance;
            var root = ZRUIRoot.GetOrCreate();
            var tools = root.GameObject.GetComponent<UITools>() ?? root.GameObject.AddComponent<UITools>();
            tools.Build(root);
            s_instance = tools;
            return tools;
        }
    }

    public static bool HasInstance => s_instance != null && !s_instance.IsDestroyed;

    /// <summary>The language table, handed over when it has been read.</summary>
    public static IReadOnlyDictionary<uint, LanguageTableData>? LanguageTips => s_languageTips;

    public IReadOnlyDictionary<uint, LanguageTableData>? LanguageDic => s_languageTips;

    public static void SetLanguageTips(IReadOnlyDictionary<uint, LanguageTableData> tips) => s_languageTips = tips;

    /// <summary>The text of a language number, or the empty text.</summary>
    public string GetLanguageTips(uint id) =>
        s_languageTips != null && s_languageTips.TryGetValue(id, out var row) ? row.Content : string.Empty;

    public override void Awake()
    {
        if (s_instance == null || s_instance.IsDestroyed) s_instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>Starts the per-frame services (once).</summary>
    public void StartFrame() => _frameStarted = true;

    public bool FrameStarted => _frameStarted;

    /// <summary>Calls <paramref name="callBack"/> once after <paramref name="time"/> seconds (the next frame for 0).</summary>
    public Coroutine WaitForSeconds(float time, Action? callBack) => StartCoroutine(Wait(time, callBack));

    public Coroutine WaitOneFrame(Action? callBack) => StartCoroutine(Wait(-1, callBack));

    /// <summary>Runs a routine on the tools object.</summary>
    public Coroutine StartZRCoroutine(IEnumerator routine) => StartCoroutine(routine);

    public void UpdateFrame() { }

    public void ON_CHANGESTAGE_ALLREADY() { }

    private static IEnumerator Wait(float time, Action? callBack)
    {
        if (time > 0) yield return new WaitForSeconds(time);
        else yield return null;
        try { callBack?.Invoke(); }
        catch (Exception e) { GameDebugLog.LogError("UITools.WaitForSeconds callback failed: " + e); }
    }

    private void Build(ZRUIRoot root)
    {
        UIRoot ??= root.Transform;
        if (UIRoot.Parent == null)
        {
            // the root covers the reference canvas, lower-left corner at the origin
            UIRoot.AnchorMin = UIRoot.AnchorMax = UIRoot.Pivot = System.Numerics.Vector2.Zero;
            UIRoot.SizeDelta = new System.Numerics.Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
            UIRoot.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        var c2d = root.gmobjCanvas2D ?? root.GameObject;
        var c3d = root.gmobjCanvas3D ?? root.GameObject;
        UICanvas ??= c2d.GetComponent<Canvas>() ?? c2d.AddComponent<Canvas>();
        if (SceneCanvas == null)
        {
            SceneCanvas = c3d.GetComponent<Canvas>() ?? c3d.AddComponent<Canvas>();
            SceneCanvas.SortingOrder = -100;
            // the scene's characters take taps
            if (c3d != c2d && c3d.GetComponent<GraphicRaycaster>() == null) c3d.AddComponent<GraphicRaycaster>();
        }
        var scene = c3d.Transform;
        Scene ??= Layer(scene, "Scene");
        SceneBase ??= Layer(Scene, "SceneBase");
        Npc ??= Layer(Scene, "Npc");
        CharacterSkins ??= Layer(Scene, "CharacterSkins");
        Skill ??= Layer(Scene, "Skill");
        HUD ??= Layer(scene, "HUD");
        UIDialog ??= root.UIDialog ?? Layer(c2d.Transform, "UIDialog");
        rectTipsParent ??= Layer(c2d.Transform, "Tips");
        NoticeMask ??= Mask(c2d.Transform, "NoticeMask");
        FlickerScreenMask ??= Mask(c2d.Transform, "FlickerScreenMask");
        QACodeMask ??= Badge(c2d.Transform, "QACodeMask");
        ZRUIHelper.Instance.DialogLayer = UIDialog;
    }

    private static RectTransform Layer(RectTransform parent, string name)
    {
        var found = parent.Find(name);
        if (found != null) return found;
        var go = new GameObject(name, parent) { Layer = 5 };
        go.Transform.Stretch();
        return go.Transform;
    }

    /// <summary>The code badge a shared screenshot carries: a square in the bottom-right corner, hidden until a capture.</summary>
    private static GameObject Badge(RectTransform parent, string name)
    {
        var found = parent.Find(name);
        if (found != null) return found.GameObject;
        var go = new GameObject(name, parent) { Layer = 5 };
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(1, 0);
        t.SizeDelta = new Vector2(180, 180);
        t.AnchoredPosition = new Vector2(-120, 120);
        go.AddComponent<Image>().Color = Color.White;
        go.SetActive(false);
        return go;
    }

    private static GameObject Mask(RectTransform parent, string name)
    {
        var t = Layer(parent, name);
        if (t.GameObject.GetComponent<Image>() == null) t.GameObject.AddComponent<Image>().Color = Color.Black;
        t.GameObject.SetActive(false);
        return t.GameObject;
    }
}
