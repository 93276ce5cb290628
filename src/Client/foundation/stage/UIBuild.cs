/*
 * Creates and lays out UI objects for screens built in code, such as DialogLoading. Child makes
 * the object, Stretch or Place positions it, and Label combines Child and Place with a centred
 * white text.
 */
using System.Numerics;

namespace Client;

/// <summary>Small helpers that build the foundation's own screens in code.</summary>
internal static class UIBuild
{
    public static GameObject Child(RectTransform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.Layer = 5;
        return go;
    }

    public static void Stretch(RectTransform t)
    {
        // Anchors on opposite corners with zero offsets make the rectangle follow its parent's
        // size.
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.OffsetMin = Vector2.Zero;
        t.OffsetMax = Vector2.Zero;
    }

    public static void Place(RectTransform t, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Equal anchors fix the size; anchor (0.5, 0) with position (0, 120) centres it 120 units
        // above the parent's bottom edge.
        t.AnchorMin = anchor;
        t.AnchorMax = anchor;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = position;
        t.SizeDelta = size;
    }

    public static Text Label(RectTransform parent, string name, int size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var go = Child(parent, name);
        Place(go.Transform, anchor, position, box);
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.RaycastTarget = false;
        return text;
    }
}
