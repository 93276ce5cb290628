using System.Numerics;

namespace Client;

/// <summary>Moves the scene camera after a target with smoothing, inside <see cref="limitPos"/> (half-ranges around the start).</summary>
public sealed class ZRCameraFllow
{
    private ZRCameraCtrl? cameraCtrl;
    private RectTransform? trmTarget;
    public float smoothTime = 0.3f;
    private Vector3 cameraVelocity;
    private Vector3 vec3LookatPos;
    private Vector3 vector;
    /// <summary>How far the camera may go from the centre, in x and y (0 = no limit).</summary>
    public Vector2 limitPos;

    public RectTransform? Target => trmTarget;

    /// <summary>Dragging is allowed while nothing is followed.</summary>
    public bool DragSupport => trmTarget == null || trmTarget.GameObject.IsDestroyed;

    public void Start(ZRCameraCtrl ctrl)
    {
        cameraCtrl = ctrl;
        UpdateOffset();
    }

    public void OnSceneChangeOK()
    {
        cameraVelocity = Vector3.Zero;
        UpdateOffset();
    }

    /// <summary>Follows a new target; null stops following and leaves the camera where it is.</summary>
    public void ChangeTarget(RectTransform? target)
    {
        trmTarget = target;
        cameraVelocity = Vector3.Zero;
    }

    public void Update()
    {
        if (cameraCtrl == null || DragSupport) return;
        var cam = cameraCtrl.Transform;
        var t = trmTarget!.Position;
        vec3LookatPos = new Vector3(t.X, t.Y, cam.Position.Z);
        var limited = LimitMovePosY(LimitMovePosX(new Vector2(vec3LookatPos.X, vec3LookatPos.Y)));
        vector = SmoothDamp(cam.Position, new Vector3(limited.X, limited.Y, cam.Position.Z), ref cameraVelocity, smoothTime, Time.DeltaTime);
        cam.Position = vector;
    }

    /// <summary>The follow range: the drag part's offsets.</summary>
    public void UpdateOffset()
    {
        if (cameraCtrl == null) return;
        limitPos = new Vector2(cameraCtrl.OffsetWidth, cameraCtrl.OffsetHeight);
    }

    public Vector2 LimitMovePosX(Vector2 sourcePos)
    {
        var c = cameraCtrl?.CameraDrag.Centre ?? Vector2.Zero;
        if (limitPos.X > 0) sourcePos.X = Math.Clamp(sourcePos.X, c.X - limitPos.X, c.X + limitPos.X);
        return sourcePos;
    }

    public Vector3 LimitMovePosY(Vector2 sourcePos)
    {
        var c = cameraCtrl?.CameraDrag.Centre ?? Vector2.Zero;
        if (limitPos.Y > 0) sourcePos.Y = Math.Clamp(sourcePos.Y, c.Y - limitPos.Y, c.Y + limitPos.Y);
        return new Vector3(sourcePos, 0);
    }

    private static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smooth, float dt)
    {
        smooth = Math.Max(0.0001f, smooth);
        float omega = 2f / smooth, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if (Vector3.Dot(target - current, result - target) > 0)
        {
            result = target;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
