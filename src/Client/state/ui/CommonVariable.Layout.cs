/*
 * Places UI rectangles inside their parents and adds small helpers for clearing children,
 * searching components and checking indexes. The four corner methods pass a pair of edges and the
 * matching corner anchor to PlaceFromEdges, while the middle and stretch methods make their own
 * inset calls. Both groups set insets and sizes first and hand the anchors to SetAnchors only when
 * isSetAnchor is true. No state is kept between calls: the methods work on the objects passed in,
 * and a missing rectangle, parent or object ends the call quietly.
 */
using System.Numerics;

namespace Client;

public static partial class CommonVariable
{
    /// <summary>
    /// Anchors are fractions of the parent: x runs from 0 at the left to 1 at the right, y from 0
    /// at the bottom to 1 at the top, so (0, 1) is the top-left corner.
    /// </summary>
    public static void SetRectTransformTopLeft(RectTransform? rectTransform, float insetByTop, float Height,
        float insetByLeft, float Width, bool isSetAnchor) =>
        PlaceFromEdges(rectTransform, RectEdge.Top, insetByTop, Height, RectEdge.Left, insetByLeft, Width, isSetAnchor, new Vector2(0, 1));

    public static void SetRectTransformTopRight(RectTransform? rectTransform, float insetByTop, float Height,
        float insetByRight, float Width, bool isSetAnchor) =>
        PlaceFromEdges(rectTransform, RectEdge.Top, insetByTop, Height, RectEdge.Right, insetByRight, Width, isSetAnchor, new Vector2(1, 1));

    public static void SetRectTransformBottomLeft(RectTransform? rectTransform, float insetByBottom, float Height,
        float insetByLeft, float Width, bool isSetAnchor) =>
        PlaceFromEdges(rectTransform, RectEdge.Bottom, insetByBottom, Height, RectEdge.Left, insetByLeft, Width, isSetAnchor, new Vector2(0, 0));

    /// <summary>
    /// Insets count inwards from the named edges: with insetByBottom 10 and Height 40 the rectangle
    /// lies between 10 and 50 units above the parent's bottom edge.
    /// </summary>
    public static void SetRectTransformBottomRight(RectTransform? rectTransform, float insetByBottom, float Height,
        float insetByRight, float Width, bool isSetAnchor) =>
        PlaceFromEdges(rectTransform, RectEdge.Bottom, insetByBottom, Height, RectEdge.Right, insetByRight, Width, isSetAnchor, new Vector2(1, 0));

    /// <summary>One vertical and one horizontal edge inset with their sizes, then optionally the anchors.</summary>
    private static void PlaceFromEdges(RectTransform? rectTransform, RectEdge vertical, float verticalInset, float height,
        RectEdge horizontal, float horizontalInset, float width, bool isSetAnchor, Vector2 anchor)
    {
        if (rectTransform == null) return;
        rectTransform.SetInsetAndSizeFromParentEdge(vertical, verticalInset, height);
        rectTransform.SetInsetAndSizeFromParentEdge(horizontal, horizontalInset, width);
        // Anchors are written after both insets, so they replace whatever the inset calls left
        // there. Minimum and maximum are the same point, which keeps the rectangle's size
        // independent of the parent's.
        if (isSetAnchor) SetAnchors(rectTransform, anchor, anchor);
    }

