using System.Numerics;

namespace Engine;

/// <summary>
/// A shake: n = max(1, round(vibrato × duration)) points around the start, each turned by
/// 180° ± up to <c>randomness</c>° from the previous one, of the size of the strength (shrinking to
/// nothing towards the end with fade-out), visited at even times and back to the start at the end.
/// The z axis swings with the x one. Points are drawn from the engine's tween random source.
/// </summary>
internal sealed class ShakeTween : EffectTween
{
    private Vector3 _strength;
    private int _vibrato;
    private float _randomness;
    private bool _fadeOut;
    private Vector3[] _points = new Vector3[16];
    private int _count;

    internal static ShakeTween Create(TweenAccess<Vector3> access, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut, object? target)
    {
        var t = TweenPool<ShakeTween>.Get();
        t.InitEffect(access, duration, target);
        t._strength = strength;
        t._vibrato = Math.Max(0, vibrato);
        t._randomness = Math.Clamp(float.IsFinite(randomness) ? randomness : 90f, 0f, 180f);
        t._fadeOut = fadeOut;
        t.Snapping = snapping;
        return t;
    }

    protected override void Begin()
    {
        base.Begin();
        int n = Math.Max(1, (int)MathF.Round(_vibrato * Duration));
        _count = n + 2;
        if (_points.Length < _count) _points = new Vector3[_count];
        var random = Tweens.Random;
        float angle = (float)(random.NextDouble() * 360.0);
        _points[0] = Vector3.Zero;
        for (int k = 0; k < n; k++)
        {
            if (k > 0) angle += 180f + (float)((random.NextDouble() * 2.0 - 1.0) * _randomness);
            float size = _fadeOut ? (float)(n - k) / n : 1f;
            float rad = angle * (MathF.PI / 180f);
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            _points[k + 1] = new Vector3(_strength.X * c, _strength.Y * s, _strength.Z * c) * size;
        }
        _points[n + 1] = Vector3.Zero;
    }

    protected override void Render(float eased, int loop)
    {
        int segments = _count - 1;
        float pos = Math.Clamp(eased, 0f, 1f) * segments;
        int k = Math.Min((int)pos, segments - 1);
        var offset = Vector3.Lerp(_points[k], _points[k + 1], pos - k);
        Apply(Start + offset);
    }

    internal override void Recycle()
    {
        ResetEffect();
        _strength = default;
        _count = 0;
        TweenPool<ShakeTween>.Return(this);
    }
}
