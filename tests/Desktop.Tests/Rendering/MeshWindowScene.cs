/*
 * Builds a fixed scene, runs it in a real window and hands back two pictures with the places of
 * the things in them. RunWindow creates the window, whose callback calls Build; the frame handler
 * then does the rest by frame number. At the first chosen frame it captures, collects positions
 * and emits a droplet; at the second it captures again, notes the ripple's size and closes the
 * window. Run returns only after that, or throws if the pictures were not taken.
 */
using System.Numerics;
using Client;
using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>
/// The mesh window: a filled hexagon, an outlined one, a textured one, one at half group alpha, a
/// square between two images, a square half outside a rectangle mask; and striped bars on a canvas
/// seen through a camera that ripples. Captures the picture before a droplet and a few frames after.
/// </summary>
public sealed class MeshWindowScene
{
    /// <summary>
    /// The first picture is taken at frame 6 and the second at frame 6 + 8 = 14.
    /// </summary>
    public const int BeforeFrame = 6, RippleFrames = 8;

    public static readonly Color Green = new(0, 1, 0), Red = new(1, 0, 0), Magenta = new(1, 0, 1),
        YellowUnder = new(1, 1, 0), CyanOver = new(0, 1, 1), Orange = new(1, 0.5f, 0);

    private readonly MeshWindowResult _result = new();
    private readonly List<ZRPolygonPast> _polygons = new();
    private readonly List<RectTransform> _boxes = new();
    /// <summary>
    /// The middle of the striped bars, which span 40 to 840 across and 140 to 940 up.
    /// </summary>
    private readonly Vector2 _dropCanvas = new(440, 540);
    /// <summary>
    /// Holds an exception from the frame handler until the window has closed, when RunWindow throws
    /// it on as the inner exception.
    /// </summary>
    private Exception? _failure;

    /// <summary>Runs the window on this thread until the pictures are taken.</summary>
    public static MeshWindowResult Run() => new MeshWindowScene().RunWindow();

    private MeshWindowResult RunWindow()
    {
        var options = DesktopOptions.Parse(new[] { "--size", "1280x720", "--mute", "--log-level", "warning" });
        // Set by the callback that builds the scene; the frame handler relies on it being there by
        // frame 6.
        ZRCameraCtrl? ripple = null;
        using (var window = Program.CreateWindow(options, _ => ripple = Build()))
        {
            // the ripple's age is counted in frames, however slowly the software renderer draws them
            window.Lockstep = true;
            window.FrameDrawn += w =>
            {
                try
                {
                    if (w.FramesRun == BeforeFrame)
                    {
                        _result.Before = w.Capture();
                        // Positions are gathered in the same frame as the picture, so they
                        // describe what it shows. This also sets DropAt, so it must come before
                        // Emit.
                        Collect();
                        ripple!.Emit(_result.DropAt);
                    }
                    else if (w.FramesRun == BeforeFrame + RippleFrames)
                    {
                        _result.Rippled = w.Capture();
                        // The droplet's time serves as its radius in canvas heights: at a scale of
                        // 2/3, a time of 0.1 gives 0.1 * 1080 * 2/3 = 72 window pixels.
                        _result.RippleRadius = ripple!.Droplets[0].time * Engine.Screen.ReferenceHeight * Engine.Screen.Scale;
                        _result.ImagePasses = w.Renderer!.Effects.Runs;
                        w.Exit();
                    }
                }
                catch (Exception e)
                {
                    _failure = e;
                    w.Exit();
                }
            };
            window.Run();
        }
        // Checked first, because a failure can also leave Rippled null and the second message
        // would then hide the cause.
        if (_failure != null) throw new InvalidOperationException("the mesh window failed", _failure);
        if (_result.Rippled == null) throw new InvalidOperationException("the mesh window closed before its pictures were taken");
        return _result;
    }

