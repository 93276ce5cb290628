using System.Numerics;

namespace Engine;

/// <summary>Scripted input fed straight into <see cref="Input"/>: the pointer takes the script's state until <see cref="Release"/>.</summary>
public sealed class ScriptedInput : IInputDevice
{
    public void Pointer(Vector2 screen, bool held) => Input.FeedScripted(screen, held);

    public void Wheel(int steps) => Input.FeedWheel(steps);

    public void Key(KeyCode key, bool down)
    {
        if (down) Input.FeedKeyDown(key);
        else Input.FeedKeyUp(key);
    }

    public void Type(string text) => Input.FeedText(text);

    public void Release() => Input.EndScript();
}
