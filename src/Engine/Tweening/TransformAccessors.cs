/*
 * Builds the getter and setter pairs through which tweens animate a RectTransform's scale,
 * position, anchor and angles. The factories go through Of, which stores the transform as the
 * owner in a TweenAccess; the static lambdas receive it back as object and cast it with R.
 * Creating an access reads and writes nothing: each Get or Set works on the transform as it is at
 * that moment.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Where the transform tweens read and write: the transform itself through shared static getters
/// and setters, so that tweening a transform makes no delegate of its own.
/// </summary>
internal static class TransformAccessors
{
    private static RectTransform R(object o) => (RectTransform)o;

    /// <summary>
    /// A null transform throws here, while the access is being created, not later at the first
    /// read.
    /// </summary>
    private static TweenAccess<T> Of<T>(RectTransform rt, Func<object, T> get, Action<object, T> set) =>
        new(rt ?? throw new ArgumentNullException(nameof(rt)), get, set);

    internal static TweenAccess<Vector3> Scale(RectTransform rt) => Of(rt, static o => R(o).LocalScale, static (o, v) => R(o).LocalScale = v);
    internal static TweenAccess<Vector3> LocalPos(RectTransform rt) => Of(rt, static o => R(o).LocalPosition, static (o, v) => R(o).LocalPosition = v);
    internal static TweenAccess<Vector3> Pos(RectTransform rt) => Of(rt, static o => R(o).Position, static (o, v) => R(o).Position = v);
    internal static TweenAccess<Vector2> Anchor(RectTransform rt) => Of(rt, static o => R(o).AnchoredPosition, static (o, v) => R(o).AnchoredPosition = v);
    internal static TweenAccess<Vector3> Anchor3D(RectTransform rt) => Of(rt, static o => R(o).AnchoredPosition3D, static (o, v) => R(o).AnchoredPosition3D = v);
    internal static TweenAccess<Vector3> Euler(RectTransform rt) => Of(rt, static o => R(o).LocalEulerAngles, static (o, v) => R(o).LocalEulerAngles = v);
    /// <summary>
    /// The setter takes off the ancestors' sum as it stands at that write: with parents adding up
    /// to 30 on Z, setting 90 stores 60 locally.
    /// </summary>
    internal static TweenAccess<Vector3> WorldEuler(RectTransform rt) =>
        Of(rt, static o => R(o).LocalEulerAngles + ParentAngles(R(o)), static (o, v) => R(o).LocalEulerAngles = v - ParentAngles(R(o)));

    /// <summary>
    /// Y and Z are reread at each write, so tweens on different axes can run together without
    /// undoing one another.
    /// </summary>
    internal static TweenAccess<float> LocalX(RectTransform rt) =>
        Of(rt, static o => R(o).LocalPosition.X, static (o, x) => { var p = R(o).LocalPosition; R(o).LocalPosition = new Vector3(x, p.Y, p.Z); });
    internal static TweenAccess<float> LocalY(RectTransform rt) =>
        Of(rt, static o => R(o).LocalPosition.Y, static (o, y) => { var p = R(o).LocalPosition; R(o).LocalPosition = new Vector3(p.X, y, p.Z); });
    internal static TweenAccess<float> AnchorX(RectTransform rt) =>
        Of(rt, static o => R(o).AnchoredPosition.X, static (o, x) => R(o).AnchoredPosition = new Vector2(x, R(o).AnchoredPosition.Y));
    internal static TweenAccess<float> AnchorY(RectTransform rt) =>
        Of(rt, static o => R(o).AnchoredPosition.Y, static (o, y) => R(o).AnchoredPosition = new Vector2(R(o).AnchoredPosition.X, y));

    /// <summary>
    /// Adds the ancestors' local angles axis by axis, without composing rotations; rt itself is
    /// left out, and a root gives zero.
    /// </summary>
    private static Vector3 ParentAngles(RectTransform rt)
    {
        var sum = Vector3.Zero;
        for (var p = rt.Parent; p != null; p = p.Parent) sum += p.LocalEulerAngles;
        return sum;
    }
}
