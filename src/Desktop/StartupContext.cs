using Engine.MonoGame;

namespace Desktop;

/// <summary>What the first screen is built with: the running engine, the options, the window (null when headless).</summary>
public sealed record StartupContext(EngineHost Host, DesktopOptions Options, WindowHost? Window);
