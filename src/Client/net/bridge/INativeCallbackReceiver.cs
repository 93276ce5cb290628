namespace Client;

/// <summary>A component that takes the native SDK's named callbacks (one text each).</summary>
public interface INativeCallbackReceiver
{
    /// <summary>Handles the named callback; false when the name is not one it knows.</summary>
    bool OnNativeCallback(string methodName, string text);
}
