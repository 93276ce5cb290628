using System.Numerics;

namespace Engine;

/// <summary>
/// Tween shortcuts on widgets. Each tween has the widget as its target, so
/// <c>Tweens.Kill(widget)</c> and <c>Tweens.Pause(widget)</c> reach them.
/// </summary>
public static class WidgetTweens
{
    /// <summary>Alpha of an image, raw image or text, from its current value.</summary>
    public static Tween TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.To(WidgetAccessors.Alpha(graphic ?? throw new ArgumentNullException(nameof(graphic))), endAlpha, duration, graphic);

    public static Tween TweenColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(WidgetAccessors.Colour(graphic ?? throw new ArgumentNullException(nameof(graphic))), endValue, duration, graphic);

    /// <summary>Alpha of a canvas group (kept within 0..1 by the group).</summary>
    public static Tween TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweens.To(WidgetAccessors.Alpha(group ?? throw new ArgumentNullException(nameof(group))), endAlpha, duration, group);

    public static Tween TweenFillAmount(this Image image, float endValue, float duration) =>
        Tweens.To(WidgetAccessors.Fill(image ?? throw new ArgumentNullException(nameof(image))), endValue, duration, image);

    /// <summary>The slider's value; its value-changed listeners hear every step.</summary>
    public static Tween TweenValue(this Slider slider, float endValue, float duration, bool snapping = false) =>
        Tweens.To(() => slider.Value, v => slider.Value = v, endValue, duration, slider).SetSnapping(snapping);

    /// <summary>The scroll view's normalised position on both axes (0 = start).</summary>
    public static Tween TweenNormalizedPos(this ScrollRect scroll, Vector2 endValue, float duration, bool snapping = false) =>
        Tweens.To(() => scroll.NormalizedPosition, p => scroll.NormalizedPosition = p, endValue, duration, scroll).SetSnapping(snapping);

    public static Tween TweenHorizontalNormalizedPos(this ScrollRect scroll, float endValue, float duration, bool snapping = false) =>
        Tweens.To(() => scroll.HorizontalNormalizedPosition, p => scroll.HorizontalNormalizedPosition = p, endValue, duration, scroll).SetSnapping(snapping);

    public static Tween TweenVerticalNormalizedPos(this ScrollRect scroll, float endValue, float duration, bool snapping = false) =>
        Tweens.To(() => scroll.VerticalNormalizedPosition, p => scroll.VerticalNormalizedPosition = p, endValue, duration, scroll).SetSnapping(snapping);
}
