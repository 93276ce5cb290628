using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Notes that the window library reported something about the window (shown, exposed, resized,
/// moved, focus, a lost render device): the picture on screen may have to be drawn again.
/// <see cref="Open"/> gives null when the watch cannot be set up.
/// </summary>
public sealed class WindowEventWatch : IDisposable
{
    private const uint WindowEvent = 0x200, RenderTargetsReset = 0x2000, RenderDeviceReset = 0x2001;

    private WindowLibraryWatch? _watch;
    private int _seen;

    private WindowEventWatch() { }

    /// <summary>The watch on the window library the framework loaded, or null with the reason.</summary>
    public static WindowEventWatch? Open(out string? problem)
    {
        var watch = new WindowEventWatch();
        watch._watch = WindowLibraryWatch.Open(watch.OnEvent, out problem);
        return watch._watch == null ? null : watch;
    }

    /// <summary>Whether a window event came since the last call.</summary>
    public bool Take() => Interlocked.Exchange(ref _seen, 0) != 0;

    private void OnEvent(IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type is WindowEvent or RenderTargetsReset or RenderDeviceReset) Volatile.Write(ref _seen, 1);
    }

    public void Dispose() => _watch?.Dispose();
}
