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

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    private readonly WatchCall _remove;
    private readonly EventFilter _filter; // kept alive while the library holds it
    private int _seen;
    private bool _disposed;

    private WindowEventWatch(WatchCall add, WatchCall remove)
    {
        _remove = remove;
        _filter = OnEvent;
        add(_filter, IntPtr.Zero);
    }

    /// <summary>The watch on the window library the framework loaded, or null with the reason.</summary>
    public static WindowEventWatch? Open(out string? problem)
    {
        IntPtr add = IntPtr.Zero, remove = IntPtr.Zero;
        if (!WindowLibrary.TryGet(out problem, ("SDL_AddEventWatch", p => add = p), ("SDL_DelEventWatch", p => remove = p))) return null;
        try
        {
            return new WindowEventWatch(Marshal.GetDelegateForFunctionPointer<WatchCall>(add), Marshal.GetDelegateForFunctionPointer<WatchCall>(remove));
        }
        catch (Exception e) when (e is MarshalDirectiveException or ArgumentException)
        {
            problem = "event watch not set: " + e.Message;
            return null;
        }
    }

    /// <summary>Whether a window event came since the last call.</summary>
    public bool Take() => Interlocked.Exchange(ref _seen, 0) != 0;

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (sdlEvent == IntPtr.Zero) return 1;
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type is WindowEvent or RenderTargetsReset or RenderDeviceReset) Volatile.Write(ref _seen, 1);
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
