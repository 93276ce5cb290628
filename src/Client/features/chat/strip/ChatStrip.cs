namespace Client;

/// <summary>The chat line other screens show along their bottom edge.</summary>
[FeatureFace]
public static class ChatStrip
{
    /// <summary>Shows or hides the chat line.</summary>
    public static void Show(bool show) => ZRUIHelper.Instance.GetInstance<DialogChatChannel>().ShowDlg(show);

    /// <summary>Shows the chat line hung under <paramref name="parent"/>.</summary>
    public static void ShowUnder(RectTransform parent)
    {
        var chat = ZRUIHelper.Instance.GetInstance<DialogChatChannel>();
        chat.ShowDlg(true);
        chat.SetChannelParent(parent);
    }
}
