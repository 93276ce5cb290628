using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// The X library's own answer to an X error or a lost connection is to print and end the process
/// (exit 1), so nothing shuts down in order. This guard takes both over: an X error (the window
/// destroyed under the game, a bad drawable) is noted for the game loop to quit on; a lost connection
/// cannot be returned from, so the registered last stop runs there and the process ends with
/// <see cref="DisplayLostExitCode"/>.
/// </summary>
public static class XDisplayGuard
{
    /// <summary>The exit code of a game whose window or display went away.</summary>
    public const int DisplayLostExitCode = 5;

    private delegate int ErrorHandler(IntPtr display, IntPtr error);
    private delegate int IOErrorHandler(IntPtr display);

    // kept alive for as long as the X library may call them
    private static readonly ErrorHandler s_onError = OnError;
    private static readonly IOErrorHandler s_onIOError = OnIOError;

    private static int s_installed;
    private static int s_stopping;
    private static string? s_error;

    /// <summary>Runs on a lost connection, before the process ends (it must not use the display).</summary>
    public static Action? LastStop { get; set; }

    /// <summary>The first X error seen, or null; the game loop quits once it is set.</summary>
    public static string? Error => Volatile.Read(ref s_error);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(ErrorHandler handler);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(IOErrorHandler handler);

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitNow(int status);

    /// <summary>Installs the handlers (once, after the window exists); false where there is no X library.</summary>
    public static bool Install()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Interlocked.Exchange(ref s_installed, 1) == 1) return true;
        try
        {
            XSetErrorHandler(s_onError);
            XSetIOErrorHandler(s_onIOError);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // XErrorEvent: int type; Display* display; XID resourceid; unsigned long serial; then the error, request and minor codes
    private static int OnError(IntPtr display, IntPtr error)
    {
        int offset = 8 + 2 * IntPtr.Size + sizeof(ulong);
        byte code = Marshal.ReadByte(error, offset), request = Marshal.ReadByte(error, offset + 1);
        var text = $"X error {code} (request {request})";
        if (Volatile.Read(ref s_tolerating) != 0) Interlocked.CompareExchange(ref s_tolerated, text, null);
        else Interlocked.CompareExchange(ref s_error, text, null);
        return 0;
    }

    private static int s_tolerating;
    private static string? s_tolerated;

    /// <summary>
    /// X errors from here to <see cref="EndTolerating"/> are the caller's to handle (a request that may fail without the
    /// window being lost): they are handed back there instead of ending the game.
    /// </summary>
    public static void BeginTolerating()
    {
        Volatile.Write(ref s_tolerated, null);
        Volatile.Write(ref s_tolerating, 1);
    }

    /// <summary>Ends what <see cref="BeginTolerating"/> began: the first X error since, or null.</summary>
    public static string? EndTolerating()
    {
        Volatile.Write(ref s_tolerating, 0);
        return Interlocked.Exchange(ref s_tolerated, null);
    }

    private static int OnIOError(IntPtr display)
    {
        // the X library would end the process with 1 once this returns
        StopAndExit("the connection to the display was lost");
        return 0;
    }

    /// <summary>
    /// Runs the last stop and ends the process with <see cref="DisplayLostExitCode"/>, without the
    /// window's own teardown: with the window or display gone that teardown meets X errors again, and
    /// the windowing library hands those to the X library's exit.
    /// </summary>
    public static void StopAndExit(string cause)
    {
        if (Interlocked.Exchange(ref s_stopping, 1) == 0)
        {
            try
            {
                Debug.Log(cause + "; stopping");
                LastStop?.Invoke();
            }
            catch (Exception e)
            {
                Console.Error.WriteLine("stop after the display went away failed: " + e.Message);
            }
            Console.Out.Flush();
            Console.Error.Flush();
        }
        ExitNow(DisplayLostExitCode);
    }
}
