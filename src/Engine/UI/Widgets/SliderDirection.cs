/*
 * Shared direction and position arithmetic for Slider and Scrollbar, so both read a pointer the
 * same way.
 */
namespace Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

internal static class SliderGeometry
{
    public static int Axis(SliderDirection d) => d is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    public static bool Reversed(SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Where a canvas point falls along <paramref name="area"/>, 0..1 in the slider's direction.</summary>
    public static float NormalizedAt(RectTransform area, System.Numerics.Vector2 canvasPoint, SliderDirection d, float grabOffset = 0)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(area, canvasPoint, null, out var local);
        var r = area.Rect;
        int axis = Axis(d);
        float size = axis == 0 ? r.width : r.height;
        // An empty track has no positions and would divide by zero.
        if (size <= 0) return 0;
        // On a track 200 wide with xMin -100, a local X of 50 gives 150 / 200 = 0.75, or 0.25 for
        // RightToLeft.
        float v = ((axis == 0 ? local.X - r.xMin : local.Y - r.yMin) - grabOffset) / size;
        v = Math.Clamp(v, 0f, 1f);
        return Reversed(d) ? 1 - v : v;
    }
}
