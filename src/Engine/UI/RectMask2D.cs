namespace Engine;

/// <summary>Clips descendants (drawing and pointer hits) to this object's rectangle.</summary>
public sealed class RectMask2D : Component
{
    public override void OnEnable() => UISystem.MarkDirty(this);
    public override void OnDisable() => UISystem.MarkDirty(this);
}
