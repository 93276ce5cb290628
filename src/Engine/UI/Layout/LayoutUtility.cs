/*
 * Answers minimum, preferred and flexible size queries by scanning the object's components afresh
 * on each call, with nothing cached. The axis versions (0 for width, any other value for height)
 * pass to the named getters, which all resolve through Get. IgnoresLayout is a separate test that
 * the size getters do not consult.
 */
namespace Engine;

/// <summary>Reads the layout sizes of an object from its layout elements (highest priority wins).</summary>
public static class LayoutUtility
{
    private enum Prop { MinW, PrefW, FlexW, MinH, PrefH, FlexH }

    public static float GetMinWidth(RectTransform rect) => Get(rect, Prop.MinW, 0);
    public static float GetMinHeight(RectTransform rect) => Get(rect, Prop.MinH, 0);
    /// <summary>
    /// Minimum and preferred are resolved separately, perhaps from different components, so the
    /// larger is taken: minimum 50 with preferred 30 gives 50.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Get(rect, Prop.PrefW, 0));
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Get(rect, Prop.PrefH, 0));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Prop.FlexW, 0);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Prop.FlexH, 0);

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    private static float Get(RectTransform rect, Prop prop, float fallback)
    {
        float result = fallback;
        int bestPriority = int.MinValue;
        var comps = rect.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not ILayoutElement e || !c.Enabled || c.IsDestroyed) continue;
            // Only this element's own values drop out; other layout elements on the object still
            // count.
            if (c is LayoutElement le && le.IgnoreLayout) continue;
            float v = prop switch
            {
                Prop.MinW => e.MinWidth,
                Prop.PrefW => e.PreferredWidth,
                Prop.FlexW => e.FlexibleWidth,
                Prop.MinH => e.MinHeight,
                Prop.PrefH => e.PreferredHeight,
                _ => e.FlexibleHeight,
            };
            // A negative value means no say, so a lower priority can still supply the size; zero
            // does count.
            if (v < 0) continue;
            int pr = e.LayoutPriority;
            // Priority beats size, and ties keep the larger: 40 and 60 at priority 0 give 60, but
            // a 30 at priority 1 replaces both.
            if (pr > bestPriority) { result = v; bestPriority = pr; }
            else if (pr == bestPriority && v > result) result = v;
        }
        return result;
    }

    internal static bool IgnoresLayout(RectTransform rect)
    {
        var comps = rect.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement le && le.Enabled && le.IgnoreLayout) return true;
        return false;
    }
}
