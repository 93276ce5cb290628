using System.Numerics;

namespace Engine;

/// <summary>
/// Where scripted hands send their input, one frame's worth at a time: the engine's own input feed
/// (<see cref="ScriptedInput"/>, headless) or the display's input events in a window. Positions are
/// window pixels, y down.
/// </summary>
public interface IInputDevice
{
    /// <summary>The pointer at <paramref name="screen"/> with the left button held or not.</summary>
    void Pointer(Vector2 screen, bool held);

    /// <summary>Wheel steps at the pointer; positive = away from the user.</summary>
    void Wheel(int steps);

    void Key(KeyCode key, bool down);

    /// <summary>Text typed (what keys cannot carry is committed as an input method would).</summary>
    void Type(string text);

    /// <summary>Lets go of the button and every key, and gives the input back.</summary>
    void Release();
}
