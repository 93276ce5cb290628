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

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    private readonly WatchCall _remove;
    private readonly EventFilter _filter; // kept alive while the library holds it
    private bool _disposed;

    private MouseWatch(WatchCall add, WatchCall remove)
    {
        _remove = remove;
        _filter = OnEvent;
        add(_filter, IntPtr.Zero);
    }

    /// <summary>The watch on the window library the framework loaded, or null with the reason.</summary>
    public static MouseWatch? Open(out string? problem)
    {
        IntPtr add = IntPtr.Zero, remove = IntPtr.Zero;
        if (!WindowLibrary.TryGet(out problem, ("SDL_AddEventWatch", p => add = p), ("SDL_DelEventWatch", p => remove = p))) return null;
        try
        {
            return new MouseWatch(Marshal.GetDelegateForFunctionPointer<WatchCall>(add), Marshal.GetDelegateForFunctionPointer<WatchCall>(remove));
        }
        catch (Exception e) when (e is MarshalDirectiveException or ArgumentException)
        {
            problem = "event watch not set: " + e.Message;
            return null;
        }
    }

    /// <summary>The pointer as the window's events left it.</summary>
    public PointerTrack Track { get; } = new();

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            // Mouse motion and button events: type at 0, button at 16, x and y at 20 and 24 (window pixels).
            if (sdlEvent == IntPtr.Zero) return 1;
            uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
            if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp)) return 1;
            int x = Marshal.ReadInt32(sdlEvent, 20), y = Marshal.ReadInt32(sdlEvent, 24);
            if (type == MouseMotion) Track.Moved(x, y);
            else if (Marshal.ReadByte(sdlEvent, 16) != LeftButton) return 1;
            else if (type == MouseButtonDown) Track.Pressed(x, y);
            else Track.Released(x, y);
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
