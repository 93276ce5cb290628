using System.Numerics;

namespace Engine;

/// <summary>Base of the punch, shake, jump and path tweens: a Vector3 through its access, starting where it is.</summary>
internal abstract class EffectTween : TweenCore
{
    internal TweenAccess<Vector3> Access;
    internal Vector3 Start;

    protected void InitEffect(TweenAccess<Vector3> access, float duration, object? target)
    {
        Setup(duration, target);
        Access = access;
    }

    protected override void Begin() => Start = Access.Get();

    protected void Apply(Vector3 v)
    {
        if (Snapping) v = Vector3Math.Round(v);
        Access.Set(v);
    }

    protected void ResetEffect()
    {
        ResetCore();
        Access = default;
        Start = default;
    }
}
