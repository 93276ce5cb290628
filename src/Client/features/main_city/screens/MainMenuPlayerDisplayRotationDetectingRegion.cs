namespace Client;

/// <summary>The screen region in which a pan turns the player model: a box as seen through a camera.</summary>
public sealed class MainMenuPlayerDisplayRotationDetectingRegion
{
    /// <summary>The camera the box is seen through; none for a box on a canvas drawn straight to the window.</summary>
    public Camera? referenceCamera;
    /// <summary>The box; a pan counts only inside its rectangle on screen.</summary>
    public RectTransform? referenceBox;
}