    private ZRCameraCtrl Build()
    {
        var cameraGo = new GameObject("SceneCamera");
        // The centre of the 1920x1080 canvas.
        cameraGo.Transform.LocalPosition = new Vector3(960, 540, 0);
        var ctrl = cameraGo.AddComponent<ZRCameraCtrl>();
        var scene = Canvas.CreateRoot("SceneCanvas", 0);
        scene.WorldCamera = ctrl.MainCamera;
        for (int i = 0; i < 16; i++)
            Node("Bar" + i, scene.Transform, 40 + i * 50, 140, 50, 800, Vector2.Zero).AddComponent<Image>().Color =
                i % 2 == 0 ? Color.White : new Color(0.1f, 0.2f, 0.8f);

        var ui = Canvas.CreateRoot("UiCanvas", 1);
        Polygon("Filled", ui.Transform, new Vector2(1150, 760), 360, Green);
        var outline = Polygon("Outline", ui.Transform, new Vector2(1550, 760), 300, Red);
        outline.Fill = false;
        outline.Thickness = 30;
        var textured = Polygon("Textured", ui.Transform, new Vector2(1150, 330), 300, Color.White);
        // top row red, bottom row blue
        textured.texture = new Engine.Texture2D("rows", 1, 2) { Pixels = new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 } };
        var faded = Polygon("Faded", ui.Transform, new Vector2(1750, 330), 160, Color.White);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        // Under, Square and Over overlap and are created back to front, so the square has one
        // image behind it and one in front. Reordering these calls changes what the picture shows.
        Box("Under", ui.Transform, 1380, 250, 100, 200, YellowUnder);
        var square = Polygon("Square", ui.Transform, new Vector2(1460, 330), 200, Magenta);
        square.Rotation = 45;
        Box("Over", ui.Transform, 1380, 380, 160, 40, CyanOver);

        var mask = Node("Mask", ui.Transform, 1480, 40, 300, 140, Vector2.Zero);
        mask.AddComponent<RectMask2D>();
        _boxes.Add(mask.Transform);
        // The position counts from the mask's bottom-left corner, so the centre lies on its left
        // edge, halfway up its height of 140, and about half the square falls outside.
        var clipped = Polygon("Clipped", mask.Transform, new Vector2(0, 70), 180, Orange);
        clipped.Rotation = 45;
        return ctrl;
    }

    private ZRPolygonPast Polygon(string name, RectTransform parent, Vector2 centre, float size, Color colour)
    {
        var p = Node(name, parent, centre.X, centre.Y, size, size, new Vector2(0.5f, 0.5f)).AddComponent<ZRPolygonPast>();
        p.Color = colour;
        // The name picks the shape: these two get four corners, the others six. Renaming a square
        // in Build would turn it into a hexagon.
        p.DrawPolygon(name is "Square" or "Clipped" ? 4 : 6);
        _polygons.Add(p);
        return p;
    }

    private void Box(string name, RectTransform parent, float x, float y, float w, float h, Color colour)
    {
        var go = Node(name, parent, x, y, w, h, Vector2.Zero);
        go.AddComponent<Image>().Color = colour;
        _boxes.Add(go.Transform);
    }

    private static GameObject Node(string name, RectTransform parent, float x, float y, float w, float h, Vector2 pivot)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        // Both anchors at the parent's bottom-left corner make x and y plain offsets from it and
        // SizeDelta the full size.
        t.AnchorMin = t.AnchorMax = Vector2.Zero;
        t.Pivot = pivot;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(w, h);
        return go;
    }

    private void Collect()
    {
        // Results are keyed by object name, so two recorded objects sharing a name would overwrite
        // each other.
        foreach (var p in _polygons)
        {
            var world = p.Transform.LocalToWorld;
            // Corners are local to the polygon, so they go through its world matrix, which
            // includes the 45 degree turns, before being mapped to window pixels.
            _result.Corners[p.GameObject.Name] = p.GetCorners()
                .Select(c => Engine.Screen.CanvasToScreen(Vector2.Transform(c, world))).ToArray();
            _result.Rects[p.GameObject.Name] = SceneRenderer.ToScreen(p.Transform.WorldRect);
        }
        foreach (var b in _boxes) _result.Rects[b.GameObject.Name] = SceneRenderer.ToScreen(b.WorldRect);
        _result.DropAt = Engine.Screen.CanvasToScreen(_dropCanvas);
    }
}
