using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Input events made by the X server itself (its test extension): the pointer moved to a point of
/// the root window, buttons (1 the left, 4 and 5 the wheel) and keys pressed and released, as a
/// person's mouse and keyboard would. Every call waits until the server has handled the event, so
/// a window has it before its next frame however loaded the machine.
/// </summary>
public sealed class XTestInput : IDisposable
{
    private const string X11 = "libX11.so.6", Xtst = "libXtst.so.6";
    public const ulong KeyShiftLeft = 0xffe1;

    private IntPtr _display;

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(string? name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XSync(IntPtr display, int discard);
    [DllImport(X11)] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport(X11)] private static extern ulong XkbKeycodeToKeysym(IntPtr display, byte keycode, int group, int level);
    [DllImport(X11)] private static extern int XDefaultScreen(IntPtr display);
    [DllImport(X11)] private static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport(X11)] private static extern int XDisplayHeight(IntPtr display, int screen);
    [DllImport(Xtst)] private static extern int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);
    [DllImport(Xtst)] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport(Xtst)] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int press, ulong delay);
    [DllImport(Xtst)] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int press, ulong delay);

    private XTestInput(IntPtr display) { _display = display; }

    /// <summary>A connection to the display in DISPLAY with its test extension, or null with the reason.</summary>
    public static XTestInput? Open(out string? problem) => Open(null, out problem);

    /// <summary>A connection to the display named (DISPLAY when null) with its test extension, or null with the reason.</summary>
    public static XTestInput? Open(string? display, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) { problem = "no X server on this system"; return null; }
        try
        {
            var d = XOpenDisplay(display);
            if (d == IntPtr.Zero) { problem = "cannot open the X display " + (display ?? Environment.GetEnvironmentVariable("DISPLAY") ?? "(DISPLAY is not set)"); return null; }
            if (XTestQueryExtension(d, out _, out _, out _, out _) == 0)
            {
                XCloseDisplay(d);
                problem = "the X server has no test extension";
                return null;
            }
            return new XTestInput(d);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "no X test extension library (apt-get install libxtst6): " + e.Message;
            return null;
        }
    }

    /// <summary>The root window's size: points outside it cannot be reached.</summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            int screen = XDefaultScreen(_display);
            return (XDisplayWidth(_display, screen), XDisplayHeight(_display, screen));
        }
    }

    public void MoveTo(int x, int y) { XTestFakeMotionEvent(_display, -1, x, y, 0); XSync(_display, 0); }

    public void Button(uint button, bool press) { XTestFakeButtonEvent(_display, button, press ? 1 : 0, 0); XSync(_display, 0); }

    /// <summary>The key of <paramref name="keysym"/> down or up; false when the keyboard map has no key for it.</summary>
    public bool Key(ulong keysym, bool press)
    {
        byte code = XKeysymToKeycode(_display, keysym);
        if (code == 0) return false;
        XTestFakeKeyEvent(_display, code, press ? 1 : 0, 0);
        XSync(_display, 0);
        return true;
    }

    /// <summary>
    /// Whether the keyboard map types <paramref name="c"/> with one key, and whether it needs Shift;
    /// false for what no key carries (such as ideographs).
    /// </summary>
    public bool CanType(char c, out bool shift)
    {
        shift = false;
        // Latin-1 characters are their own key symbols
        if (c < 0x20 || c > 0xff || c is > '~' and < '\u00a0') return false;
        byte code = XKeysymToKeycode(_display, c);
        if (code == 0) return false;
        if (XkbKeycodeToKeysym(_display, code, 0, 0) == c) return true;
        if (XkbKeycodeToKeysym(_display, code, 0, 1) != c) return false;
        shift = true;
        return true;
    }

    /// <summary>Types <paramref name="c"/> by its key (with Shift where it needs it); false when no key carries it.</summary>
    public bool Type(char c)
    {
        if (!CanType(c, out bool shift)) return false;
        if (shift) Key(KeyShiftLeft, true);
        Key(c, true);
        Key(c, false);
        if (shift) Key(KeyShiftLeft, false);
        return true;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
