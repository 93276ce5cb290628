namespace Engine;

/// <summary>
/// What a drawing back end keeps on a graphic or a text layout between frames (<see cref="Graphic.RendererState"/>,
/// <see cref="TextLayout.RendererState"/>). Given back when its owner is destroyed, so that the back end can hand it,
/// with the room it grew, to the next graphic it draws for the first time.
/// </summary>
public interface IRendererState
{
    /// <summary>Its owner is destroyed and has let go of it.</summary>
    void Release();
}
