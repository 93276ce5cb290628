namespace Client;

/// <summary>The chat line other screens show along their bottom edge.</summary>
[FeatureFace]
public static class ChatStrip
{
    /// <summary>Shows or hides the chat line.</summary>
    public static void Show(bool show) => ZRUIHelper.Instance.GetInstance<DialogChatChannel>().ShowDlg(show);

    /// <summary>Copies the chat line's template ahead (see <see cref="DialogSpares"/>).</summary>
    public static void MakeSpare() => DialogSpares.Make(typeof(DialogChatChannel));

    /// <summary>Whether <paramref name="dialog"/> is the chat line's dialog.</summary>
    public static bool IsStrip(GameObject dialog) =>
        ZRUIHelper.Instance.ContainInstance<DialogChatChannel>() && ZRUIHelper.Instance.GetInstance<DialogChatChannel>().GameObject == dialog;

    /// <summary>Shows the chat line hung under <paramref name="parent"/>.</summary>
    public static void ShowUnder(RectTransform parent)
    {
        var chat = ZRUIHelper.Instance.GetInstance<DialogChatChannel>();
        chat.ShowDlg(true);
        chat.SetChannelParent(parent);
    }
}
