using System.Numerics;

namespace Engine;

/// <summary>
/// A jump: moves from the start to the end value while hopping up (+y) <c>jumps</c> times; each hop
/// is a parabola that peaks <c>power</c> above the straight line.
/// </summary>
internal sealed class JumpTween : EffectTween
{
    private Vector3 _end;
    private float _power;
    private int _jumps;

    internal static JumpTween Create(TweenAccess<Vector3> access, Vector3 end, float power, int jumps, float duration, bool snapping, object? target)
    {
        var t = TweenPool<JumpTween>.Get();
        t.InitEffect(access, duration, target);
        t._end = end;
        t._power = float.IsFinite(power) ? power : 0f;
        t._jumps = Math.Max(1, jumps);
        t.Snapping = snapping;
        return t;
    }

    protected override void Begin()
    {
        base.Begin();
        if (Relative) _end += Start;
    }

    internal static float Hop(float t, int jumps)
    {
        float phase = Math.Clamp(t, 0f, 1f) * jumps;
        float f = phase - MathF.Floor(phase);
        if (phase >= jumps) f = 0f;
        return 4f * f * (1f - f);
    }

    protected override void Render(float eased, int loop)
    {
        var line = Vector3.Lerp(Start, _end, eased);
        Apply(line + new Vector3(0f, _power * Hop(eased, _jumps), 0f));
    }

    internal override void Recycle()
    {
        ResetEffect();
        _end = default;
        _power = 0;
        _jumps = 1;
        TweenPool<JumpTween>.Return(this);
    }
}
