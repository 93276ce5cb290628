namespace Client;

/// <summary>
/// What the login road shows the player, in one place: floating tips and message boxes go to the
/// shared tip and box services; the last few are kept here and each is announced by an event (the
/// smoke run and tests read them).
/// </summary>
public static class LoginNotices
{
    public sealed record Box(string Title, string Text, Action? OnOK, Action? OnCancel, Action? OnClosed, string OkText, string CancelText);

    public const int Capacity = 32;

    private static readonly RecentList<string> s_tips = new(Capacity);
    private static readonly RecentList<Box> s_boxes = new(Capacity);

    static LoginNotices() => EngineStatics.Register(static () => { s_tips.Clear(); s_boxes.Clear(); });

    public static IReadOnlyList<string> Tips => s_tips;

    public static IReadOnlyList<Box> Boxes => s_boxes;

    public static event Action<string>? TipShown;

    public static event Action<Box>? BoxShown;

    public static void Tip(string text)
    {
        text ??= "";
        s_tips.Add(text);
        TipManager.Instance.ShowTip(text);
        TipShown?.Invoke(text);
    }

    public static void ShowBox(string title, string text, Action? onOK, Action? onCancel, Action? onClosed, string okText, string cancelText)
    {
        var box = new Box(title ?? "", text ?? "", onOK, onCancel, onClosed, okText ?? "", cancelText ?? "");
        s_boxes.Add(box);
        MsgDlg.Show(box.Title, box.Text, onOK is null ? null : new MsgDlg.TheCallback(onOK), onCancel is null ? null : new MsgDlg.TheCallback(onCancel), onClosed is null ? null : new MsgDlg.TheCallback(onClosed), box.OkText, box.CancelText);
        BoxShown?.Invoke(box);
    }

    public static void Clear()
    {
        s_tips.Clear();
        s_boxes.Clear();
    }
}
