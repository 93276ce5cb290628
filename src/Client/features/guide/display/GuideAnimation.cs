using System.Numerics;

namespace Client;

/// <summary>The pointing paw: pulses and bobs where it is put.</summary>
[FeatureFace]
public sealed class GuideAnimation : Component
{
    public Tween? scaleTweener;
    public Tween? localMoveTweener;
    private Vector3 _pulseAt;

    public RectTransform rectTransform => Transform;

    /// <summary>Puts the paw at a local position and starts its endless pulse: to 1.2 times its size and 15 units up over 1 s, and back.</summary>
    public void SetPosition(Vector2 pos)
    {
        Transform.LocalPosition = new Vector3(pos, 0);
        var at = Transform.LocalPosition;
        Transform.LocalScale = Vector3.One;
        // put again where it pulses (a blink shown anew): the pulse starts over, nothing made for it
        if (scaleTweener is { IsActive: true } pulse && localMoveTweener is { IsActive: true } bob && _pulseAt == at)
        {
            pulse.Restart();
            bob.Restart();
            return;
        }
        RecyleTween();
        _pulseAt = at;
        scaleTweener = Transform.TweenScale(1.2f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        localMoveTweener = Transform.TweenLocalMove(new Vector3(at.X, at.Y + 15, at.Z), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    public void RecyleTween()
    {
        CommonVariable.RecycleTween(scaleTweener);
        CommonVariable.RecycleTween(localMoveTweener);
        scaleTweener = null;
        localMoveTweener = null;
    }

    public override void OnDestroy() => RecyleTween();
}
