namespace Client;

/// <summary>
/// Where the publisher bridge, the options dialog and the GM console show their floating tips.
/// Until the tip layer is wired in, a tip is logged and handed to <see cref="Shown"/>.
/// </summary>
public static class TipRelay
{
    static TipRelay() => EngineStatics.Register(static () => Shown = null);

    /// <summary>Receives every tip text (the tip layer, or a test).</summary>
    public static Action<string>? Shown { get; set; }

    public static void ShowTip(string text)
    {
        GameDebugLog.Log("Tip: " + text);
        Shown?.Invoke(text);
    }
}
