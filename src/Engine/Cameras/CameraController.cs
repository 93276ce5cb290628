using System.Numerics;

namespace Engine;

/// <summary>
/// Moves a camera: follows a target with smoothing, drags by screen deltas, zooms between
/// orthographic-size limits, and keeps the view inside <see cref="Bounds"/> (when it has a size).
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>0 snaps to the target; larger values follow faster (per second).</summary>
    [Authored] public float FollowSmoothing { get; set; } = 5f;
    /// <summary>World rectangle the view stays inside; an empty rectangle means no limits.</summary>
    [Authored] public Rect Bounds { get; set; }
    [Authored] public float MinSize { get; set; } = 100f;
    [Authored] public float MaxSize { get; set; } = 2000f;
    /// <summary>Orthographic-size change per unit of <see cref="Zoom"/>.</summary>
    [Authored] public float ZoomSpeed { get; set; } = 50f;
    /// <summary>Offset added to the target's position.</summary>
    [Authored] public Vector2 FollowOffset { get; set; }

    public RectTransform? Target { get; private set; }

    /// <summary>Raised after the camera moved in the late-update step.</summary>
    public event Action<CameraController>? LateUpdated;

    public Camera? Camera => GetComponent<Camera>();

    /// <summary>Follows a new target; null stops following.</summary>
    public void ChangeTarget(RectTransform? target) => Target = target;

    /// <summary>Moves the view against a pointer drag of <paramref name="screenDelta"/> pixels (y-down).</summary>
    public void Drag(Vector2 screenDelta)
    {
        var cam = Camera;
        if (cam == null) return;
        float perPixel = 1f / (Screen.Scale * cam.Zoom);
        var p = Transform.Position;
        SetCentre(new Vector2(p.X - screenDelta.X * perPixel, p.Y + screenDelta.Y * perPixel));
    }

    /// <summary>Positive zooms in (smaller size), negative out; clamped to the limits.</summary>
    public void Zoom(float amount) => ZoomTo((Camera?.OrthographicSize ?? 0) - amount * ZoomSpeed);

    public void ZoomTo(float size)
    {
        var cam = Camera;
        if (cam == null) return;
        float lo = Math.Min(MinSize, MaxSize), hi = Math.Max(MinSize, MaxSize);
        cam.OrthographicSize = Math.Clamp(size, lo, hi);
        var p = Transform.Position;
        SetCentre(new Vector2(p.X, p.Y));
    }

    public override void LateUpdate()
    {
        if (Target != null && !Target.GameObject.IsDestroyed)
        {
            var t = Target.Position;
            var goal = new Vector2(t.X, t.Y) + FollowOffset;
            var p = Transform.Position;
            var cur = new Vector2(p.X, p.Y);
            float k = FollowSmoothing <= 0 ? 1f : 1f - MathF.Exp(-FollowSmoothing * Time.DeltaTime);
            SetCentre(Vector2.Lerp(cur, goal, k));
        }
        LateUpdated?.Invoke(this);
    }

    /// <summary>Places the view centre, clamped so the view stays inside the bounds.</summary>
    public void SetCentre(Vector2 centre)
    {
        var cam = Camera;
        if (cam != null && Bounds.width > 0 && Bounds.height > 0)
        {
            float h = cam.ViewHalfHeight, w = h * Screen.ReferenceWidth / Screen.ReferenceHeight;
            centre.X = Bounds.width <= 2 * w ? Bounds.center.X : Math.Clamp(centre.X, Bounds.xMin + w, Bounds.xMax - w);
            centre.Y = Bounds.height <= 2 * h ? Bounds.center.Y : Math.Clamp(centre.Y, Bounds.yMin + h, Bounds.yMax - h);
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(centre.X, centre.Y, p.Z);
    }
}
