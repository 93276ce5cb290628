using System.Numerics;

namespace Engine;

/// <summary>
/// A punch: the value is pushed by the full direction, springs back past its start (by the
/// elasticity, 0..1) and settles back on its start in n = max(1, round(vibrato × duration)) half
/// swings of shrinking size. It always ends where it started.
/// </summary>
internal sealed class PunchTween : EffectTween
{
    private Vector3 _direction;
    private int _swings;
    private float _elasticity;

    internal static PunchTween Create(TweenAccess<Vector3> access, Vector3 direction, float duration, int vibrato, float elasticity, object? target)
    {
        var t = TweenPool<PunchTween>.Get();
        t.InitEffect(access, duration, target);
        t._direction = direction;
        t._swings = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * t.Duration));
        t._elasticity = Math.Clamp(float.IsFinite(elasticity) ? elasticity : 1f, 0f, 1f);
        return t;
    }

    internal static float Offset(float t, int swings, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float phase = t * swings;
        int k = Math.Min((int)phase, swings - 1);
        float f = phase - k;
        float size = (float)(swings - k) / swings;
        float wave = MathF.Sin(MathF.PI * f);
        return (k & 1) == 0 ? size * wave : -elasticity * size * wave;
    }

    protected override void Render(float eased, int loop) => Apply(Start + _direction * Offset(eased, _swings, _elasticity));

    internal override void Recycle()
    {
        ResetEffect();
        _direction = default;
        _swings = 1;
        _elasticity = 1;
        TweenPool<PunchTween>.Return(this);
    }
}
