/*
 * Pins the numeric values of Ease and the curves behind them. A table gives each number from 0 to
 * 37 its value at the start, middle and end, and a second test passes explicit overshoot,
 * amplitude, period or custom curve arguments. For example, number 5 squares the time, 0.5 * 0.5 =
 * 0.25, and number 6 mirrors it, 1 - 0.25 = 0.75.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class EaseTests
{
    // Ease number, value at t = 0, 0.5 and 1 with the default overshoot/amplitude (1.70158) and period.
    public static TheoryData<int, float, float, float> Curves => new()
    {
        { 0, 0f, 0.75f, 1f },              // unset = out-quad
        { 1, 0f, 0.5f, 1f },
        { 2, 0f, 0.29289322f, 1f }, { 3, 0f, 0.70710677f, 1f }, { 4, 0f, 0.5f, 1f },
        { 5, 0f, 0.25f, 1f }, { 6, 0f, 0.75f, 1f }, { 7, 0f, 0.5f, 1f },
        { 8, 0f, 0.125f, 1f }, { 9, 0f, 0.875f, 1f }, { 10, 0f, 0.5f, 1f },
        { 11, 0f, 0.0625f, 1f }, { 12, 0f, 0.9375f, 1f }, { 13, 0f, 0.5f, 1f },
        { 14, 0f, 0.03125f, 1f }, { 15, 0f, 0.96875f, 1f }, { 16, 0f, 0.5f, 1f },
        { 17, 0f, 0.03125f, 1f }, { 18, 0f, 0.96875f, 1f }, { 19, 0f, 0.5f, 1f },
        { 20, 0f, 0.13397460f, 1f }, { 21, 0f, 0.86602540f, 1f }, { 22, 0f, 0.5f, 1f },
        { 23, 0f, -0.05288374f, 1f }, { 24, 0f, 0.97836626f, 1f }, { 25, 0f, 0.5f, 1f },
        { 26, 0f, -0.0876975f, 1f }, { 27, 0f, 1.0876975f, 1f }, { 28, 0f, 0.5f, 1f },
        { 29, 0f, 0.234375f, 1f }, { 30, 0f, 0.765625f, 1f }, { 31, 0f, 0.5f, 1f },
        // Flashes: round(1.70158) = 2 flashes, so 0 → 1 → 0 → 1; at 0.5 the fall is half done.
        { 32, 0f, 0.5f, 1f }, { 33, 0f, 0.75f, 1f }, { 34, 0f, 0.25f, 1f }, { 35, 0f, 0.5f, 1f },
        { 36, 1f, 1f, 1f },                // internal zero: straight to the end
        { 37, 0f, 0.5f, 1f },              // internal custom without a curve: linear
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void EachCurveHasTheTableValues(int number, float at0, float atHalf, float at1)
    {
        var ease = (Ease)number;
        // Casting any int to an enum succeeds, so this is what catches a number without a member.
        Assert.True(Enum.IsDefined(ease));
        Assert.Equal(at0, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(atHalf, EaseCurves.Evaluate(ease, 0.5f), 5);
        Assert.Equal(at1, EaseCurves.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void ParametersChangeTheCurves()
    {
        // With t - 1 = -0.5 the curve is 0.25 * (2 * -0.5 + 1) + 1, and the bracket is zero,
        // leaving exactly 1.
        Assert.Equal(1f, EaseCurves.Evaluate(Ease.OutBack, 0.5f, 1f), 5);            // overshoot 1
        // The decay 2^-5 = 0.03125 meets a sine of -1 at this time, so 1 - 0.03125 = 0.96875.
        Assert.Equal(0.96875f, EaseCurves.Evaluate(Ease.OutElastic, 0.5f, 1f, 0.5f), 5); // amplitude 1, period 0.5
        Assert.Equal(0.75f, EaseCurves.Evaluate(Ease.Flash, 0.5f, 2f, 1f), 5);        // flashes fade out
        // Three flashes make five legs, and 0.5 * 5 = 2.5 falls halfway along the third, a rising
        // one.
        Assert.Equal(0.5f, EaseCurves.Evaluate(Ease.Flash, 0.5f, 3f), 5);              // 0→1→0→1→0→1: midway up
        Assert.Equal(0.25f, EaseCurves.Evaluate(Ease.InternalCustom, 0.5f, custom: t => t * t), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(Ease.Linear, 7f));                         // time is clamped
    }
}
