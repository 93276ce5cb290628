using System.Numerics;

namespace Client;

/// <summary>The description of one skeletal-animation decoration; callers often reuse one for a pair.</summary>
public sealed class UISkeletonAnimInfo
{
    public uint Id;
    public Vector2 Scale = new(100, 100);
    public Vector2 Position = Vector2.Zero;
    public Vector3 Rotation = Vector3.Zero;
    public float AnimationSpeed = 0.7f;
    public RectTransform? Parent;
    public AnimatorState State = AnimatorState.Idle;
}
