namespace Client;

/// <summary>
/// The front of the shared confirmation window: fills the one <see cref="DialogCommonConfirm"/>,
/// registers its callbacks and shows it under the dialog layer. Without a confirm callback the
/// window is a one-button notice whose button is the cancel button.
/// </summary>
public static class MsgDlg
{
    /// <summary>A callback without arguments or result.</summary>
    public delegate void TheCallback();

    private static DialogCommonConfirm Window()
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        dialog.Transform.SetParent(UITools.Instance.UIDialog, false);
        dialog.ReadDefaults();
        return dialog;
    }

    /// <summary>Title, text, colour, the three callbacks and both button labels (empty labels: the defaults).</summary>
    public static bool Show(string? strTitle, string? strText, TheCallback? onOK = null, TheCallback? onCancel = null, TheCallback? onClosed = null,
        string? okText = "", string? cancelText = "", Color textColor = default)
    {
        var dlg = Window();
        dlg.SetTitle(strTitle);
        dlg.SetText(strText);
        dlg.SetTextColor(textColor);
        dlg.SetRemindTog(false);
        dlg.RegisterListener(onOK, onCancel);
        dlg.ClosedListener(onClosed);
        dlg.SetButtonText(okText, cancelText);
        dlg.ShowDlg(true);
        return true;
    }

    /// <summary>A purchase: default title and labels, and the box with which the player stops these questions.</summary>
    public static bool ShowBuy(string? strText, TheCallback? onOk, TheCallback? onCancel = null, TheCallback? onClosed = null)
    {
        var dlg = Window();
        dlg.SetTitle(string.Empty);
        dlg.SetText(strText);
        dlg.SetRemindTog(true);
        dlg.RegisterListener(onOk, onCancel);
        dlg.SetButtonText(string.Empty, string.Empty);
        dlg.ClosedListener(onClosed);
        dlg.ShowDlg(true);
        return true;
    }

    /// <summary>A notice: one button labelled <paramref name="okText"/> (the default confirm label when empty) that runs <paramref name="onOK"/>; the title stays.</summary>
    public static bool Show(string? strText, TheCallback? onOK, string? okText, TheCallback? onClosed)
    {
        if (string.IsNullOrEmpty(okText)) okText = LanguageTableManager.Instance.GetContent(DialogCommonConfirm.ConfirmId);
        var dlg = Window();
        dlg.SetText(strText);
        dlg.SetButtonText(string.Empty, okText);
        dlg.SetRemindTog(false);
        dlg.RegisterListener(null, onOK);
        dlg.ClosedListener(onClosed);
        dlg.ShowDlg(true);
        return true;
    }

    /// <summary>Hides the window when it exists and is shown; builds nothing.</summary>
    public static void Hide()
    {
        var helper = ZRUIHelper.Instance;
        if (helper.DialogVisible<DialogCommonConfirm>()) helper.GetInstance<DialogCommonConfirm>().ShowDlg(false);
    }

    public static void OnDestory()
    {
        var helper = ZRUIHelper.Instance;
        if (helper.ContainInstance<DialogCommonConfirm>()) helper.GetInstance<DialogCommonConfirm>().OnDestory();
    }
}
