namespace Client;

/// <summary>Logger of the publisher-bridge code: its trace lines at information level, its failures at error level.</summary>
public static class GameSDKDebugLog
{
    public static void LogError(string logStr, bool isShowColor) => GameDebugLog.LogError(logStr, isShowColor);

    public static void LogError(string logStr) => LogError(logStr, false);

    public static void Log(string logStr) => GameDebugLog.Log(logStr);
}
