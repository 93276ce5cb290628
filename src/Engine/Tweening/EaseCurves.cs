namespace Engine;

/// <summary>
/// The easing curves on normalised time: <c>Evaluate(ease, t)</c> maps t in [0, 1] to the eased
/// progress (0 at the start, 1 at the end; elastic and back curves overshoot).
/// </summary>
public static class EaseCurves
{
    /// <summary>The overshoot of the back curves and the amplitude of the elastic ones when none is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The curve that <see cref="Ease.Unset"/> stands for.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Eased progress at normalised time <paramref name="t"/>.
    /// <paramref name="overshootOrAmplitude"/>: the overshoot of the back curves, the amplitude of the
    /// elastic ones (below 1 counts as 1) and the number of flashes of the flash curves (rounded, at least 1).
    /// <paramref name="period"/>: the period of the elastic curves as a fraction of the duration
    /// (0 = 0.3, or 0.45 for in-out), and for the flash curves how the flashes fade, from −1
    /// (they grow) through 0 (even) to 1 (they die out).
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = DefaultOvershoot, float period = 0f, Func<float, float>? custom = null)
    {
        if (float.IsNaN(t)) t = 0;
        t = Math.Clamp(t, 0f, 1f);
        float s = overshootOrAmplitude;
        switch (ease)
        {
            case Ease.Unset: return Evaluate(DefaultEase, t, s, period);
            case Ease.Linear: return t;

            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);

            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad:
                t *= 2f;
                if (t < 1f) return 0.5f * t * t;
                t -= 1f;
                return -0.5f * (t * (t - 2f) - 1f);

            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: t -= 1f; return t * t * t + 1f;
            case Ease.InOutCubic:
                t *= 2f;
                if (t < 1f) return 0.5f * t * t * t;
                t -= 2f;
                return 0.5f * (t * t * t + 2f);

            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: t -= 1f; return -(t * t * t * t - 1f);
            case Ease.InOutQuart:
                t *= 2f;
                if (t < 1f) return 0.5f * t * t * t * t;
                t -= 2f;
                return -0.5f * (t * t * t * t - 2f);

            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: t -= 1f; return t * t * t * t * t + 1f;
            case Ease.InOutQuint:
                t *= 2f;
                if (t < 1f) return 0.5f * t * t * t * t * t;
                t -= 2f;
                return 0.5f * (t * t * t * t * t + 2f);

            case Ease.InExpo: return t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t == 0f) return 0f;
                if (t == 1f) return 1f;
                t *= 2f;
                if (t < 1f) return 0.5f * MathF.Pow(2f, 10f * (t - 1f));
                return 0.5f * (2f - MathF.Pow(2f, -10f * (t - 1f)));

            case Ease.InCirc: return -(MathF.Sqrt(1f - t * t) - 1f);
            case Ease.OutCirc: t -= 1f; return MathF.Sqrt(1f - t * t);
            case Ease.InOutCirc:
                t *= 2f;
                if (t < 1f) return -0.5f * (MathF.Sqrt(1f - t * t) - 1f);
                t -= 2f;
                return 0.5f * (MathF.Sqrt(1f - t * t) + 1f);

            case Ease.InElastic:
            {
                if (t == 0f) return 0f;
                if (t == 1f) return 1f;
                float p = period > 0f ? period : 0.3f;
                float a = ElasticShift(s, p, out float shift);
                t -= 1f;
                return -(a * MathF.Pow(2f, 10f * t) * MathF.Sin((t - shift) * TwoPi / p));
            }
            case Ease.OutElastic:
            {
                if (t == 0f) return 0f;
                if (t == 1f) return 1f;
                float p = period > 0f ? period : 0.3f;
                float a = ElasticShift(s, p, out float shift);
                return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * TwoPi / p) + 1f;
            }
            case Ease.InOutElastic:
            {
                if (t == 0f) return 0f;
                if (t == 1f) return 1f;
                float p = period > 0f ? period : 0.45f;
                float a = ElasticShift(s, p, out float shift);
                t = t * 2f - 1f;
                if (t < 0f) return -0.5f * (a * MathF.Pow(2f, 10f * t) * MathF.Sin((t - shift) * TwoPi / p));
                return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * TwoPi / p) * 0.5f + 1f;
            }

            case Ease.InBack: return t * t * ((s + 1f) * t - s);
            case Ease.OutBack: t -= 1f; return t * t * ((s + 1f) * t + s) + 1f;
            case Ease.InOutBack:
                s *= 1.525f;
                t *= 2f;
                if (t < 1f) return 0.5f * (t * t * ((s + 1f) * t - s));
                t -= 2f;
                return 0.5f * (t * t * ((s + 1f) * t + s) + 2f);

            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                if (t < 0.5f) return (1f - OutBounce(1f - 2f * t)) * 0.5f;
                return OutBounce(2f * t - 1f) * 0.5f + 0.5f;

            case Ease.Flash:
            case Ease.InFlash:
            case Ease.OutFlash:
            case Ease.InOutFlash:
                return FlashCurve(ease, t, s, period);

            case Ease.InternalZero: return 1f;
            case Ease.InternalCustom: return custom != null ? custom(t) : t;
            default: return Evaluate(DefaultEase, t, s, period);
        }
    }

    private static float ElasticShift(float amplitude, float period, out float shift)
    {
        if (amplitude < 1f)
        {
            shift = period / 4f;
            return 1f;
        }
        shift = period / TwoPi * MathF.Asin(1f / amplitude);
        return amplitude;
    }

    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return k * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return k * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }

    /// <summary>
    /// Flashes: n = round(overshoot) rises to the end value with n − 1 falls back to the start between
    /// them, each segment eased linear, in, out or in-out (quadratic). <paramref name="period"/> fades the
    /// flashes' swing: p &gt; 0 shrinks it over time by the factor 1 − p·t, p &lt; 0 grows it by 1 + p·(1 − t).
    /// The curve always ends at 1.
    /// </summary>
    private static float FlashCurve(Ease ease, float t, float overshoot, float period)
    {
        int flashes = Math.Max(1, (int)MathF.Round(overshoot));
        int segments = 2 * flashes - 1;
        if (t >= 1f) return 1f;
        float pos = t * segments;
        int k = Math.Min((int)pos, segments - 1);
        float f = pos - k;
        f = ease switch
        {
            Ease.InFlash => f * f,
            Ease.OutFlash => -f * (f - 2f),
            Ease.InOutFlash => f < 0.5f ? 2f * f * f : 1f - 2f * (1f - f) * (1f - f),
            _ => f,
        };
        float raw = (k & 1) == 0 ? f : 1f - f;
        float p = Math.Clamp(period, -1f, 1f);
        float strength = p >= 0f ? 1f - p * t : 1f + p * (1f - t);
        return 1f + (raw - 1f) * strength;
    }
}
