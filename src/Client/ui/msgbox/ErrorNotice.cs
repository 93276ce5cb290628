namespace Client;

/// <summary>
/// Errors the player must see (a table batch that ended with problems): logged, kept, and shown
/// in a message box that stays over the stage changes until the player closes it.
/// </summary>
public static class ErrorNotice
{
    public const string Title = "提示";

    private static readonly List<string> s_errors = new();

    static ErrorNotice() => EngineStatics.Register(static () => s_errors.Clear());

    public static IReadOnlyList<string> Errors => s_errors;

    public static string? LastError => s_errors.Count == 0 ? null : s_errors[^1];

    public static void ShowError(string text) => ShowError(text, null);

    /// <summary>Keeps an error that is told another way than by the box (written to the terminal where no window is).</summary>
    public static void Record(string text) => s_errors.Add(text);

    /// <summary>The same, running <paramref name="onClosed"/> when the player dismisses the box by any of its buttons.</summary>
    public static void ShowError(string text, Action? onClosed)
    {
        s_errors.Add(text);
        GameDebugLog.LogError(text, true);
        MsgDlg.TheCallback? closed = onClosed == null ? null : () => onClosed();
        MsgDlg.Show(Title, text, closed, closed, closed);
    }
}
