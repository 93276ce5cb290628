using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D camera. Its object's world position is the centre of the view; the orthographic size is
/// half the view's height in world units (540 shows one world unit per canvas unit). A canvas
/// drawn through a camera multiplies <see cref="WorldToCanvas"/> in. A camera that is not
/// orthographic is faked: the field of view scales the view as if it were the size at 60 degrees.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_enabled = new();

    static Camera() => EngineStatics.Register(() => s_enabled.Clear());

    public const string MainCameraTag = "MainCamera";

    [Authored] public bool Orthographic { get; set; } = true;
    [Authored] public float OrthographicSize { get; set; } = Screen.ReferenceHeight / 2f;
    [Authored] public float FieldOfView { get; set; } = 60f;
    /// <summary>Cameras draw in increasing depth.</summary>
    [Authored] public float Depth { get; set; }
    [Authored] public Color BackgroundColor { get; set; } = Color.Black;
    /// <summary>Render layers drawn, one bit per layer (all by default).</summary>
    [Authored] public int CullingMask { get; set; } = -1;
    /// <summary>Draws into this texture instead of the screen when set.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in s_enabled) if (c.GameObject.Tag == MainCameraTag) return c;
            return s_enabled.Count > 0 ? s_enabled[0] : null;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => s_enabled;

    public override void OnEnable() { if (!s_enabled.Contains(this)) s_enabled.Add(this); }
    public override void OnDisable() => s_enabled.Remove(this);
    public override void OnDestroy() => s_enabled.Remove(this);

    /// <summary>Half the view height in world units, field of view included.</summary>
    public float ViewHalfHeight
    {
        get
        {
            float size = Math.Max(1e-3f, OrthographicSize);
            if (Orthographic) return size;
            float fov = Math.Clamp(FieldOfView, 1f, 179f);
            return size * MathF.Tan(fov * MathF.PI / 360f) / MathF.Tan(MathF.PI / 6f);
        }
    }

    /// <summary>Canvas units per world unit.</summary>
    public float Zoom => Screen.ReferenceHeight / 2f / ViewHalfHeight;

    /// <summary>The world rectangle the camera shows (reference canvas proportions).</summary>
    public Rect ViewRect
    {
        get
        {
            float h = ViewHalfHeight, w = h * Screen.ReferenceWidth / Screen.ReferenceHeight;
            var p = Transform.Position;
            return new Rect(p.X - w, p.Y - h, 2 * w, 2 * h);
        }
    }

    /// <summary>World (y-up) to reference-canvas units (y-up, origin lower-left), row vectors.</summary>
    public Matrix3x2 WorldToCanvas
    {
        get
        {
            var p = Transform.Position;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(Zoom) *
                   Matrix3x2.CreateTranslation(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f);
        }
    }

    public Matrix3x2 CanvasToWorld
    {
        get
        {
            Matrix3x2.Invert(WorldToCanvas, out var inv);
            return inv;
        }
    }

    public Vector2 WorldToCanvasPoint(Vector2 world) => Vector2.Transform(world, WorldToCanvas);
    public Vector2 CanvasToWorldPoint(Vector2 canvas) => Vector2.Transform(canvas, CanvasToWorld);

    /// <summary>World point to window pixels (y-down).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => Screen.CanvasToScreen(WorldToCanvasPoint(new Vector2(world.X, world.Y)));

    /// <summary>Window pixels (y-down) to a world point at z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var w = CanvasToWorldPoint(Screen.ScreenToCanvas(screen));
        return new Vector3(w.X, w.Y, 0);
    }
}
