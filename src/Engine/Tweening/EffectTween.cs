using System.Numerics;

namespace Engine;

/// <summary>Base of the punch, shake, jump and path tweens: a Vector3 through a getter and a setter, starting where it is.</summary>
internal abstract class EffectTween : TweenCore
{
    internal Func<Vector3>? Getter;
    internal Action<Vector3>? Setter;
    internal Vector3 Start;

    protected void InitEffect(Func<Vector3> getter, Action<Vector3> setter, float duration, object? target)
    {
        Setup(duration, target);
        Getter = getter;
        Setter = setter;
    }

    protected override void Begin() => Start = Getter!();

    protected void Apply(Vector3 v)
    {
        if (Snapping) v = Vector3Math.Round(v);
        Setter!(v);
    }

    protected void ResetEffect()
    {
        ResetCore();
        Getter = null;
        Setter = null;
        Start = default;
    }
}
