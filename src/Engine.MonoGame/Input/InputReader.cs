using System.Numerics;
using System.Text;

using Microsoft.Xna.Framework.Input;

namespace Engine.MonoGame;

/// <summary>
/// Reads the mouse (the finger), the wheel (the pinch stand-in), keys and committed text from the
/// window and feeds them into <see cref="Input"/> once a frame. A click pressed and released
/// between two frames is fed as held for one frame at the press and released on the next.
/// </summary>
public sealed class InputReader : IDisposable
{
    private static readonly Dictionary<XKeys, KeyCode> s_keyMap = BuildKeyMap();

    private readonly StringBuilder _pendingText = new();
    private readonly HashSet<XKeys> _held = new();
    private int _lastWheel;
    private bool _firstPoll = true;
    private readonly MouseButtonWatch? _buttons;
    private bool _fedHeld;
    private bool _releasePending;

    public InputReader(Microsoft.Xna.Framework.GameWindow window)
    {
        window.TextInput += (_, e) => OnCharacter(e.Character);
        _buttons = MouseButtonWatch.Open(out var problem);
        if (_buttons == null) Debug.LogWarning("quick clicks between frames may be missed: " + problem);
    }

    /// <summary>Keys the engine knows, by the window's key.</summary>
    public static IReadOnlyDictionary<XKeys, KeyCode> KeyMap => s_keyMap;

    /// <summary>A typed or IME-committed character; control characters travel as keys instead.</summary>
    public void OnCharacter(char c)
    {
        if (char.IsControl(c)) return;
        lock (_pendingText) _pendingText.Append(c);
    }

    public void Poll()
    {
        var mouse = Mouse.GetState();
        var position = new Vector2(mouse.X, mouse.Y);
        bool held = mouse.LeftButton == ButtonState.Pressed;
        if (_releasePending)
        {
            // The frame after a caught quick click: the release (a further press waits for the next frame).
            _releasePending = false;
            held = false;
        }
        else if (_buttons != null && _buttons.TakePress(out int px, out int py) && !held && !_fedHeld)
        {
            position = new Vector2(px, py);
            held = true;
            _releasePending = true;
        }
        _fedHeld = held;
        Engine.Input.FeedPointer(position, held);
        if (_firstPoll) { _lastWheel = mouse.ScrollWheelValue; _firstPoll = false; }
        int wheel = mouse.ScrollWheelValue - _lastWheel;
        _lastWheel = mouse.ScrollWheelValue;
        if (wheel != 0) Engine.Input.FeedWheel(wheel / 120f);

        var keyboard = Keyboard.GetState();
        var now = keyboard.GetPressedKeys();
        foreach (var k in now)
        {
            if (_held.Add(k) && s_keyMap.TryGetValue(k, out var code)) Engine.Input.FeedKeyDown(code);
        }
        if (_held.Count != now.Length)
        {
            foreach (var k in _held.ToArray())
            {
                if (Array.IndexOf(now, k) >= 0) continue;
                _held.Remove(k);
                if (s_keyMap.TryGetValue(k, out var code)) Engine.Input.FeedKeyUp(code);
            }
        }

        lock (_pendingText)
        {
            if (_pendingText.Length == 0) return;
            Engine.Input.FeedText(_pendingText.ToString());
            _pendingText.Clear();
        }
    }

    public void Dispose() => _buttons?.Dispose();

    private static Dictionary<XKeys, KeyCode> BuildKeyMap()
    {
        var map = new Dictionary<XKeys, KeyCode>
        {
            [XKeys.Enter] = KeyCode.Return,
            [XKeys.Back] = KeyCode.Backspace,
        };
        foreach (var code in Enum.GetValues<KeyCode>())
        {
            if (code == KeyCode.None) continue;
            if (Enum.TryParse<XKeys>(code.ToString(), out var key) && !map.ContainsKey(key)) map[key] = code;
        }
        return map;
    }
}