    public static void SetRectTransformMiddleLeft(RectTransform? rectTransform, float insetByBottom, float Height,
        float insetByLeft, float Width, bool isSetAnchor)
    {
        if (rectTransform == null) return;
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Bottom, insetByBottom, Height);
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Top, insetByBottom, Height);
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Left, insetByLeft, Width);
        // Both anchors sit on the left edge at half the parent's height; x stays 0 because the
        // horizontal inset is measured from the left.
        if (isSetAnchor) SetAnchors(rectTransform, new Vector2(0, 0.5f), new Vector2(0, 0.5f));
    }

    public static void SetRectTransformMiddleRight(RectTransform? rectTransform, float insetByBottom, float Height,
        float insetByRight, float Width, bool isSetAnchor)
    {
        if (rectTransform == null) return;
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Bottom, insetByBottom, Height);
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Top, insetByBottom, Height);
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Right, insetByRight, Width);
        if (isSetAnchor) SetAnchors(rectTransform, new Vector2(1, 0.5f), new Vector2(1, 0.5f));
    }

    public static void SetRectTransformMiddleCenter(RectTransform? rectTransform, float insetTopByCenter, float Height,
        float insetLeftByCenter, float Width, bool isSetAnchor)
    {
        if (rectTransform == null) return;
        // Remembered before the inset calls move the rectangle and written back as the last step,
        // after the anchors. The call therefore changes the size and, if asked, the anchors, but
        // the anchored position ends as it began.
        Vector2 anchored = rectTransform.AnchoredPosition;
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Top, insetTopByCenter, Height);
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Left, insetLeftByCenter, Width);
        if (isSetAnchor) SetAnchors(rectTransform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rectTransform.AnchoredPosition = anchored;
    }

    public static void SetRectTransformMiddleStretch(RectTransform? rectTransform, float insetTopByCenter, float Height,
        float insetLeftByCenter, float insetRightByCenter, bool isSetAnchor)
    {
        if (rectTransform == null) return;
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Top, insetTopByCenter, Height);
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Left, insetLeftByCenter, 0);
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Right, insetRightByCenter, 0);
        // The anchors differ only in x, from 0 to 1, so the width follows the parent while the
        // height stays fixed around the parent's middle line.
        if (isSetAnchor) SetAnchors(rectTransform, new Vector2(0, 0.5f), new Vector2(1, 0.5f));
    }

    public static void SetRectTransformStretch(RectTransform? rectTransform, bool isSetAnchor)
    {
        if (rectTransform == null) return;
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Top, 0, 0);
        rectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Left, 0, 0);
        // Zero sizes together with anchors from corner to corner leave no margin, so the rectangle
        // fills its parent. With isSetAnchor false only the zero-size insets above apply.
        if (isSetAnchor) SetAnchors(rectTransform, new Vector2(0, 0), new Vector2(1, 1));
    }

    private static void SetAnchors(RectTransform rectTransform, Vector2 min, Vector2 max)
    {
        rectTransform.AnchorMin = min;
        rectTransform.AnchorMax = max;
    }

    /// <summary>Copies the placement of the second rectangle onto the first.</summary>
    public static void CopyRectTransform(RectTransform? rectTransform, RectTransform? beCopyedRectTransform)
    {
        if (rectTransform == null || beCopyedRectTransform == null) return;
        // Anchors are copied first because offsets, size and anchored position are all measured
        // against them. These properties overlap, so the later writes settle the final values. The
        // parent is not copied: under a parent of another size the same values can give a
        // different rectangle.
        rectTransform.AnchorMax = beCopyedRectTransform.AnchorMax;
        rectTransform.AnchorMin = beCopyedRectTransform.AnchorMin;
        rectTransform.OffsetMax = beCopyedRectTransform.OffsetMax;
        rectTransform.OffsetMin = beCopyedRectTransform.OffsetMin;
        rectTransform.Pivot = beCopyedRectTransform.Pivot;
        rectTransform.SizeDelta = beCopyedRectTransform.SizeDelta;
        rectTransform.AnchoredPosition = beCopyedRectTransform.AnchoredPosition;
        rectTransform.AnchoredPosition3D = beCopyedRectTransform.AnchoredPosition3D;
    }

    /// <summary>
    /// Destroys the children of <paramref name="parent"/> (at the end of the frame), all of them or
    /// all but <paramref name="child"/>; a child of another parent destroys nothing.
    /// </summary>
    public static void DestroyAllChildsExceptThis(RectTransform? parent, GameObject? child)
    {
        if (parent == null) return;
        if (child == null)
        {
            // Counting upwards works because destruction waits for the end of the frame, so the
            // child list keeps its length during the loop. Immediate removal would shift the
            // children down and skip every second one.
            for (int i = 0; i < parent.ChildCount; i++) GameObject.Destroy(parent.GetChild(i).GameObject);
            return;
        }
        // Without this check a foreign child would match nothing in the loop below, and the whole
        // parent would be emptied.
        if (child.Transform.Parent != parent)
        {
            GameDebugLog.DonotForget(child.Name + " is not a child node of " + parent.Name);
            return;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            GameObject go = parent.GetChild(i).GameObject;
            if (go != child) GameObject.Destroy(go);
        }
    }

    /// <summary>The components T of the object's descendants, without the object's own.</summary>
    public static T[]? GetComponentsInChildrenExceptParent<T>(GameObject? obj, bool includeInactive) where T : class
    {
        // A missing object gives null, while an object without matches gives an empty array;
        // callers have to tell the two apart.
        if (obj == null) return null;
        List<T> all = obj.GetComponentsInChildren<T>(includeInactive);
        // Dropping index 0 relies on the search listing the object's own component before those of
        // its descendants.
        if (all.Count > 0 && obj.GetComponent<T>() != null) all.RemoveAt(0);
        return all.ToArray();
    }

    /// <summary>True when the list is missing or empty, or the index is not inside it.</summary>
    public static bool IsIndexOutOfBounds<T>(int index, IReadOnlyCollection<T>? list)
    {
        // For a list of 3, indexes 0 to 2 give false, while -1 and 3 give true.
        return list == null || list.Count == 0 || index < 0 || index >= list.Count;
    }
}
