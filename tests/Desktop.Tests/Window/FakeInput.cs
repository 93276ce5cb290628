using Engine.MonoGame;

namespace Desktop.Tests;

/// <summary>Moves the pointer, clicks, turns the wheel and presses keys on an X display, as a person would (through the game's own X input).</summary>
public sealed class FakeInput : IDisposable
{
    public const ulong KeyEscape = 0xff1b;

    private readonly XTestInput _x;

    private FakeInput(XTestInput x) { _x = x; }

    /// <summary>A connection to the current display, or null with the reason.</summary>
    public static FakeInput? Open(out string? problem)
    {
        var x = XTestInput.Open(out problem);
        if (x == null) return null;
        var input = new FakeInput(x);
        input.MoveTo(0, 0);
        return input;
    }

    public void MoveTo(int x, int y) => _x.MoveTo(x, y);

    /// <summary>Button 1 is the left button; 4 and 5 turn the wheel up and down.</summary>
    public void Button(uint button, bool press) => _x.Button(button, press);

    public void Key(ulong keysym, bool press) => _x.Key(keysym, press);

    public void Dispose() => _x.Dispose();
}
