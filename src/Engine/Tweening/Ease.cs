namespace Engine;

/// <summary>
/// Easing curves. The numbers are stored in tables and authored values, so they never change.
/// <see cref="Unset"/> means the default curve, <see cref="EaseCurves.DefaultEase"/>.
/// </summary>
public enum Ease
{
    Unset = 0,
    Linear = 1,
    InSine = 2, OutSine = 3, InOutSine = 4,
    InQuad = 5, OutQuad = 6, InOutQuad = 7,
    InCubic = 8, OutCubic = 9, InOutCubic = 10,
    InQuart = 11, OutQuart = 12, InOutQuart = 13,
    InQuint = 14, OutQuint = 15, InOutQuint = 16,
    InExpo = 17, OutExpo = 18, InOutExpo = 19,
    InCirc = 20, OutCirc = 21, InOutCirc = 22,
    InElastic = 23, OutElastic = 24, InOutElastic = 25,
    InBack = 26, OutBack = 27, InOutBack = 28,
    InBounce = 29, OutBounce = 30, InOutBounce = 31,
    Flash = 32, InFlash = 33, OutFlash = 34, InOutFlash = 35,
    /// <summary>Jumps straight to the end (used for tweens of no duration).</summary>
    InternalZero = 36,
    /// <summary>A curve given as a function (<see cref="Tween.SetEase(Func{float, float})"/>); linear without one.</summary>
    InternalCustom = 37,
}
