using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Sees every mouse move and left-button press and release the window's event pump handles,
/// through an event watch on the window library, into a <see cref="PointerTrack"/>: the pointer
/// follows the window's own events (also while the button is held), and a press released again
/// before the next frame is not lost. <see cref="Open"/> gives null when the watch cannot be set up.
/// </summary>
public sealed class MouseWatch : IDisposable
{
    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private WindowLibraryWatch? _watch;

    private MouseWatch() { }

    /// <summary>The watch on the window library the framework loaded, or null with the reason.</summary>
    public static MouseWatch? Open(out string? problem)
    {
        var watch = new MouseWatch();
        watch._watch = WindowLibraryWatch.Open(watch.OnEvent, out problem);
        return watch._watch == null ? null : watch;
    }

    /// <summary>The pointer as the window's events left it.</summary>
    public PointerTrack Track { get; } = new();

    private void OnEvent(IntPtr sdlEvent)
    {
        try
        {
            // Mouse motion and button events: type at 0, button at 16, x and y at 20 and 24 (window pixels).
            uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
            if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)) return;
            int x = Marshal.ReadInt32(sdlEvent, 20), y = Marshal.ReadInt32(sdlEvent, 24);
            if (type == MouseMotion) Track.Moved(x, y);
            else if (Marshal.ReadByte(sdlEvent, 16) != LeftButton) return;
            else if (type == MouseButtonDown) Track.Pressed(x, y);
            else Track.Released(x, y);
        }
        catch (Exception e)
        {
            // Nothing may escape into the native caller.
            MainThread.Post(() => Debug.LogException(e));
        }
    }

    public void Dispose() => _watch?.Dispose();
}
