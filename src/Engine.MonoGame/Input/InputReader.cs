using System.Numerics;

using Microsoft.Xna.Framework.Input;

namespace Engine.MonoGame;

/// <summary>
/// Reads the mouse (the finger), the wheel (the pinch stand-in), keys and committed text from the
/// window and feeds them into <see cref="Input"/> once a frame. The pointer follows the window's
/// mouse events (see <see cref="MouseWatch"/>); a click pressed and released between two frames is
/// fed as held for one frame at the press and released on the next. Keys
/// and text come from the window's event stream in their order: every press counts, and a held
/// key's repeats (at the system's rate) arrive as repeated presses.
/// </summary>
public sealed class InputReader : IDisposable
{
    private static readonly Dictionary<XKeys, KeyCode> s_keyMap = BuildKeyMap();

    private readonly List<(KeyCode Key, bool Down, bool Repeat, string? Text)> _pending = new();
    private readonly HashSet<XKeys> _held = new();
    private int _lastWheel;
    private bool _firstPoll = true;
    private readonly MouseWatch? _mouse;

    public InputReader(Microsoft.Xna.Framework.GameWindow window)
    {
        window.TextInput += (_, e) => OnCharacter(e.Character);
        window.KeyDown += (_, e) => OnKey(e.Key, true);
        window.KeyUp += (_, e) => OnKey(e.Key, false);
        _mouse = MouseWatch.Open(out var problem);
        if (_mouse == null) Debug.LogWarning("drags and quick clicks may be missed: " + problem);
    }

    /// <summary>Keys the engine knows, by the window's key.</summary>
    public static IReadOnlyDictionary<XKeys, KeyCode> KeyMap => s_keyMap;

    /// <summary>A typed or IME-committed character; control characters travel as keys instead.</summary>
    public void OnCharacter(char c)
    {
        if (char.IsControl(c)) return;
        lock (_pending)
        {
            if (_pending.Count > 0 && _pending[^1].Text is { } last) _pending[^1] = (KeyCode.None, false, false, last + c);
            else _pending.Add((KeyCode.None, false, false, c.ToString()));
        }
    }

    /// <summary>A key went down or up; a down while the key is held is the system's repeat.</summary>
    public void OnKey(XKeys key, bool down)
    {
        lock (_pending)
        {
            bool repeat = down && !_held.Add(key);
            if (!down && !_held.Remove(key)) return;
            if (s_keyMap.TryGetValue(key, out var code)) _pending.Add((code, down, repeat, null));
        }
    }

    /// <summary>Lets go of every held key (the window lost the keyboard).</summary>
    public void ReleaseKeys()
    {
        lock (_pending)
        {
            foreach (var key in _held)
                if (s_keyMap.TryGetValue(key, out var code)) _pending.Add((code, false, false, null));
            _held.Clear();
        }
    }

    public void Poll()
    {
        var mouse = Mouse.GetState();
        Vector2 position;
        bool held;
        if (_mouse is { Track.Seen: true }) (position, held) = _mouse.Track.NextFrame();
        else
        {
            // no window event yet (or no watch): the framework's own reading
            position = new Vector2(mouse.X, mouse.Y);
            held = mouse.LeftButton == ButtonState.Pressed;
        }
        Engine.Input.FeedPointer(position, held);
        if (_firstPoll) { _lastWheel = mouse.ScrollWheelValue; _firstPoll = false; }
        int wheel = mouse.ScrollWheelValue - _lastWheel;
        _lastWheel = mouse.ScrollWheelValue;
        if (wheel != 0) Engine.Input.FeedWheel(wheel / 120f);

        lock (_pending)
        {
            foreach (var (key, down, repeat, text) in _pending)
            {
                if (text != null) Engine.Input.FeedText(text);
                else if (down) Engine.Input.FeedKeyDown(key, repeat);
                else Engine.Input.FeedKeyUp(key);
            }
            _pending.Clear();
        }
    }

    public void Dispose() => _mouse?.Dispose();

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
