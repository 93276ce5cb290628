namespace Client;

/// <summary>
/// Stand-in of the message box until the message-box feature lands: keeps the last error the
/// player must see (the stand-in login screen shows it) and logs it.
/// </summary>
public static class StandinNotice
{
    private static readonly List<string> s_errors = new();

    static StandinNotice() => EngineStatics.Register(static () => s_errors.Clear());

    public static IReadOnlyList<string> Errors => s_errors;

    public static string? LastError => s_errors.Count == 0 ? null : s_errors[^1];

    public static event Action<string>? Shown;

    public static void ShowError(string text)
    {
        s_errors.Add(text);
        GameDebugLog.LogError(text, true);
        Shown?.Invoke(text);
    }
}
