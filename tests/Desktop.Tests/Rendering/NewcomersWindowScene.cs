using System.Numerics;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>
/// Pictures made hidden on a canvas of their own, then shown a few a frame over many frames (as a panel's rows, stars and
/// icons come in one after another), more of them than the renderer keeps drawing states for; then, after a quiet spell,
/// one more: what the window's thread allocated over the frame that first drew it and the next.
/// </summary>
public sealed class NewcomersWindowScene
{
    public const int Shown = 180, AFrame = 3, Quiet = 10;

    private readonly List<GameObject> _pictures = new();
    private GameObject? _last;
    private int _builtAt = -1, _quietFrom = -1, _next;
    private long _bytesBefore;
    // passed again on a fresh canvas (up to LeastBytes.Passes) while the last one's frames read bytes, the least kept
    private Canvas? _canvas;
    private int _passes;
    private long _least = long.MaxValue;

    /// <summary>Picture states the renderer kept when the first pictures were shown.</summary>
    public int KeptBefore { get; private set; } = -1;
    public long LastBytes { get; private set; } = -1;
    public bool LastDrawn { get; private set; }
    public bool Done => LastBytes >= 0;

    /// <summary>Called after each frame: builds the canvas, shows the pictures, then notes what the last one's frames took.</summary>
    public void AfterFrame(WindowHost w)
    {
        if (_builtAt < 0)
        {
            var canvas = _canvas = Canvas.CreateRoot("NewcomersCanvas");
            for (int i = 0; i <= Shown; i++)
            {
                var go = new GameObject("Newcomer" + i, canvas.Transform);
                var t = go.Transform;
                t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Zero;
                t.AnchoredPosition = new Vector2(20 + i % 30 * 40, 20 + i / 30 * 40);
                t.SizeDelta = new Vector2(30, 30);
                go.AddComponent<Image>().Color = new Color(0.2f + i % 5 * 0.15f, 0.6f, 0.3f, 1f);
                go.SetActive(false);
                _pictures.Add(go);
            }
            _last = _pictures[Shown];
            _builtAt = w.FramesRun;
            return;
        }
        if (_next < Shown)
        {
            if (_next == 0 && _passes == 0) KeptBefore = SceneRenderer.StatesKept;
            for (int i = 0; i < AFrame && _next < Shown; i++) _pictures[_next++].SetActive(true);
            return;
        }
        if (_quietFrom < 0) _quietFrom = w.FramesRun;
        int k = w.FramesRun - _quietFrom;
        if (k < Quiet) return;
        if (k == Quiet)
        {
            _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            _last!.SetActive(true);
            return;
        }
        if (k < Quiet + 2) return;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesBefore;
        LastDrawn = false;
        foreach (var item in RenderList.Current.Items) LastDrawn |= item.Graphic.GameObject == _last;
        _least = Math.Min(_least, bytes);
        if (_least == 0 || ++_passes == LeastBytes.Passes)
        {
            LastBytes = _least;
            return;
        }
        GameObject.DestroyImmediate(_canvas!.GameObject);
        _pictures.Clear();
        (_builtAt, _quietFrom, _next) = (-1, -1, 0);
    }
}
