/*
 * Builds tweens for a RectTransform by pairing an accessor from TransformAccessors with a factory
 * method of Tweens: To, Rotate, Punch, Shake, Jump or Path. The accessor selects the property to
 * read and write, and the transform is passed last as the target, which KillTweens later uses to
 * find its tweens. Several shortcuts first widen a number or a Vector2 to the Vector3 that the
 * factory takes. Where snapping is offered, plain and punch tweens get it through SetSnapping on
 * the new tween, while shake and jump pass it to the factory.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Tween shortcuts on a transform. Each tween has the transform as its target, so
/// <c>Tweens.Kill(transform)</c> and <c>Tweens.Pause(transform)</c> reach them all.
/// "Local" means relative to the parent; "world" means canvas space (y up).
/// </summary>
public static class RectTransformTweens
{
    // ---- scale ----

    public static Tween TweenScale(this RectTransform rt, Vector3 endValue, float duration) =>
        Tweens.To(TransformAccessors.Scale(rt), endValue, duration, rt);

    /// <summary>
    /// Uniform scale: the number fills all three axes, so 2 ends at (2, 2, 2), z included.
    /// </summary>
    public static Tween TweenScale(this RectTransform rt, float endValue, float duration) =>
        rt.TweenScale(new Vector3(endValue), duration);

    // ---- position ----

    public static Tween TweenLocalMove(this RectTransform rt, Vector3 endValue, float duration, bool snapping = false) =>
        Tweens.To(TransformAccessors.LocalPos(rt), endValue, duration, rt).SetSnapping(snapping);

    /// <summary>
    /// Tweens one float through LocalX and not a whole vector, so y can have a tween of its own
    /// with another duration or ease.
    /// </summary>
    public static Tween TweenLocalMoveX(this RectTransform rt, float endValue, float duration, bool snapping = false) =>
        Tweens.To(TransformAccessors.LocalX(rt), endValue, duration, rt).SetSnapping(snapping);

    public static Tween TweenLocalMoveY(this RectTransform rt, float endValue, float duration, bool snapping = false) =>
        Tweens.To(TransformAccessors.LocalY(rt), endValue, duration, rt).SetSnapping(snapping);

    /// <summary>World position.</summary>
    public static Tween TweenMove(this RectTransform rt, Vector3 endValue, float duration, bool snapping = false) =>
        Tweens.To(TransformAccessors.Pos(rt), endValue, duration, rt).SetSnapping(snapping);

    /// <summary>
    /// The end value has two components, so it carries no z; TweenAnchorPos3D is the variant that
    /// takes one.
    /// </summary>
    public static Tween TweenAnchorPos(this RectTransform rt, Vector2 endValue, float duration, bool snapping = false) =>
        Tweens.To(TransformAccessors.Anchor(rt), endValue, duration, rt).SetSnapping(snapping);

    public static Tween TweenAnchorPosX(this RectTransform rt, float endValue, float duration, bool snapping = false) =>
        Tweens.To(TransformAccessors.AnchorX(rt), endValue, duration, rt).SetSnapping(snapping);

    public static Tween TweenAnchorPosY(this RectTransform rt, float endValue, float duration, bool snapping = false) =>
        Tweens.To(TransformAccessors.AnchorY(rt), endValue, duration, rt).SetSnapping(snapping);

    public static Tween TweenAnchorPos3D(this RectTransform rt, Vector3 endValue, float duration, bool snapping = false) =>
        Tweens.To(TransformAccessors.Anchor3D(rt), endValue, duration, rt).SetSnapping(snapping);

    // ---- rotation ----

    public static Tween TweenLocalRotate(this RectTransform rt, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Rotate(TransformAccessors.Euler(rt), endValue, duration, mode, rt);

    /// <summary>World Euler angles: the transform's own angles plus those of its parents.</summary>
    public static Tween TweenRotate(this RectTransform rt, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Rotate(TransformAccessors.WorldEuler(rt), endValue, duration, mode, rt);


    // ---- punch ----

    public static Tween TweenPunchScale(this RectTransform rt, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(TransformAccessors.Scale(rt), punch, duration, vibrato, elasticity, rt);

    /// <summary>
    /// The punch is an offset from the position at the start, not a destination. Vibrato is
    /// multiplied by the duration: 10 over a duration of 0.5 makes 5 half swings. With elasticity 0
    /// the backward half swings are flat, so the value never passes behind its start.
    /// </summary>
    public static Tween TweenPunchPosition(this RectTransform rt, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false) =>
        Tweens.Punch(TransformAccessors.LocalPos(rt), punch, duration, vibrato, elasticity, rt).SetSnapping(snapping);

    /// <summary>
    /// The punch effect works on Vector3, so the direction is widened and the three-component
    /// accessor is used; the zero adds no push on z.
    /// </summary>
    public static Tween TweenPunchAnchorPos(this RectTransform rt, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false) =>
        Tweens.Punch(TransformAccessors.Anchor3D(rt), new Vector3(punch, 0f), duration, vibrato, elasticity, rt).SetSnapping(snapping);

    /// <summary>
    /// The punch is added to the start angles as it stands, with no rotate mode to shorten it: 270
    /// on an axis pushes towards +270 degrees, not −90.
    /// </summary>
    public static Tween TweenPunchRotation(this RectTransform rt, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(TransformAccessors.Euler(rt), punch, duration, vibrato, elasticity, rt);

    // ---- shake ----

    public static Tween TweenShakePosition(this RectTransform rt, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(TransformAccessors.LocalPos(rt), duration, strength, vibrato, randomness, snapping, fadeOut, rt);

    /// <summary>Shakes the local position by <paramref name="strength"/> on x and y.</summary>
    public static Tween TweenShakePosition(this RectTransform rt, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        rt.TweenShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// The zero gives z no strength of its own; the Vector3 form is needed to match the
    /// three-component accessor.
    /// </summary>
    public static Tween TweenShakeAnchorPos(this RectTransform rt, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweens.Shake(TransformAccessors.Anchor3D(rt), duration, new Vector3(strength, 0f), vibrato, randomness, snapping, fadeOut, rt);

    /// <summary>
    /// One number serves both axes: 10 becomes (10, 10) here and (10, 10, 0) in the overload it
    /// calls.
    /// </summary>
    public static Tween TweenShakeAnchorPos(this RectTransform rt, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        rt.TweenShakeAnchorPos(duration, new Vector2(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local Euler angles by <paramref name="strength"/> degrees per axis.</summary>
    public static Tween TweenShakeRotation(this RectTransform rt, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(TransformAccessors.Euler(rt), duration, strength, vibrato, randomness, false, fadeOut, rt);

    /// <summary>Shakes the z angle (the one that turns a flat object) by <paramref name="strength"/> degrees.</summary>
    public static Tween TweenShakeRotation(this RectTransform rt, float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        rt.TweenShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Snapping is passed as false and is not a parameter, since rounding a scale near 1 would
    /// swallow a small shake. The strength is given per axis, so a uniform shake needs three equal
    /// components.
    /// </summary>
    public static Tween TweenShakeScale(this RectTransform rt, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(TransformAccessors.Scale(rt), duration, strength, vibrato, randomness, false, fadeOut, rt);

    // ---- jump ----

    /// <summary>Jumps in world space to <paramref name="endValue"/>.</summary>
    public static Tween TweenJump(this RectTransform rt, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false) =>
        Tweens.Jump(TransformAccessors.Pos(rt), endValue, jumpPower, numJumps, duration, snapping, rt);

    /// <summary>
    /// The end value and the hop's +y are both in the parent's space, so a rotated parent also
    /// turns the direction of the hop. Two jumps peak at eased progress 0.25 and 0.75, and a count
    /// below 1 acts as 1.
    /// </summary>
    public static Tween TweenLocalJump(this RectTransform rt, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false) =>
        Tweens.Jump(TransformAccessors.LocalPos(rt), endValue, jumpPower, numJumps, duration, snapping, rt);

    /// <summary>
    /// The jump interpolates all three components, so the end needs a z; a plain 0 would pull the
    /// object to depth 0. With PositionZ at 5, (100, 50) becomes (100, 50, 5). That z is read when
    /// this method is called, whereas the start is read when the tween begins, so depth holds still
    /// only if z is unchanged in between.
    /// </summary>
    public static Tween TweenJumpAnchorPos(this RectTransform rt, Vector2 endValue, float jumpPower, int numJumps, float duration, bool snapping = false) =>
        Tweens.Jump(TransformAccessors.Anchor3D(rt), new Vector3(endValue, rt.PositionZ), jumpPower, numJumps, duration, snapping, rt);

    // ---- path ----

    /// <summary>Moves in world space from where it is through <paramref name="waypoints"/>.</summary>
    public static Tween TweenPath(this RectTransform rt, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType = PathType.CatmullRom) =>
        Tweens.Path(TransformAccessors.Pos(rt), waypoints, duration, pathType, rt);

    /// <summary>
    /// Waypoints are in the parent's space. The current position is the first point of the path and
    /// need not be listed, so a single waypoint already makes a path, which is a straight line for
    /// both path types. PathTween copies the points into its own list, so later changes to the
    /// caller's list do not move the path.
    /// </summary>
    public static Tween TweenLocalPath(this RectTransform rt, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType = PathType.CatmullRom) =>
        Tweens.Path(TransformAccessors.LocalPos(rt), waypoints, duration, pathType, rt);

    // ---- control ----

    /// <summary>Kills the tweens of this transform; with <paramref name="complete"/> each first completes.</summary>
    public static int KillTweens(this RectTransform rt, bool complete = false) => Tweens.Kill(rt, complete);
}
