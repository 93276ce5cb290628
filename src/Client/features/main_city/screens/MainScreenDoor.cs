namespace Client;

/// <summary>The main screen for the shared navigation and top bar.</summary>
public sealed class MainScreenDoor : IMainScreen
{
    public ZRUIDialogBase Screen => MainDlg.Screen;

    public bool IsShown => MainDlg.IsShown;

    public string Name => DialogMainData.Pub_DialogMainName;

    public void Show() => MainDlg.Show();

    public bool ShowsWith(GameObject dialog) => ChatStrip.IsStrip(dialog) || ItemTips.IsQuickTip(dialog);
}
