using System.Numerics;

namespace Engine;

public enum KeyCode
{
    None, Escape, Return, Backspace, Delete, Tab, Left, Right, Up, Down, Home, End, Space,
    LeftShift, RightShift, LeftControl, RightControl, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    A, C, V, X, Z,
}

/// <summary>
/// The input state of the current frame: one pointer (the mouse plays the finger), the wheel
/// (the two-finger pinch stand-in), keys and committed text. The backend or a test fills it.
/// Positions are screen pixels, y down from the top-left of the window.
/// </summary>
public static class Input
{
    private static readonly HashSet<KeyCode> s_down = new(), s_pressed = new(), s_up = new();
    private static readonly HashSet<KeyCode> s_nextDown = new(), s_nextUp = new();
    private static readonly System.Text.StringBuilder s_text = new(), s_nextText = new();
    private static bool s_pointerHeld, s_nextPointerHeld;
    private static Vector2 s_pointer, s_nextPointer, s_lastPointer;
    private static float s_wheel, s_nextWheel;

    static Input() => EngineStatics.Register(Reset);

    internal static void Reset()
    {
        s_down.Clear(); s_pressed.Clear(); s_up.Clear(); s_nextDown.Clear(); s_nextUp.Clear();
        s_text.Clear(); s_nextText.Clear();
        s_pointerHeld = s_nextPointerHeld = false;
        s_pointer = s_nextPointer = s_lastPointer = Vector2.Zero;
        s_wheel = s_nextWheel = 0;
        PointerDownThisFrame = PointerUpThisFrame = false;
    }

    // ---- what the backend/test feeds for the next frame ----

    public static void FeedPointer(Vector2 screenPosition, bool held)
    {
        s_nextPointer = screenPosition;
        s_nextPointerHeld = held;
    }

    public static void FeedWheel(float delta) => s_nextWheel += delta;
    public static void FeedKeyDown(KeyCode key) { s_nextDown.Add(key); }
    public static void FeedKeyUp(KeyCode key) { s_nextUp.Add(key); }
    public static void FeedText(string committed) => s_nextText.Append(committed);

    /// <summary>Moves the fed state into the current frame.</summary>
    internal static void BeginFrame()
    {
        s_lastPointer = s_pointer;
        bool wasHeld = s_pointerHeld;
        s_pointer = s_nextPointer;
        s_pointerHeld = s_nextPointerHeld;
        PointerDownThisFrame = !wasHeld && s_pointerHeld;
        PointerUpThisFrame = wasHeld && !s_pointerHeld;
        s_wheel = s_nextWheel; s_nextWheel = 0;
        s_down.Clear(); s_up.Clear();
        foreach (var k in s_nextDown) { if (s_pressed.Add(k)) s_down.Add(k); }
        foreach (var k in s_nextUp) { if (s_pressed.Remove(k)) s_up.Add(k); }
        s_nextDown.Clear(); s_nextUp.Clear();
        s_text.Clear(); s_text.Append(s_nextText); s_nextText.Clear();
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

    public static bool GetKeyDown(KeyCode k) => s_down.Contains(k);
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
