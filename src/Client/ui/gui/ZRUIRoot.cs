namespace Client;

/// <summary>
/// The component on the root object of the user interface: the 2D canvas, the 3D canvas and the
/// dialog layer. <see cref="GetOrCreate"/> builds a plain root when the scene has none.
/// </summary>
public sealed class ZRUIRoot : Component
{
    public static ZRUIRoot? Instance;

    static ZRUIRoot() => EngineStatics.Register(static () => Instance = null);

    [Authored] public GameObject? gmobjCanvas2D;
    [Authored] public GameObject? gmobjCanvas3D;
    [Authored] public RectTransform? UIDialog;

    public override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The root of the user interface, built as "UIRoot/Canvas2D/UIDialog" when missing.</summary>
    public static ZRUIRoot GetOrCreate()
    {
        if (Instance != null && !Instance.IsDestroyed) return Instance;
        var rootObj = new GameObject("UIRoot");
        GameObject.DontDestroyOnLoad(rootObj);
        // The root covers the reference canvas (lower-left origin), so stretched layers have its size.
        var t = rootObj.Transform;
        t.AnchorMin = System.Numerics.Vector2.Zero;
        t.AnchorMax = System.Numerics.Vector2.Zero;
        t.Pivot = System.Numerics.Vector2.Zero;
        t.SizeDelta = new System.Numerics.Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        var root = rootObj.AddComponent<ZRUIRoot>();
        var c2d = Layer("Canvas2D", rootObj.Transform);
        c2d.AddComponent<Canvas>();
        c2d.AddComponent<GraphicRaycaster>();
        var c3d = Layer("Canvas3D", rootObj.Transform);
        var dialog = Layer("UIDialog", c2d.Transform);
        root.gmobjCanvas2D = c2d;
        root.gmobjCanvas3D = c3d;
        root.UIDialog = dialog.Transform;
        Instance = root;
        return root;
    }

    private static GameObject Layer(string name, RectTransform parent)
    {
        var go = new GameObject(name);
        go.Layer = 5;
        go.Transform.SetParent(parent, false);
        go.Transform.Stretch();
        return go;
    }
}
