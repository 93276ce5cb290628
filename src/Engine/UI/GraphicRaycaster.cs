namespace Engine;

/// <summary>Lets the graphics of the canvas on this object take pointer hits.</summary>
public sealed class GraphicRaycaster : Component
{
    public override void OnEnable() => UISystem.MarkDirty(this);
    public override void OnDisable() => UISystem.MarkDirty(this);
}
