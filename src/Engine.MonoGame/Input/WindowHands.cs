using System.Numerics;

namespace Engine.MonoGame;

/// <summary>
/// Scripted hands in the window: the pointer, the left button, the wheel and keys go out as X input
/// events at the window's point on the screen (window pixels plus the window's origin), and the
/// window reads them as it reads a person's mouse and keyboard. Text is typed key by key; text that
/// keys cannot carry (ideographs) is committed through the window's text-input event, as an input
/// method commits it.
/// </summary>
public sealed class WindowHands : IInputDevice, IDisposable
{
    private const uint LeftButton = 1, WheelUp = 4, WheelDown = 5;

    private static readonly Dictionary<KeyCode, ulong> s_keysyms = new()
    {
        [KeyCode.Escape] = 0xff1b, [KeyCode.Return] = 0xff0d, [KeyCode.Backspace] = 0xff08, [KeyCode.Delete] = 0xffff,
        [KeyCode.Tab] = 0xff09, [KeyCode.Left] = 0xff51, [KeyCode.Up] = 0xff52, [KeyCode.Right] = 0xff53, [KeyCode.Down] = 0xff54,
        [KeyCode.Home] = 0xff50, [KeyCode.End] = 0xff57, [KeyCode.Space] = 0x20,
        [KeyCode.LeftShift] = 0xffe1, [KeyCode.RightShift] = 0xffe2, [KeyCode.LeftControl] = 0xffe3, [KeyCode.RightControl] = 0xffe4,
        [KeyCode.LeftAlt] = 0xffe9, [KeyCode.RightAlt] = 0xffea,
        [KeyCode.F1] = 0xffbe, [KeyCode.F2] = 0xffbf, [KeyCode.F3] = 0xffc0, [KeyCode.F4] = 0xffc1, [KeyCode.F5] = 0xffc2, [KeyCode.F6] = 0xffc3,
        [KeyCode.F7] = 0xffc4, [KeyCode.F8] = 0xffc5, [KeyCode.F9] = 0xffc6, [KeyCode.F10] = 0xffc7, [KeyCode.F11] = 0xffc8, [KeyCode.F12] = 0xffc9,
        [KeyCode.A] = 'a', [KeyCode.C] = 'c', [KeyCode.V] = 'v', [KeyCode.X] = 'x', [KeyCode.Z] = 'z',
    };

    private readonly Microsoft.Xna.Framework.GameWindow _window;
    private readonly XTestInput _x;
    private readonly WindowTextInput _text;
    private readonly HashSet<KeyCode> _down = new();
    private (int X, int Y)? _at;
    private bool _held;

    private WindowHands(Microsoft.Xna.Framework.GameWindow window, XTestInput x, WindowTextInput text)
    {
        _window = window;
        _x = x;
        _text = text;
    }

    /// <summary>Hands for <paramref name="window"/> on the display's X server, or null with the reason.</summary>
    public static WindowHands? Open(Microsoft.Xna.Framework.GameWindow window, out string? problem)
    {
        var x = XTestInput.Open(out problem);
        if (x == null) return null;
        var text = WindowTextInput.Open(window, out problem);
        if (text == null) { x.Dispose(); return null; }
        return new WindowHands(window, x, text);
    }

    /// <summary>The screen point (root window) of a window pixel.</summary>
    public (int X, int Y) ToRoot(Vector2 screen)
    {
        var origin = _window.ClientBounds.Location;
        return (origin.X + (int)MathF.Round(screen.X), origin.Y + (int)MathF.Round(screen.Y));
    }

    public void Pointer(Vector2 screen, bool held)
    {
        var at = ToRoot(screen);
        if (_at != at)
        {
            var (w, h) = _x.ScreenSize;
            if (at.X < 0 || at.Y < 0 || at.X >= w || at.Y >= h)
                throw new InvalidOperationException($"the window's point ({screen.X:0}, {screen.Y:0}) lies at ({at.X}, {at.Y}), outside the {w}×{h} X screen (give the window a screen at least its size, e.g. xvfb-run -s \"-screen 0 1920x1080x24\")");
            _x.MoveTo(at.X, at.Y);
            _at = at;
        }
        if (held != _held)
        {
            _x.Button(LeftButton, held);
            _held = held;
        }
    }

    public void Wheel(int steps)
    {
        uint button = steps > 0 ? WheelUp : WheelDown;
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            _x.Button(button, true);
            _x.Button(button, false);
        }
    }

    public void Key(KeyCode key, bool down)
    {
        if (!s_keysyms.TryGetValue(key, out var sym) || !_x.Key(sym, down))
            throw new InvalidOperationException("the keyboard map has no key for " + key);
        if (down) _down.Add(key);
        else _down.Remove(key);
    }

    /// <summary>Typed key by key when every character has a key; otherwise committed whole, as an input method does.</summary>
    public void Type(string text)
    {
        if (text.Length == 0) return;
        if (text.All(c => _x.CanType(c, out _)))
        {
            foreach (char c in text) _x.Type(c);
            return;
        }
        if (!_text.Commit(text)) throw new InvalidOperationException("the window refused the text " + text);
    }

    public void Release()
    {
        if (_held) _x.Button(LeftButton, false);
        _held = false;
        foreach (var key in _down.ToList()) Key(key, false);
    }

    public void Dispose() => _x.Dispose();
}
