namespace Client;

/// <summary>
/// The game's one logger. The start-up object sets the two switches once; with both off
/// nothing is written. A coloured line is marked with a leading "◆" in the engine's log.
/// </summary>
public static class GameDebugLog
{
    /// <summary>The information switch (information and reminder lines).</summary>
    public static bool m_LogEnabled = true;

    /// <summary>The error switch.</summary>
    public static bool m_LogErrorEnabled = true;

    /// <summary>The debug switch, off unless a developer asks for debug lines (they may name other players).</summary>
    public static bool m_LogDebugEnabled;

    static GameDebugLog() => EngineStatics.Register(static () =>
    {
        m_LogEnabled = m_LogErrorEnabled = true;
        m_LogDebugEnabled = false;
    });

    public static void Log(string message, bool useColor = false)
    {
        if (m_LogEnabled) Engine.Debug.Log(Mark(message, useColor));
    }

    /// <summary>A debug line: written only with the debug switch on.</summary>
    public static void LogDebug(string message)
    {
        if (m_LogDebugEnabled) Engine.Debug.Log("[Debug] " + message);
    }

    /// <summary>Kept for callers of the older warning level; obeys the information switch.</summary>
    public static void LogWarning(string message, bool useColor = false)
    {
        if (m_LogEnabled) Engine.Debug.LogWarning(Mark(message, useColor));
    }

    public static void LogError(string message, bool useColor = false)
    {
        if (m_LogErrorEnabled) Engine.Debug.LogError(Mark(message, useColor));
    }

    /// <summary>An error line written only the first time its key comes up in this run (a missing resource, once per name).</summary>
    public static void LogErrorOnce(string key, string message, bool useColor = false)
    {
        if (m_LogErrorEnabled) Engine.Debug.LogErrorOnce(key, Mark(message, useColor));
    }

    /// <summary>A reminder for developers; obeys the information switch.</summary>
    public static void DonotForget(string message)
    {
        if (m_LogEnabled) Engine.Debug.Log("[DonotForget] " + message);
    }

    private static string Mark(string? message, bool useColor) =>
        useColor ? "◆" + (message ?? string.Empty) : message ?? string.Empty;
}
