namespace Client;

public static class MainDlg
{
    /// <summary>Shows the main screen when it is not shown already.</summary>
    public static void Show()
    {
        if (ZRUIHelper.Instance.DialogVisible<DialogMain>()) return;
        ZRUIHelper.Instance.GetInstance<DialogMain>().ShowDlg(true);
    }

    public static void Close()
    {
        if (ZRUIHelper.Instance.ContainInstance<DialogMain>()) ZRUIHelper.Instance.GetInstance<DialogMain>().ShowDlg(false);
    }
}
