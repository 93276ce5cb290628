using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// An event watch on the window library the framework loaded: every event its pump handles is handed,
/// on the pumping thread, to a callback that must not throw. <see cref="Open"/> gives null when the
/// watch cannot be set up.
/// </summary>
internal sealed class WindowLibraryWatch : IDisposable
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    private readonly WatchCall _remove;
    private readonly EventFilter _filter; // kept alive while the library holds it
    private readonly Action<IntPtr> _onEvent;
    private bool _disposed;

    private WindowLibraryWatch(WatchCall add, WatchCall remove, Action<IntPtr> onEvent)
    {
        _remove = remove;
        _onEvent = onEvent;
        _filter = OnEvent;
        add(_filter, IntPtr.Zero);
    }

    /// <summary>The watch handing each event to <paramref name="onEvent"/>, or null with the reason.</summary>
    public static WindowLibraryWatch? Open(Action<IntPtr> onEvent, out string? problem)
    {
        IntPtr add = IntPtr.Zero, remove = IntPtr.Zero;
        if (!WindowLibrary.TryGet(out problem, ("SDL_AddEventWatch", p => add = p), ("SDL_DelEventWatch", p => remove = p))) return null;
        try
        {
            return new WindowLibraryWatch(Marshal.GetDelegateForFunctionPointer<WatchCall>(add), Marshal.GetDelegateForFunctionPointer<WatchCall>(remove), onEvent);
        }
        catch (Exception e) when (e is MarshalDirectiveException or ArgumentException)
        {
            problem = "event watch not set: " + e.Message;
            return null;
        }
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (sdlEvent != IntPtr.Zero) _onEvent(sdlEvent);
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
