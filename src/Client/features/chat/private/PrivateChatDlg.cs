namespace Client;

/// <summary>The private chat's opener for other features.</summary>
[FeatureFace]
public static class PrivateChatDlg
{
    /// <summary>A friend row's private chat button: the screen, then that friend asked for (read) and selected.</summary>
    public static void ShowFromFriend(string friendId)
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogPrivateChat>();
        dialog.ShowDialog(DialogInterFromType.FriendType);
        ClientContext.Send(CmdPrivateChatOneHeadInfoRequest.Instance.Writer(friendId, true));
        dialog.SetSelectId(friendId);
    }
}
