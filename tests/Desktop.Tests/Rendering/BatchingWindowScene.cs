using System.Globalization;
using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>
/// A fixed scene for counting draw calls in the window: 40 panels, each a fill, a caption and a
/// missing picture (a placeholder: box and name), and a clipped list of 20 rows with icons and
/// texts, most of them cut by its viewport. Shown alone (the other canvases hidden): the draw calls
/// of its first frame, then what a few frames in which nothing changes allocate.
/// </summary>
public sealed class BatchingWindowScene
{
    public const int Panels = 40, ListRows = 20;

    private int _builtAt = -1;
    private readonly List<GameObject> _hidden = new();

    public const int SteadyFrames = 5;

    private long _bytesBefore;

    public int DrawCalls { get; private set; } = -1;
    public int ItemsDrawn { get; private set; }
    /// <summary>What the window's thread allocated over <see cref="SteadyFrames"/> frames in which nothing changed.</summary>
    public long SteadyBytes { get; private set; } = -1;
    public bool Done => SteadyBytes >= 0;

    /// <summary>Called after each frame: builds the scene, then notes what its frame took.</summary>
    public void AfterFrame(WindowHost w)
    {
        if (_builtAt < 0)
        {
            foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
                if (root.ActiveSelf && root.GetComponent<Canvas>() != null) { root.SetActive(false); _hidden.Add(root); }
            Build();
            _builtAt = w.FramesRun;
            return;
        }
        if (w.FramesRun < _builtAt + 2) return;
        if (DrawCalls < 0)
        {
            DrawCalls = w.Renderer!.DrawCalls;
            ItemsDrawn = w.Renderer.ItemsDrawn;
            _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        if (w.FramesRun >= _builtAt + 2 + SteadyFrames) SteadyBytes = GC.GetAllocatedBytesForCurrentThread() - _bytesBefore;
    }

    private static void Build()
    {
        var canvas = Canvas.CreateRoot("BatchingCanvas");
        var missing = new Sprite("missing_icon", Engine.Texture2D.Placeholder("missing_icon"), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        for (int i = 0; i < Panels; i++)
        {
            var panel = Node("Panel" + i, canvas.Transform, 20 + i % 8 * 110, 40 + i / 8 * 110, 100, 100);
            panel.AddComponent<Image>().Color = new Color(0.2f + i % 3 * 0.2f, 0.3f, 0.4f, 1f);
            Node("Caption", panel.Transform, 0, 70, 100, 30).AddComponent<Text>().Content = "面板 " + i.ToString(CultureInfo.InvariantCulture);
            Node("Picture", panel.Transform, 20, 10, 60, 56).AddComponent<Image>().Sprite = missing;
        }
        var view = Node("List", canvas.Transform, 1000, 100, 600, 500);
        view.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.12f, 1f);
        view.AddComponent<RectMask2D>();
        for (int i = 0; i < ListRows; i++)
        {
            // rows run from 100 units below the viewport to well above it
            var row = Node("Row" + i, view.Transform, 10, -100 + i * 60, 580, 54);
            row.AddComponent<Image>().Color = new Color(0.3f, 0.5f, 0.4f, 1f);
            Node("Icon", row.Transform, 4, 4, 46, 46).AddComponent<Image>().Sprite = missing;
            Node("Name", row.Transform, 60, 10, 400, 34).AddComponent<Text>().Content = "第 " + i.ToString(CultureInfo.InvariantCulture) + " 行 · Row";
        }
    }

    private static GameObject Node(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(w, h);
        return go;
    }
}
