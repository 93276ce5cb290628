namespace Engine.MonoGame;

/// <summary>The engine's backend in a window: input comes from the window's reader, drawing from its renderer.</summary>
public sealed class WindowBackend : IEngineBackend
{
    private readonly WindowHost _window;

    internal WindowBackend(WindowHost window) { _window = window; }

    public void PollInput() => _window.InputReader?.Poll();
    public void Render() => _window.RenderScene();
}
