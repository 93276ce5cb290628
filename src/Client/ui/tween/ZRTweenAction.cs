using System.Numerics;

namespace Client;

/// <summary>
/// The tween operations on interface elements. Each starts at once (after its delay where it has
/// one), hands back a pooled <see cref="ZRTweener"/> where it returns one, and runs its callback
/// once when the tween completes. Where there is a from value, the target is set to it at once and the
/// tween runs from it, even when something else moves the target before the tween's first step.
/// Eases, loop types and rotate modes are the engine's, numbered as the tables store them.
/// </summary>
public sealed class ZRTweenAction : ZRSingletonTemplate<ZRTweenAction>
{
    /// <summary>Kinds of tween (no operation takes one).</summary>
    public enum TweenType
    {
        NORMAL = 0,
        OUTBACK = 1,
        INOUT = 2,
        SPRING = 3,
    }

    /// <summary>The ease stored as a number in a table; a number that names no ease is the default curve (logged).</summary>
    public static Ease ToEase(int number)
    {
        if (Known((Ease)number)) return (Ease)number;
        GameDebugLog.LogError("ZRTweenAction: 未知的缓动编号 " + number);
        return Ease.Unset;
    }

    internal static Ease CheckEase(Ease ease) => Known(ease) ? ease : ToEase((int)ease);

    // a range test: Enum.IsDefined reads a reflection cache that a full collection may drop, and makes it anew then
    private static bool Known(Ease ease) => ease is >= Ease.Unset and <= Ease.InternalCustom;

    private static ZRTweener Handle(Tween tween, Ease ease, float overshoot, ZRTweener.ZRTweenCallBack? callBack, float delay)
    {
        var handle = ZRTweenManager.GetTweener();
        handle.SetTweener(tween).SetEase(ease, overshoot).SetDelay(delay).OnComplete(callBack);
        return handle;
    }

    private static ZRTweener Nothing()
    {
        GameDebugLog.LogError("ZRTweenAction: 没有目标，无法播放动画");
        return ZRTweenManager.GetTweener();
    }

    /// <summary>Local scale from → to.</summary>
    public ZRTweener DOScale(RectTransform? transform, Vector3 fromValue, Vector3 endValue, float duration, Ease ease = Ease.Linear,
        float overshoot = EaseCurves.DefaultOvershoot, ZRTweener.ZRTweenCallBack? callBack = null, float delay = 0f)
    {
        if (transform == null) return Nothing();
        return Handle(transform.TweenScale(endValue, duration).From(fromValue), ease, overshoot, callBack, delay);
    }

    /// <summary>Local position from → to.</summary>
    public ZRTweener DOLocalMove(RectTransform? transform, Vector3 fromValue, Vector3 endValue, float duration, Ease ease = Ease.Linear,
        float overshoot = EaseCurves.DefaultOvershoot, ZRTweener.ZRTweenCallBack? callBack = null, float delay = 0f)
    {
        if (transform == null) return Nothing();
        return Handle(transform.TweenLocalMove(endValue, duration).From(fromValue), ease, overshoot, callBack, delay);
    }

    /// <summary>Anchored position from → to (x and y of the values).</summary>
    public ZRTweener DOAnchoredMove(RectTransform? rectTransform, Vector3 fromValue, Vector3 endValue, float duration, Ease ease = Ease.Linear,
        float overshoot = EaseCurves.DefaultOvershoot, ZRTweener.ZRTweenCallBack? callBack = null, float delay = 0f)
    {
        if (rectTransform == null) return Nothing();
        return Handle(rectTransform.TweenAnchorPos(new Vector2(endValue.X, endValue.Y), duration).From(new Vector2(fromValue.X, fromValue.Y)), ease, overshoot, callBack, delay);
    }

    /// <summary>Rotation to the Euler angles; with incremental endless loops it spins for ever.</summary>
    public ZRTweener DoRotate(RectTransform? transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast, Ease ease = Ease.Linear,
        float overshoot = EaseCurves.DefaultOvershoot, ZRTweener.ZRTweenCallBack? callBack = null)
    {
        if (transform == null) return Nothing();
        return Handle(transform.TweenRotate(endValue, duration, mode), ease, overshoot, callBack, 0f);
    }

    /// <summary>World position from → to.</summary>
    public ZRTweener DoWorldMove(RectTransform? transform, Vector3 fromValue, Vector3 endValue, float duration, Ease ease = Ease.Linear,
        float overshoot = EaseCurves.DefaultOvershoot, ZRTweener.ZRTweenCallBack? callBack = null)
    {
        if (transform == null) return Nothing();
        return Handle(transform.TweenMove(endValue, duration).From(fromValue), ease, overshoot, callBack, 0f);
    }

    /// <summary>Alpha of an image from its current value.</summary>
    public ZRTweener DoFade(Image? image, float endValue, float duration, Ease ease = Ease.Linear,
        float overshoot = EaseCurves.DefaultOvershoot, ZRTweener.ZRTweenCallBack? callBack = null, float delay = 0f) =>
        FadeGraphic(image, endValue, duration, ease, overshoot, callBack, delay);

