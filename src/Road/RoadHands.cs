using System.Numerics;

namespace Smoke;

/// <summary>
/// The player's hands: presses, drags, typed text and keys queued as one input per frame and fed
/// through the same input the window's mouse and keyboard fill (the pointer in screen pixels).
/// <see cref="Feed"/> runs once before each frame.
/// </summary>
public sealed class RoadHands
{
    private readonly record struct Frame(Vector2 At, bool Held, string? Text, KeyCode Key, bool KeyDown);

    private readonly Queue<Frame> _frames = new();
    private Vector2 _at = new(RoadControl.ScreenWidth / 2, RoadControl.ScreenHeight / 2);

    /// <summary>Input is still queued.</summary>
    public bool Busy => _frames.Count > 0;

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

    /// <summary>Down at <paramref name="from"/>, held moves to <paramref name="to"/> over <paramref name="steps"/> frames, up there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Pointer(from, false);
        Pointer(from, true);
        for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
        Pointer(to, true);
        Pointer(to, false);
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

    /// <summary>Feeds the next frame's input (the pointer stays where it was left, up).</summary>
    public void Feed()
    {
        var frame = _frames.Count > 0 ? _frames.Dequeue() : new Frame(_at, false, null, KeyCode.None, false);
        _at = frame.At;
        Input.FeedScripted(Screen.CanvasToScreen(frame.At), frame.Held);
        if (frame.Text != null) Input.FeedText(frame.Text);
        if (frame.Key != KeyCode.None)
        {
            if (frame.KeyDown) Input.FeedKeyDown(frame.Key);
            else Input.FeedKeyUp(frame.Key);
        }
    }

    /// <summary>Drops what is queued and gives the pointer back to the backend.</summary>
    public void Release()
    {
        _frames.Clear();
        Input.EndScript();
    }

    private void Pointer(Vector2 at, bool held) => _frames.Enqueue(new Frame(at, held, null, KeyCode.None, false));

    private void Settle()
    {
        for (int i = 0; i < SettleFrames; i++) _frames.Enqueue(new Frame(_frames.Count > 0 ? _frames.Last().At : _at, false, null, KeyCode.None, false));
    }
}
