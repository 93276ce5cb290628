/*
 * Holds a texture and the UV part of it to show, and offers that part's size in texels as its
 * preferred layout size. The setters skip equal values, so reassigning the same one causes no
 * redraw or layout work.
 */
namespace Engine;

/// <summary>Draws a whole texture (or a render texture) with a UV rectangle.</summary>
public sealed class RawImage : Graphic, ILayoutElement
{
    private Texture? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    [Authored]
    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (_texture == value) return;
            _texture = value;
            UISystem.MarkDirty(this);
            // The preferred size is read from the texture, so a swap needs a new layout as well as
            // a redraw.
            LayoutRebuilder.MarkLayoutForRebuild(Transform);
        }
    }

    /// <summary>Part of the texture shown, in 0..1 texture coordinates (origin bottom-left).</summary>
    [Authored]
    public Rect UvRect
    {
        get => _uvRect;
        set { if (_uvRect != value) { _uvRect = value; UISystem.MarkDirty(this); } }
    }

    public void SetNativeSize()
    {
        // With no texture the current size stays. Otherwise a 512 wide texture with UV width 0.5
        // becomes 256 wide.
        if (_texture == null) return;
        Transform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, _texture.Width * _uvRect.width);
        Transform.SetSizeWithCurrentAnchors(RectAxis.Vertical, _texture.Height * _uvRect.height);
    }

    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }
    float ILayoutElement.MinWidth => 0;
    float ILayoutElement.PreferredWidth => _texture == null ? 0 : _texture.Width * _uvRect.width;
    /// <summary>
    /// Negative, so LayoutUtility passes over it and another component's flexible size can apply.
    /// </summary>
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.MinHeight => 0;
    float ILayoutElement.PreferredHeight => _texture == null ? 0 : _texture.Height * _uvRect.height;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;
}
