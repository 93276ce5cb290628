namespace Client;

/// <summary>Error logger of the publisher-bridge code.</summary>
public static class GameSDKDebugLog
{
    public static void LogError(string logStr, bool isShowColor) => GameDebugLog.LogError(logStr, isShowColor);

    public static void LogError(string logStr) => LogError(logStr, false);
}
