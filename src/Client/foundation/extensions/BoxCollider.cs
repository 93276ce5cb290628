using System.Numerics;

namespace Client;

/// <summary>A box in its object's local space: a centre and a size (no physics; used for screen frames).</summary>
public sealed class BoxCollider : Component
{
    [Authored] public Vector3 center;
    [Authored] public Vector3 size = Vector3.One;
}
