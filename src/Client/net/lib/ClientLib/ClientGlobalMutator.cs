/*
 * Holds the one logger that the library's services write to; assigning null installs the silent
 * one, so callers can log without a null check.
 */
namespace Wq.ClientLib;

/// <summary>Library-wide settings.</summary>
public static class ClientGlobalMutator
{
    private static ILogger _logger = SilentLogger.Instance;

    /// <summary>
    /// Registers a callback that puts the silent logger back, which drops the game's logger from
    /// static state.
    /// </summary>
    static ClientGlobalMutator() => EngineStatics.Register(static () => _logger = SilentLogger.Instance);

    /// <summary>The library-wide logger; never null.</summary>
    public static ILogger Logger
    {
        get => _logger;
        set => _logger = value ?? SilentLogger.Instance;
    }

    private sealed class SilentLogger : ILogger
    {
        public static readonly SilentLogger Instance = new();
        public void Output(string logString, params object[] args) { }
        public void Warning(string text) { }
    }
}
