using System.Numerics;

namespace Client;

/// <summary>Keeps its object at another object's world position plus an offset, every frame.</summary>
public sealed class BindTransform : Component
{
    [Authored] public RectTransform? targetTransform;
    [Authored] public Vector3 vec;

    public override void Update()
    {
        if (targetTransform == null || targetTransform.GameObject.IsDestroyed) return;
        Transform.Position = targetTransform.Position + vec;
    }
}
