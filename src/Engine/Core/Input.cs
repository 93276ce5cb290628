using System.Numerics;

namespace Engine;

public enum KeyCode
{
    None, Escape, Return, Backspace, Delete, Tab, Left, Right, Up, Down, Home, End, Space,
    LeftShift, RightShift, LeftControl, RightControl, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    A, C, V, X, Z, LeftAlt, RightAlt,
}

/// <summary>Modifier keys held when a key was pressed.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
    Alt = 4,
}

/// <summary>
/// One keyboard event of a frame, in the order the window delivered them: a key press (a held
/// key's repeats arrive as further presses with <see cref="Repeat"/> set) or committed text.
/// </summary>
public readonly record struct KeyEvent(KeyCode Key, string? Text, bool Repeat, KeyModifiers Modifiers)
{
    public bool IsText => Text != null;

    public bool Control => (Modifiers & KeyModifiers.Control) != 0;

    public bool Shift => (Modifiers & KeyModifiers.Shift) != 0;
}

/// <summary>
/// The input state of the current frame: one pointer (the mouse plays the finger), the wheel
/// (the two-finger pinch stand-in), keys and committed text. The backend or a test fills it.
/// Positions are screen pixels, y down from the top-left of the window. Keys and text are fed as
/// an ordered stream: every press between two frames counts, also one released before the frame.
/// </summary>
public static class Input
{
    private static readonly HashSet<KeyCode> s_down = new(), s_pressed = new(), s_up = new();
    private static readonly List<(KeyCode Key, bool Down, bool Repeat, string? Text)> s_next = new();
    private static readonly List<KeyEvent> s_events = new();
    private static readonly System.Text.StringBuilder s_text = new();
    private static bool s_pointerHeld, s_nextPointerHeld;
    private static Vector2 s_pointer, s_nextPointer, s_lastPointer;
    private static float s_wheel, s_nextWheel;
    private static (Vector2 Position, bool Held)? s_scripted;

    static Input() => EngineStatics.Register(Reset);

    internal static void Reset()
    {
        s_down.Clear(); s_pressed.Clear(); s_up.Clear(); s_next.Clear(); s_events.Clear();
        s_text.Clear();
        s_pointerHeld = s_nextPointerHeld = false;
        s_pointer = s_nextPointer = s_lastPointer = Vector2.Zero;
        s_wheel = s_nextWheel = 0;
        s_scripted = null;
        PointerDownThisFrame = PointerUpThisFrame = false;
    }

    // ---- what the backend/test feeds for the next frame ----

    public static void FeedPointer(Vector2 screenPosition, bool held)
    {
        s_nextPointer = screenPosition;
        s_nextPointerHeld = held;
    }

    /// <summary>
    /// A script plays the pointer (screen pixels): from now on each frame takes the last scripted
    /// state instead of what the backend fed, until <see cref="EndScript"/>.
    /// </summary>
    public static void FeedScripted(Vector2 screenPosition, bool held) => s_scripted = (screenPosition, held);

    /// <summary>The backend's pointer counts again.</summary>
    public static void EndScript() => s_scripted = null;

    public static bool Scripted => s_scripted != null;

    public static void FeedWheel(float delta) => s_nextWheel += delta;
    /// <summary>A key went down; <paramref name="repeat"/> marks the window's repeat of a held key.</summary>
    public static void FeedKeyDown(KeyCode key, bool repeat = false) => s_next.Add((key, true, repeat, null));

    public static void FeedKeyUp(KeyCode key) => s_next.Add((key, false, false, null));

    /// <summary>Typed or IME-committed text, in order with the keys.</summary>
    public static void FeedText(string committed)
    {
        if (!string.IsNullOrEmpty(committed)) s_next.Add((KeyCode.None, false, false, committed));
    }

    /// <summary>Moves the fed state into the current frame.</summary>
    internal static void BeginFrame()
    {
        s_lastPointer = s_pointer;
        if (s_scripted is { } scripted) (s_nextPointer, s_nextPointerHeld) = scripted;
        bool wasHeld = s_pointerHeld;
        s_pointer = s_nextPointer;
        s_pointerHeld = s_nextPointerHeld;
        PointerDownThisFrame = !wasHeld && s_pointerHeld;
        PointerUpThisFrame = wasHeld && !s_pointerHeld;
        s_wheel = s_nextWheel; s_nextWheel = 0;
        s_down.Clear(); s_up.Clear(); s_events.Clear(); s_text.Clear();
        foreach (var (key, down, repeat, text) in s_next)
        {
            if (text != null)
            {
                s_events.Add(new KeyEvent(KeyCode.None, text, false, HeldModifiers()));
                s_text.Append(text);
            }
            else if (down)
            {
                s_pressed.Add(key);
                if (!repeat) s_down.Add(key);
                s_events.Add(new KeyEvent(key, null, repeat, HeldModifiers()));
            }
            else if (s_pressed.Remove(key)) s_up.Add(key);
        }
        s_next.Clear();
    }

    // ---- what game code reads ----

    public static Vector2 PointerPosition => s_pointer;
    public static Vector2 PointerDelta => s_pointer - s_lastPointer;
    public static bool PointerHeld => s_pointerHeld;
    public static bool PointerDownThisFrame { get; private set; }
    public static bool PointerUpThisFrame { get; private set; }
    /// <summary>Wheel steps this frame; positive = away from the user (zoom in).</summary>
    public static float WheelDelta => s_wheel;
    /// <summary>Text committed this frame (typed characters and IME results).</summary>
    public static string TextThisFrame => s_text.ToString();
    public static bool HasText => s_text.Length > 0;

    /// <summary>Key presses (with repeats) and committed text of this frame, in order.</summary>
    public static IReadOnlyList<KeyEvent> KeyEvents => s_events;

    /// <summary>The key went down this frame and no one has used its press yet.</summary>
    public static bool GetKeyDown(KeyCode k) => s_down.Contains(k);

    /// <summary>Marks this frame's press of a key as handled: <see cref="GetKeyDown"/> is false for it from now on.</summary>
    public static void UseKey(KeyCode k) => s_down.Remove(k);

    private static KeyModifiers HeldModifiers()
    {
        var m = KeyModifiers.None;
        if (s_pressed.Contains(KeyCode.LeftShift) || s_pressed.Contains(KeyCode.RightShift)) m |= KeyModifiers.Shift;
        if (s_pressed.Contains(KeyCode.LeftControl) || s_pressed.Contains(KeyCode.RightControl)) m |= KeyModifiers.Control;
        if (s_pressed.Contains(KeyCode.LeftAlt) || s_pressed.Contains(KeyCode.RightAlt)) m |= KeyModifiers.Alt;
        return m;
    }
    public static bool GetKey(KeyCode k) => s_pressed.Contains(k);
    public static bool GetKeyUp(KeyCode k) => s_up.Contains(k);

    /// <summary>"Mouse X"/"Mouse Y" axes: pointer movement this frame in screen pixels (y up).</summary>
    public static float GetAxis(string name) => name switch
    {
        "Mouse X" => PointerDelta.X,
        "Mouse Y" => -PointerDelta.Y,
        "Mouse ScrollWheel" => s_wheel,
        _ => 0f,
    };
}
