using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Presents the window's back buffer by copying boxes of it onto the window (the GL library's copy of a part of the
/// back buffer), so that the back buffer keeps the picture presented and the next frame need only be drawn where it
/// differs. <see cref="Open"/> gives null where the window's GL context does not offer the copy.
/// </summary>
public sealed class SubBufferPresenter
{
    private const string Library = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int GlxScreen = 0x800C;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBuffer(IntPtr display, IntPtr drawable, int x, int y, int width, int height);

    private readonly CopySubBuffer _copy;

    private SubBufferPresenter(CopySubBuffer copy) { _copy = copy; }

    [DllImport(Library)] private static extern IntPtr glXGetCurrentContext();
    [DllImport(Library)] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport(Library)] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport(Library)] private static extern int glXQueryContext(IntPtr display, IntPtr context, int attribute, out int value);
    [DllImport(Library)] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport(Library, CharSet = CharSet.Ansi)] private static extern IntPtr glXGetProcAddressARB(string name);

    /// <summary>The presenter for the GL context current on this thread, or null with the reason.</summary>
    public static SubBufferPresenter? Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) { problem = "not an X11 GL context"; return null; }
        try
        {
            var context = glXGetCurrentContext();
            var display = glXGetCurrentDisplay();
            if (context == IntPtr.Zero || display == IntPtr.Zero) { problem = "no GLX context is current"; return null; }
            if (glXQueryContext(display, context, GlxScreen, out int screen) != 0) screen = 0;
            var names = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, screen)) ?? "";
            if (!names.Split(' ').Contains(Extension)) { problem = Extension + " is not offered"; return null; }
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            if (copy == IntPtr.Zero) { problem = "glXCopySubBufferMESA not found"; return null; }
            return new SubBufferPresenter(Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(copy));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Copies the boxes (target pixels, y down) of a back buffer <paramref name="height"/> high onto the window; none: the
    /// whole of it. The X error a copy met (the window's image not yet fitted to its size, say), or null: then the window
    /// may not show the frame, and it should be swapped in whole.
    /// </summary>
    public string? Present(DamageBoxes boxes, int width, int height)
    {
        var display = glXGetCurrentDisplay();
        var drawable = glXGetCurrentDrawable();
        if (display == IntPtr.Zero || drawable == IntPtr.Zero) return "no GLX drawable is current";
        string? error = null;
        XDisplayGuard.BeginTolerating();
        try
        {
            if (boxes.Count == 0) _copy(display, drawable, 0, 0, width, height);
            // the copy counts rows from the bottom
            else
                for (int i = 0; i < boxes.Count; i++)
                {
                    var b = boxes[i];
                    _copy(display, drawable, b.X, height - b.Bottom, b.Width, b.Height);
                }
        }
        finally
        {
            // an error the copy caused reaches the error handler by the time the copy returns (it waits for the X server)
            error = XDisplayGuard.EndTolerating();
        }
        return error;
    }
}
