/*
 * Carries a scene's size, cell and coordinate values as plain fields, which can be filled in after
 * construction.
 */
namespace Client;

/// <summary>The view settings of one scene, taken from its scene row.</summary>
public sealed class SceneView
{
    public const int DefaultDurationTime = 180;

    public SceneView() { }

    public SceneView(int durationTime) => DurationTime = durationTime;

    public string Name = string.Empty;
    public float SceneWidth;
    public float SceneHeight;
    public float OneCellWidth;
    public float OneCellHeight;
    public bool PosIsInLocal;
    public float UiCoordinateOriginalX;
    public float UiCoordinateOriginalY;
    public float UiCoordinateOriginalZ;
    public ushort Dilate;
    /// <summary>
    /// Set before either constructor's body runs: new SceneView() keeps 180, new SceneView(60) ends
    /// with 60.
    /// </summary>
    public int DurationTime = DefaultDurationTime;
}
