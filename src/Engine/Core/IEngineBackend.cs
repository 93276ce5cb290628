namespace Engine;

/// <summary>What drives a host: a window backend, or nothing at all when headless.</summary>
public interface IEngineBackend
{
    /// <summary>Feeds this frame's pointer, keys and text into <see cref="Input"/>.</summary>
    void PollInput();
    /// <summary>Draws the scene.</summary>
    void Render();
}

/// <summary>The headless backend: no window, no input of its own, no drawing.</summary>
public sealed class NullBackend : IEngineBackend
{
    public void PollInput() { }
    public void Render() { }
}
