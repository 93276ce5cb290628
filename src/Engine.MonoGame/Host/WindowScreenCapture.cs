/*
 * Hands out the window's frame as a texture or as PNG bytes, both through one guarded read whose
 * null result passes straight to the caller.
 */
namespace Engine.MonoGame;

/// <summary>The platform's screen capture in a window: the last frame drawn (this frame's, from an end-of-frame wait).</summary>
public sealed class WindowScreenCapture : IScreenCapture
{
    private readonly WindowHost _window;

    public WindowScreenCapture(WindowHost window) { _window = window; }

    public Texture2D? Capture()
    {
        var frame = Read();
        if (frame == null) return null;
        return new Texture2D("ScreenCapture", frame.Width, frame.Height) { Pixels = frame.ToRgba() };
    }

    public byte[]? CapturePng() => Read()?.EncodePng();

    private CapturedFrame? Read()
    {
        // No scene target gives null silently, whereas a failed capture also logs a warning.
        if (_window.SceneTarget == null) return null;
        // Other exception types still reach the caller.
        try { return _window.Capture(); }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            Debug.LogWarning("screen capture failed: " + e.Message);
            return null;
        }
    }
}