    public ZRTweener DoFade(RawImage? image, float endValue, float duration, Ease ease = Ease.Linear,
        float overshoot = EaseCurves.DefaultOvershoot, ZRTweener.ZRTweenCallBack? callBack = null, float delay = 0f) =>
        FadeGraphic(image, endValue, duration, ease, overshoot, callBack, delay);

    public ZRTweener DoFade(Text? text, float endValue, float duration, Ease ease = Ease.Linear,
        float overshoot = EaseCurves.DefaultOvershoot, ZRTweener.ZRTweenCallBack? callBack = null, float delay = 0f) =>
        FadeGraphic(text, endValue, duration, ease, overshoot, callBack, delay);

    public ZRTweener DoFade(CanvasGroup? group, float endValue, float duration, Ease ease = Ease.Linear,
        float overshoot = EaseCurves.DefaultOvershoot, ZRTweener.ZRTweenCallBack? callBack = null, float delay = 0f)
    {
        if (group == null) return Nothing();
        return Handle(group.TweenFade(endValue, duration), ease, overshoot, callBack, delay);
    }

    private static ZRTweener FadeGraphic(Graphic? graphic, float endValue, float duration, Ease ease, float overshoot,
        ZRTweener.ZRTweenCallBack? callBack, float delay)
    {
        if (graphic == null) return Nothing();
        return Handle(graphic.TweenFade(endValue, duration), ease, overshoot, callBack, delay);
    }

    /// <summary>
    /// A number from → to handed to <paramref name="onStep"/> every frame (linear); with an empty
    /// step it serves as a plain delay before <paramref name="callBack"/>.
    /// </summary>
    public ZRTweener DoFloat(float from, float to, float duration, Action<float>? onStep, ZRTweener.ZRTweenCallBack? callBack = null)
    {
        var step = onStep ?? (static _ => { });
        return Handle(Tweens.Float(from, to, duration, step), Ease.Linear, EaseCurves.DefaultOvershoot, callBack, 0f);
    }

    /// <summary>Types <paramref name="endValue"/> into the text, one more character per step.</summary>
    public ZRTweener DOText(Text? text, string? endValue, float duration, bool richTextEnabled = true, int scrambleMode = 0,
        string? scrambleChars = null, ZRTweener.ZRTweenCallBack? callBack = null, float delay = 0f)
    {
        if (text == null) return Nothing();
        var end = endValue ?? string.Empty;
        // every stage of the typing made now: a step sets the text only when one more character shows
        var stages = new string[end.Length + 1];
        for (int i = 0; i < end.Length; i++) stages[i] = end[..i];
        stages[end.Length] = end;
        int shown = -1;
        var tween = Tweens.Float(0f, end.Length, duration, n =>
        {
            int k = Math.Clamp((int)n, 0, end.Length);
            if (k == shown) return;
            shown = k;
            text.Content = stages[k];
        }, text);
        return Handle(tween, Ease.Linear, EaseCurves.DefaultOvershoot, callBack, delay);
    }

    /// <summary>The tweens one after the other.</summary>
    public Sequence DoSequence(Tween[]? tweens)
    {
        var sequence = Tweens.Sequence();
        if (tweens != null)
            foreach (var t in tweens) sequence.Append(t);
        return sequence;
    }

    /// <summary>A press punch: from → end in the first half of the time, back to from in the second, then the callback.</summary>
    public void DoButtonScale(RectTransform? transform, Vector3 fromValue, Vector3 endValue, float duration, Action? callBack)
    {
        if (transform == null) return;
        float half = Math.Max(duration, 0f) / 2f;
        transform.LocalScale = fromValue;
        var sequence = Tweens.Sequence()
            .Append(transform.TweenScale(endValue, half).SetEase(Ease.Linear))
            .Append(transform.TweenScale(fromValue, half).SetEase(Ease.Linear));
        sequence.Tween.SetTarget(transform).OnComplete(callBack);
    }

    /// <summary>Local rotation from → end, repeated <paramref name="loops"/> times, ending at the end angles.</summary>
    public void DoButtonRotation(RectTransform? transform, Vector3 fromValue, Vector3 endValue, float duration, int loops, Action? callBack)
    {
        if (transform == null) return;
        transform.LocalEulerAngles = fromValue;
        transform.TweenLocalRotate(endValue, duration, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(Math.Max(1, loops), LoopType.Restart)
            .OnComplete(callBack);
    }

    /// <summary>Hops along from → to in local space.</summary>
    public void DoJump(RectTransform? transform, Vector3 fromValue, Vector3 endValue, float duration, float jumpPower, int numJumps, Action? callBack)
    {
        if (transform == null) return;
        transform.LocalPosition = fromValue;
        transform.TweenLocalJump(endValue, jumpPower, numJumps, duration).SetEase(Ease.Linear).OnComplete(callBack);
    }
}
