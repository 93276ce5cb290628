namespace Client;

public static partial class CommonVariable
{
    /// <summary>
    /// The normalised scroll position of a list view: 1 when the content is too short to scroll,
    /// else the content's offset over its scrollable length. Without <paramref name="contentRect"/> the
    /// first child of the view's first child is the content; with no such child the result is 0.
    /// </summary>
    public static float GetCurViewPosition(ZRUIListView listView, float itemHeight, RectTransform? contentRect)
    {
        ArgumentNullException.ThrowIfNull(listView);
        var view = listView.Transform;
        float v = view.Rect.height;
        if (contentRect == null)
        {
            if (view.ChildCount == 0 || view.GetChild(0).ChildCount == 0)
            {
                GameDebugLog.LogError("struct is not match");
                return 0f;
            }
            contentRect = view.GetChild(0).GetChild(0);
        }
        float c = contentRect.Rect.height;
        // Exactly one row longer than the view has no scrollable length either (no division by zero).
        if (c <= v + itemHeight) return 1f;
        return (contentRect.LocalPosition.Y - 0.5f * v) / (c - v - itemHeight);
    }
}
