namespace Client;

/// <summary>The game's one logger; the start-up object sets the two switches once.</summary>
public static class GameDebugLog
{
    public static bool m_LogEnabled = true;
    public static bool m_LogErrorEnabled = true;

    public static void Log(string message, bool useColor = false)
    {
        if (m_LogEnabled) Engine.Debug.Log(message);
    }

    public static void LogWarning(string message, bool useColor = false)
    {
        if (m_LogEnabled) Engine.Debug.LogWarning(message);
    }

    public static void LogError(string message, bool useColor = false)
    {
        if (m_LogErrorEnabled) Engine.Debug.LogError(message);
    }

    public static void DonotForget(string message) => Engine.Debug.Log(message);
}
