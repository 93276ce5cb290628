/*
 * Forwards to System.Numerics, returning a copy with non-negative components; the argument stays
 * unchanged.
 */
using System.Numerics;

namespace Client;

public static class MethodExtensionForVector
{
    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);
    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);
    public static Vector4 Abs(this Vector4 v) => Vector4.Abs(v);
}
