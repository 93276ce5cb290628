using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Sees every left-button press the window's event pump handles, through an event watch on the
/// window library, so a press released again before the next frame is not lost. <see cref="Open"/>
/// gives null when the watch cannot be set up.
/// </summary>
public sealed class MouseButtonWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const byte LeftButton = 1;
    private static readonly string[] s_libraryNames =
        OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
        : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    private readonly object _lock = new();
    private readonly WatchCall _remove;
    private readonly EventFilter _filter; // kept alive while the library holds it
    private bool _pressed;
    private int _x, _y;
    private bool _disposed;

    private MouseButtonWatch(WatchCall add, WatchCall remove)
    {
        _remove = remove;
        _filter = OnEvent;
        add(_filter, IntPtr.Zero);
    }

    /// <summary>The watch on the window library the framework loaded, or null with the reason.</summary>
    public static MouseButtonWatch? Open(out string? problem)
    {
        problem = null;
        var framework = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in s_libraryNames)
        {
            if (!NativeLibrary.TryLoad(name, framework, null, out var handle) && !NativeLibrary.TryLoad(name, out handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "SDL_AddEventWatch", out var add) ||
                !NativeLibrary.TryGetExport(handle, "SDL_DelEventWatch", out var remove))
            {
                problem = name + " has no event watch";
                return null;
            }
            try
            {
                return new MouseButtonWatch(Marshal.GetDelegateForFunctionPointer<WatchCall>(add),
                    Marshal.GetDelegateForFunctionPointer<WatchCall>(remove));
            }
            catch (Exception e) when (e is MarshalDirectiveException or ArgumentException)
            {
                problem = "event watch not set: " + e.Message;
                return null;
            }
        }
        problem = "window library not found (" + string.Join(", ", s_libraryNames) + ")";
        return null;
    }

    /// <summary>Whether a left press was seen since the last call, and where (window pixels); clears it.</summary>
    public bool TakePress(out int x, out int y)
    {
        lock (_lock)
        {
            bool pressed = _pressed;
            (x, y) = (_x, _y);
            _pressed = false;
            return pressed;
        }
    }

    /// <summary>Records a press; the library calls this on the thread that pumps events.</summary>
    internal void NotePress(int x, int y)
    {
        lock (_lock)
        {
            // The first press of a frame is the one the click belongs to.
            if (_pressed) return;
            _pressed = true;
            (_x, _y) = (x, y);
        }
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            // Mouse button event: type at 0, button at 16, x and y at 20 and 24.
            if (sdlEvent != IntPtr.Zero && (uint)Marshal.ReadInt32(sdlEvent, 0) == MouseButtonDown &&
                Marshal.ReadByte(sdlEvent, 16) == LeftButton)
                NotePress(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        }
        catch (Exception e)
        {
            // Nothing may escape into the native caller.
            MainThread.Post(() => Debug.LogException(e));
        }
        return 1;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try { _remove(_filter, IntPtr.Zero); }
        catch (Exception e) when (e is MarshalDirectiveException or SEHException) { }
    }
}
