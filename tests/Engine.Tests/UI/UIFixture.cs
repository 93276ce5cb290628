/*
 * Makes the canvases' children for the UI tests: Node creates and places an object, and the other
 * helpers add components on top of it or of Img. Positions are plain offsets from the parent's
 * lower-left corner, except for the content of a scroll view, which hangs from the top edge.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>Builds small UI trees placed by lower-left corner and size inside their parent.</summary>
internal static class UIFixture
{
    public static GameObject Node(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        // With anchors and pivot at the lower-left corner, AnchoredPosition is the offset between
        // the two corners and SizeDelta is the size itself.
        t.AnchorMin = t.AnchorMax = Vector2.Zero;
        t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(w, h);
        return go;
    }

    public static Image Img(string name, RectTransform parent, float x, float y, float w, float h)
        => Node(name, parent, x, y, w, h).AddComponent<Image>();

    public static Button Btn(string name, RectTransform parent, float x, float y, float w, float h, List<string>? clicks = null)
    {
        var img = Img(name, parent, x, y, w, h);
        var b = img.GameObject.AddComponent<Button>();
        // Logs the button's name once per click; without a list the button gets no listener.
        if (clicks != null) b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    public static Text Txt(string name, RectTransform parent, float x, float y, float w, float h, string text, int size = 20)
    {
        var t = Node(name, parent, x, y, w, h).AddComponent<Text>();
        t.FontSize = size;
        t.Content = text;
        return t;
    }

    /// <summary>A vertical scroll view at (x, y) with a viewport clip and a top-anchored content of the given height.</summary>
    public static ScrollRect VerticalScroll(string name, RectTransform parent, float x, float y, float w, float h, float contentHeight)
    {
        var view = Img(name, parent, x, y, w, h);
        view.GameObject.AddComponent<RectMask2D>();
        var sr = view.GameObject.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view.Transform).Transform;
        // Anchored across the whole top edge, so a SizeDelta X of 0 means as wide as the view, and
        // the top pivot makes AnchoredPosition.Y the distance scrolled, 0 at the start.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, contentHeight);
        content.AnchoredPosition = Vector2.Zero;
        sr.Content = content;
        sr.Horizontal = false;
        return sr;
    }
}
