namespace Engine;

/// <summary>
/// A pass over the picture a camera has drawn, put on the camera's object. While
/// <see cref="Showing"/>, the window redraws the picture so far through <see cref="Warp"/>
/// (positions in canvas units; each vertex's uv is the point of the picture it shows, 0..1 over the
/// reference canvas, origin lower-left), then blends <see cref="Overlay"/> (plain vertex colours)
/// over it. The pass runs after the last canvas seen through the camera is drawn, or after
/// everything when no canvas uses it; a camera drawing into a texture gets no pass.
/// </summary>
public abstract class ImageEffect : Component
{
    private static readonly List<ImageEffect> s_enabled = new();

    static ImageEffect() => EngineStatics.Register(() => s_enabled.Clear());

    /// <summary>Enabled effects in the order they were enabled.</summary>
    public static IReadOnlyList<ImageEffect> AllEnabled => s_enabled;

    public UIMesh Warp { get; } = new(256, 1024);
    public UIMesh Overlay { get; } = new(256, 1024);

    /// <summary>False leaves the picture untouched.</summary>
    public bool Showing { get; protected set; }

    /// <summary>The camera whose picture this changes (on the same object).</summary>
    public Camera? EffectCamera => GameObject.GetComponent<Camera>();

    public override void OnEnable() { if (!s_enabled.Contains(this)) s_enabled.Add(this); }
    public override void OnDisable() => s_enabled.Remove(this);
    public override void OnDestroy() => s_enabled.Remove(this);
}
