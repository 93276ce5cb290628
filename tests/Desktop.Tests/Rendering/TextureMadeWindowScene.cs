using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>
/// A screen drawn from the glyph atlas alone (an opaque fill and a caption, the other canvases hidden), then, in one frame,
/// a picture whose texture is made that frame but which draws nothing (its alpha rounds to none, as a fading-in
/// particle's first frame), while the fill turns another colour: the picture of that frame, and of a few frames later (its caption's colour nudged).
/// </summary>
public sealed class TextureMadeWindowScene
{
    public static readonly Color FirstFill = new(0.2f, 0.4f, 0.6f, 1f), SecondFill = new(0.6f, 0.3f, 0.2f, 1f);
    /// <summary>The fill's box on the canvas (x, y, width, height), away from the caption.</summary>
    public static readonly Rect FillBox = new(100, 100, 400, 300);

    private int _builtAt = -1, _madeAt = -1;
    private Image? _fill;
    private Text? _caption;

    /// <summary>The fill's box in window pixels.</summary>
    public XRectangle FillOnScreen { get; private set; }
    /// <summary>The frame that made the texture, and a later one that changed nothing else but the caption.</summary>
    public CapturedFrame? MadeFrame { get; private set; }
    public CapturedFrame? LaterFrame { get; private set; }
    public bool Done => LaterFrame != null;

    public void AfterFrame(WindowHost w)
    {
        if (_builtAt < 0)
        {
            foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
                if (root.ActiveSelf && root.GetComponent<Canvas>() != null) root.SetActive(false);
            var canvas = Canvas.CreateRoot("TextureMadeCanvas");
            var fill = Node("Fill", canvas.Transform, FillBox);
            _fill = fill.AddComponent<Image>();
            _fill.Color = FirstFill;
            var caption = _caption = Node("Caption", canvas.Transform, new Rect(100, 500, 600, 60)).AddComponent<Text>();
            caption.Content = "字形图集 atlas";
            _builtAt = w.FramesRun;
            return;
        }
        if (w.FramesRun < _builtAt + 3) return;
        if (_madeAt < 0)
        {
            FillOnScreen = SceneRenderer.ToScreen(_fill!.Transform.WorldRect);
            var pixels = new byte[8 * 8 * 4];
            for (int i = 0; i < 64; i++) { pixels[i * 4] = 255; pixels[i * 4 + 2] = 255; pixels[i * 4 + 3] = 255; }
            var texture = new Engine.Texture2D("made-this-frame", 8, 8) { Pixels = pixels };
            var particle = Node("Particle", _fill.Canvas!.Transform, new Rect(600, 100, 40, 40)).AddComponent<Image>();
            particle.Sprite = new Sprite("made-this-frame", texture, new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
            particle.Color = new Color(1f, 1f, 1f, 0.001f);
            _fill.Color = SecondFill;
            _madeAt = w.FramesRun;
            return;
        }
        if (w.FramesRun == _madeAt + 1) { MadeFrame = w.Capture(); return; }
        // the caption's colour nudged: the next frame is drawn too
        if (w.FramesRun == _madeAt + 3) { _caption!.Color = new Color(0.9f, 0.9f, 0.8f, 1f); return; }
        if (w.FramesRun < _madeAt + 4) return;
        LaterFrame = w.Capture();
    }

    private static GameObject Node(string name, RectTransform parent, Rect r)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(r.xMin, r.yMin);
        t.SizeDelta = new Vector2(r.width, r.height);
        return go;
    }
}
