namespace Client;

/// <summary>
/// Carries the native side's answers to the game: a named method with one text, addressed to a
/// scene object by name, delivered on the main thread in the next frame drain. In-process only.
/// Callbacks that take several texts get them joined with <see cref="ArgumentSeparator"/>.
/// </summary>
public static class NativeCallbackDispatcher
{
    public const char ArgumentSeparator = '|';

    /// <summary>Queues one callback for the main thread; callable from any thread.</summary>
    public static void Deliver(string objectName, string methodName, string? text)
    {
        string payload = text ?? string.Empty;
        MainThread.Post(() => DeliverNow(objectName, methodName, payload));
    }

    /// <summary>Queues a callback to the SDK receiver object.</summary>
    public static void DeliverToReceiver(string methodName, string? text) =>
        Deliver(SdkCallbackNames.ReceiverObject, methodName, text);

    /// <summary>Runs one callback at once (main thread). False when no component took it.</summary>
    public static bool DeliverNow(string objectName, string methodName, string text)
    {
        var target = GameObject.Find(objectName);
        if (target == null || target.IsDestroyed)
        {
            GameDebugLog.LogError("Native callback " + methodName + ": no object " + objectName);
            return false;
        }
        foreach (var receiver in target.GetComponents<INativeCallbackReceiver>())
        {
            try
            {
                if (receiver.OnNativeCallback(methodName, text)) return true;
            }
            catch (Exception e)
            {
                GameDebugLog.LogError("Error," + methodName + ": " + e.Message);
                return true;
            }
        }
        GameDebugLog.LogError("Native callback " + methodName + " has no receiver on " + objectName);
        return false;
    }
}
