namespace Engine;

/// <summary>Captures the last drawn frame. The window backend provides it; headless there is nothing to capture.</summary>
public interface IScreenCapture
{
    /// <summary>The frame as a texture with RGBA <see cref="Texture2D.Pixels"/> (rows from the top), or null.</summary>
    Texture2D? Capture();
    /// <summary>The frame encoded as PNG, or null.</summary>
    byte[]? CapturePng();
}

public sealed class NullScreenCapture : IScreenCapture
{
    public Texture2D? Capture() => null;
    public byte[]? CapturePng() => null;
}
