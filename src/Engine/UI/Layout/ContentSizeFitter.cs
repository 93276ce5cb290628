/*
 * Resizes the object's own rectangle, one axis at a time, to the figure LayoutUtility reports for
 * it. LayoutRebuilder calls the two SetLayout methods once the sizes for that axis have been
 * calculated, and both go through Fit. Changing a mode, enabling or disabling only marks the
 * layout; the size itself changes when the rebuild runs.
 */
namespace Engine;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rectangle to the minimum or preferred size of its layout elements (a group or a text).</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    private FitMode _horizontalFit, _verticalFit;

    static ContentSizeFitter() => UISystem.EnsureHooked();

    [Authored] public FitMode HorizontalFit { get => _horizontalFit; set { if (_horizontalFit != value) { _horizontalFit = value; SetDirty(); } } }
    [Authored] public FitMode VerticalFit { get => _verticalFit; set { if (_verticalFit != value) { _verticalFit = value; SetDirty(); } } }

    public void SetDirty()
    {
        // Without a GameObject there is no rectangle to mark, so a new mode is only stored.
        if (GameObject != null) LayoutRebuilder.MarkLayoutForRebuild(Transform);
    }

    public override void OnEnable() => SetDirty();
    public override void OnDisable() => SetDirty();

    public void SetLayoutHorizontal() => Fit(0);
    public void SetLayoutVertical() => Fit(1);

    private void Fit(int axis)
    {
        var mode = axis == 0 ? _horizontalFit : _verticalFit;
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Transform, axis) : LayoutUtility.GetPreferredSize(Transform, axis);
        Transform.SetSizeWithCurrentAnchors(axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, size);
    }
}
