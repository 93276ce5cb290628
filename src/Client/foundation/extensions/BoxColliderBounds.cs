/*
 * Carries a mutable centre and size, in world units or screen pixels depending on the producing
 * method.
 */
using System.Numerics;

namespace Client;

public sealed class BoxColliderBounds
{
    public Vector3 center;
    public Vector3 size;
}
