using System.Numerics;

namespace Client;

/// <summary>Stand-in of the guide's pointing hand until the guide feature lands: it pulses where it is put.</summary>
public sealed class GuideAnimation : Component
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Puts the hand at a local position and starts its endless pulse: to 1.2 times its size and 15 units up over 1 s, and back.</summary>
    public void SetPosition(Vector2 position)
    {
        RecyleTween();
        Transform.AnchoredPosition = position;
        Transform.LocalScale = Vector3.One;
        _tweens.Add(Transform.TweenScale(1.2f, 1f).SetLoops(-1, LoopType.Yoyo));
        _tweens.Add(Transform.TweenAnchorPosY(position.Y + 15, 1f).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>Kills the pulse's scale and move tweens.</summary>
    public void RecyleTween()
    {
        foreach (var tween in _tweens) tween.Kill(false);
        _tweens.Clear();
    }

    public override void OnDestroy() => RecyleTween();
}
