/*
 * Opens the preview through the shared UI helper and closes it again; Show on an open dialog only
 * refreshes its texts, and Close does nothing unless the dialog exists and is visible.
 */
namespace Client;

/// <summary>Opens and closes the next-feature preview of the novice guide.</summary>
public static class FunctionPreviewDlg
{
    public static void Show()
    {
        var helper = ZRUIHelper.Instance;
        var dialog = helper.GetInstance<DialogFunctionPreview>();
        if (!helper.DialogVisible<DialogFunctionPreview>()) dialog.ShowDlg(true);
        dialog.Show();
    }

    public static void Close()
    {
        var helper = ZRUIHelper.Instance;
        if (helper.ContainInstance<DialogFunctionPreview>() && helper.DialogVisible<DialogFunctionPreview>())
            helper.GetInstance<DialogFunctionPreview>().ShowDlg(false);
    }
}
