using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Moves the pointer, clicks, turns the wheel and presses keys on an X display, as a person would.</summary>
public sealed class FakeInput : IDisposable
{
    private const string X11 = "libX11.so.6", Xtst = "libXtst.so.6";
    public const ulong KeyEscape = 0xff1b;

    private IntPtr _display;

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(string? name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern int XSync(IntPtr display, int discard);
    [DllImport(X11)] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport(Xtst)] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport(Xtst)] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int press, ulong delay);
    [DllImport(Xtst)] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int press, ulong delay);

    private FakeInput(IntPtr display) { _display = display; }

    /// <summary>A connection to the current display, or null with the reason.</summary>
    public static FakeInput? Open(out string? problem)
    {
        problem = null;
        try
        {
            var d = XOpenDisplay(null);
            if (d == IntPtr.Zero) { problem = "cannot open the X display for fake input"; return null; }
            var input = new FakeInput(d);
            input.MoveTo(0, 0);
            return input;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "no X test extension library (apt-get install libxtst6): " + e.Message;
            return null;
        }
    }

    // Each call waits until the server has handled the event, so the window has it before its next frame however loaded the machine.
    public void MoveTo(int x, int y) { XTestFakeMotionEvent(_display, -1, x, y, 0); XSync(_display, 0); }
    /// <summary>Button 1 is the left button; 4 and 5 turn the wheel up and down.</summary>
    public void Button(uint button, bool press) { XTestFakeButtonEvent(_display, button, press ? 1 : 0, 0); XSync(_display, 0); }
    public void Key(ulong keysym, bool press)
    {
        XTestFakeKeyEvent(_display, XKeysymToKeycode(_display, keysym), press ? 1 : 0, 0);
        XSync(_display, 0);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
