namespace Engine;

/// <summary>
/// Clips descendants to the rectangle of this object's graphic (of a filled image, to the part its fill
/// uncovers). With <see cref="ShowMaskGraphic"/> off the graphic itself is not drawn but still takes hits.
/// </summary>
public sealed class Mask : Component
{
    private bool _showMaskGraphic = true;

    [Authored]
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set { if (_showMaskGraphic != value) { _showMaskGraphic = value; UISystem.MarkDirty(this); } }
    }

    public override void OnEnable() => UISystem.MarkDirty(this);
    public override void OnDisable() => UISystem.MarkDirty(this);
}
