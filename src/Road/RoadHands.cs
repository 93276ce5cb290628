using System.Numerics;

namespace Smoke;

/// <summary>
/// The player's hands: presses, drags, wheel turns, typed text and keys queued as one input per
/// frame and sent through an input device (the pointer in screen pixels): in the window the
/// display's own input events, headless the engine's input feed. <see cref="Feed"/> runs once
/// before each frame.
/// </summary>
public sealed class RoadHands(IInputDevice device)
{
    private readonly record struct Frame(Vector2 At, bool Held, string? Text, KeyCode Key, bool KeyDown, int Wheel = 0);

    /// <summary>A drag moves for at least this long between its press and its release, as a person's does.</summary>
    public const float DragSeconds = 0.35f;

    private readonly Queue<Frame> _frames = new();
    private Vector2 _at = new(RoadControl.ScreenWidth / 2, RoadControl.ScreenHeight / 2);

    public RoadHands() : this(new ScriptedInput()) { }

    /// <summary>Why the device could not send the last input (a point off the screen, a key it lacks); null while all went out.</summary>
    public string? Fault { get; private set; }

    /// <summary>The gestures queued so far: taps, drags, wheel turns, typed texts and keys.</summary>
    public int Gestures { get; private set; }

    /// <summary>Input is still queued.</summary>
    public bool Busy => _frames.Count > 0;

    /// <summary>Frames the game may take to read an end of a gesture (a button let go, a key up) before the hands stop waiting for
    /// it (the window's input events may come in frames after they left).</summary>
    public const int TakeFrames = 30;

    // the ends fed that no frame has read yet (None for the button), and the frames since the last end was fed or read
    private readonly Queue<KeyCode> _untaken = new();
    private int _sinceEnd = TakeFrames;
    private bool _fedHeld;

    /// <summary>
    /// Whether the game has read every end of a gesture fed so far (the button let go, a key up; one it has not read within
    /// <see cref="TakeFrames"/> frames counts as read), <paramref name="frames"/> frames or more ago: what a press's release
    /// sends has left by then.
    /// </summary>
    public bool Taken(int frames) => (_untaken.Count == 0 || _sinceEnd >= TakeFrames) && _sinceEnd >= frames;

    /// <summary>Frames between two gestures, so the screen answers the first before the next.</summary>
    public int SettleFrames { get; init; } = 2;

    /// <summary>Over the point, down, up (canvas units).</summary>
    public void Tap(Vector2 at)
    {
        Pointer(at, false);
        Pointer(at, true);
        Pointer(at, false);
        Settle();
    }

    /// <summary>
    /// Down at <paramref name="from"/>, held moves to <paramref name="to"/> over <paramref name="steps"/> frames (at
    /// least <see cref="DragSeconds"/> of them), up there.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        steps = Math.Max(steps, (int)MathF.Ceiling(DragSeconds * Time.TargetFrameRate));
        Pointer(from, false);
        Pointer(from, true);
        for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        Pointer(to, true);
        Pointer(to, false);
        Settle();
    }

    /// <summary>Over the point, the wheel turned by <paramref name="steps"/> (positive = away from the user), one step a frame.</summary>
    public void Wheel(Vector2 at, int steps)
    {
        Pointer(at, false);
        for (int i = 0; i < Math.Abs(steps); i++) _frames.Enqueue(new Frame(at, false, null, KeyCode.None, false, Math.Sign(steps)));
        Settle();
    }

    /// <summary>Text committed as typed, in one frame.</summary>
    public void Type(string text)
    {
        _frames.Enqueue(new Frame(_at, false, text, KeyCode.None, false));
        Settle();
    }

    /// <summary>Ctrl+A, then <paramref name="text"/> typed over what the focused field held.</summary>
    public void TypeOver(string text)
    {
        _frames.Enqueue(new Frame(_at, false, null, KeyCode.LeftControl, true));
        _frames.Enqueue(new Frame(_at, false, null, KeyCode.A, true));
        _frames.Enqueue(new Frame(_at, false, null, KeyCode.A, false));
        _frames.Enqueue(new Frame(_at, false, null, KeyCode.LeftControl, false));
        Type(text);
    }

    /// <summary>A key down in one frame and up in the next.</summary>
    public void Key(KeyCode key)
    {
        _frames.Enqueue(new Frame(_at, false, null, key, true));
        _frames.Enqueue(new Frame(_at, false, null, key, false));
        Settle();
    }

    /// <summary>Sends the next frame's input (the pointer stays where it was left, up).</summary>
    public void Feed()
    {
        Look();
        var frame = _frames.Count > 0 ? _frames.Dequeue() : new Frame(_at, false, null, KeyCode.None, false);
        _at = frame.At;
        try
        {
            device.Pointer(Screen.CanvasToScreen(frame.At), frame.Held);
            if (frame.Wheel != 0) device.Wheel(frame.Wheel);
            if (frame.Text != null) device.Type(frame.Text);
            if (frame.Key != KeyCode.None) device.Key(frame.Key, frame.KeyDown);
            if (_fedHeld && !frame.Held) Fed(KeyCode.None);
            if (frame.Key != KeyCode.None && !frame.KeyDown) Fed(frame.Key);
            _fedHeld = frame.Held;
        }
        catch (InvalidOperationException e)
        {
            Fault ??= e.Message;
            _frames.Clear();
        }
    }

    private void Fed(KeyCode end)
    {
        _untaken.Enqueue(end);
        _sinceEnd = 0;
    }

    /// <summary>What the frame that ran since the last feed read of the ends fed.</summary>
    private void Look()
    {
        if (_sinceEnd < TakeFrames) _sinceEnd++;
        if (_untaken.TryPeek(out var end) && (end == KeyCode.None ? Input.PointerUpThisFrame : Input.GetKeyUp(end)))
        {
            _untaken.Dequeue();
            _sinceEnd = _untaken.Count == 0 ? 1 : 0;
        }
        if (_sinceEnd >= TakeFrames) _untaken.Clear();
    }

    /// <summary>Drops what is queued, lets go of the button and keys, and gives the input back.</summary>
    public void Release()
    {
        _frames.Clear();
        device.Release();
    }

    private void Pointer(Vector2 at, bool held) => _frames.Enqueue(new Frame(at, held, null, KeyCode.None, false));

    // every gesture ends here
    private void Settle()
    {
        Gestures++;
        for (int i = 0; i < SettleFrames; i++) _frames.Enqueue(new Frame(_frames.Count > 0 ? _frames.Last().At : _at, false, null,
            KeyCode.None, false));
    }
}
