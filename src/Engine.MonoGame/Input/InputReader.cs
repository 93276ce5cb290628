using System.Numerics;
using System.Text;

using Microsoft.Xna.Framework.Input;

namespace Engine.MonoGame;

/// <summary>
/// Reads the mouse (the finger), the wheel (the pinch stand-in), keys and committed text from the
/// window and feeds them into <see cref="Input"/> once a frame.
/// </summary>
public sealed class InputReader
{
    private static readonly Dictionary<XKeys, KeyCode> s_keyMap = BuildKeyMap();

    private readonly StringBuilder _pendingText = new();
    private readonly HashSet<XKeys> _held = new();
    private int _lastWheel;
    private bool _firstPoll = true;

    public InputReader(Microsoft.Xna.Framework.GameWindow window)
    {
        window.TextInput += (_, e) => OnCharacter(e.Character);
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
        Engine.Input.FeedPointer(new Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed);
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
