using System.Numerics;

namespace Client;

/// <summary>
/// An orbit camera around a model: one finger dragging turns it around its target, two fingers
/// pinching move it nearer (spreading) or farther (closing), between 3 and 18.5 in steps of 0.5;
/// the pitch stays within its limits, the yaw is free.
/// </summary>
public sealed class ChangeSkinCamera : Component
{
    public const float AxisFactor = 0.02f, Step = 0.5f, Nearest = 3f, Farthest = 18.5f;

    /// <summary>One finger of the input step: its screen position and whether it moved.</summary>
    public readonly record struct Finger(Vector2 Position, bool Moving);

    public RectTransform? target;
    public float distance = 10f;
    public float xSpeed = 250f;
    public float ySpeed = 120f;
    public int yMinLimit = -20;
    public int yMaxLimit = 80;
    public float x;
    public float y;
    public Vector2 oldPosition1, oldPosition2;

    public override void Start()
    {
        var euler = Transform.LocalEulerAngles;
        x = euler.Y;
        y = euler.X;
    }

    /// <summary>One drag step of the input area: the pointer is the one finger, its movement the axes.</summary>
    public void Move(PointerEventData? eventData) =>
        Move(Input.PointerHeld ? [new Finger(Input.PointerPosition, Input.PointerDelta != Vector2.Zero)] : [], Input.PointerDelta);

    /// <summary>One input step from the fingers present and the pointer axes ("Mouse X", "Mouse Y").</summary>
    public void Move(IReadOnlyList<Finger> fingers, Vector2 axis)
    {
        if (fingers.Count == 1 && fingers[0].Moving)
        {
            x += axis.X * xSpeed * AxisFactor;
            y -= axis.Y * ySpeed * AxisFactor;
        }
        if (fingers.Count >= 2 && fingers[0].Moving && fingers[1].Moving)
        {
            var p1 = fingers[0].Position;
            var p2 = fingers[1].Position;
            if (isEnlarge(oldPosition1, oldPosition2, p1, p2))
            {
                if (distance > Nearest) distance -= Step;
            }
            else if (distance < Farthest)
            {
                distance += Step;
            }
            oldPosition1 = p1;
            oldPosition2 = p2;
        }
    }

    public static bool isEnlarge(Vector2 oP1, Vector2 oP2, Vector2 nP1, Vector2 nP2) => Vector2.Distance(nP1, nP2) > Vector2.Distance(oP1, oP2);

    public override void LateUpdate()
    {
        if (target == null || target.GameObject.IsDestroyed) return;
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        var (rotation, offset) = Place(x, y, distance);
        Transform.LocalEulerAngles = rotation;
        Transform.Position = offset + target.Position;
    }

    /// <summary>The camera's Euler angles (pitch, yaw, 0) and its offset from the target: the rotation applied to (0, 0, −distance).</summary>
    public static (Vector3 Euler, Vector3 Offset) Place(float yaw, float pitch, float distance)
    {
        var q = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        return (new Vector3(pitch, yaw, 0f), Vector3.Transform(new Vector3(0f, 0f, -distance), q));
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
