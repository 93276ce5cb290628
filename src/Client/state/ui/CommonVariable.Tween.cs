namespace Client;

public static partial class CommonVariable
{
    /// <summary>The overshoot of the back easings.</summary>
    public const float EaseDefaultOverShoot = 1.70158f;

    /// <summary>Stops a tween without completing it: its completion callback does not run.</summary>
    public static void RecycleTween(Tween? tween) => tween?.Kill(false);

    /// <summary>Gives a tween handle back to the pool.</summary>
    public static void RecycleTween(ZRTweener? tweener)
    {
        if (tweener != null) ZRTweenManager.RecycleTweener(tweener);
    }
}
