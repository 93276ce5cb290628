using System.Numerics;

namespace Engine.MonoGame;

/// <summary>
/// The left button and the pointer as the window's own mouse events leave them (window pixels):
/// every move counts, also one made with the button held. Once a frame <see cref="NextFrame"/>
/// gives the state to feed; a press released again before the frame is given as held for one
/// frame at its press point and released on the next.
/// </summary>
public sealed class PointerTrack
{
    private readonly object _lock = new();
    private Vector2 _at;
    private bool _held, _seen;
    private bool _pressed;
    private Vector2 _pressedAt;
    private bool _fedHeld, _releasePending;

    /// <summary>Whether any mouse event came in yet (before that the position is unknown).</summary>
    public bool Seen
    {
        get { lock (_lock) return _seen; }
    }

    public void Moved(int x, int y)
    {
        lock (_lock) { _at = new Vector2(x, y); _seen = true; }
    }

    public void Pressed(int x, int y)
    {
        lock (_lock)
        {
            _at = new Vector2(x, y);
            _seen = true;
            _held = true;
            // the first press since the last frame is the one a click belongs to
            if (_pressed) return;
            _pressed = true;
            _pressedAt = _at;
        }
    }

    public void Released(int x, int y)
    {
        lock (_lock) { _at = new Vector2(x, y); _seen = true; _held = false; }
    }

    /// <summary>The position and button to feed for the coming frame.</summary>
    public (Vector2 Position, bool Held) NextFrame()
    {
        lock (_lock)
        {
            var at = _at;
            bool held = _held;
            if (_releasePending)
            {
                // the frame after a caught quick click: its release (a further press waits for the next frame)
                _releasePending = false;
                held = false;
            }
            else if (_pressed && !held)
            {
                if (_fedHeld)
                {
                    // released and pressed again since the last frame: the release first, the click next frame
                    _fedHeld = false;
                    return (at, false);
                }
                at = _pressedAt;
                held = true;
                _releasePending = true;
            }
            _pressed = false;
            _fedHeld = held;
            return (at, held);
        }
    }
}
