namespace Client;

public abstract partial class DialogGardenFarmBase
{
    /// <summary>The garden music's table row.</summary>
    public const uint GardenMusic = (uint)DialogViewBGMType.DIALOG_GARDEN;

    /// <summary>The daily points, the top bar's currency on both gardens.</summary>
    public const uint DailyPointItem = 500062;

    /// <summary>The subclasses' show: recorded in the navigation, in front, the top bar, fresh pots from the server, the guide's dialog and the music; a hide resets.</summary>
    protected void ShowGarden(bool show, Action addRecord)
    {
        base.ShowDlg(show);
        if (show)
        {
            addRecord();
            Transform.SetAsLastSibling();
            UpdatePublicUI();
            PublicUI.PlayAnimation(true);
            RefreshDialog();
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_GARDEN, true);
        }
        else
        {
            ResetDialog();
        }
        IsShow = show;
    }

    protected DialogPublicUI PublicUI => dialogPublicUI ??= ZRUIHelper.Instance.GetInstance<DialogPublicUI>();

    /// <summary>The top bar of both gardens around their own help, tabs and title.</summary>
    protected void SetUpTopBar(DescribeType describe, IEnumerable<(string Name, DialogPublicUI.CallBack? Action)> tabs, string titleSprite)
    {
        var bar = PublicUI;
        bar.Show(this, new TopBar
        {
            Describe = describe,
            Title = titleSprite,
            Tabs = [.. tabs.Select(static t => new TopBarTab(t.Name, t.Action))],
            Lit = 1,
            LeftBg = false,
            Parent = GardenBg,
            TabsParent = GardenBg,
            ThirdCurrency = DailyPointItem,
        });
    }

    /// <summary>The subclasses' clean-up.</summary>
    protected void DestroyGarden()
    {
        StopFlowerCountDown();
        ZRUIHelper.Instance.RemoveInstance(GetType());
        RemoveCallBack();
        GameObject.Destroy(GameObject);
    }

    /// <summary>Leaves for a friend's garden: this screen hides (closing the friend panel), the friend's shows, and the next reset leaves the panel where it is.</summary>
    protected void LeaveForFriendGarden(Action showFriendGarden)
    {
        ShowDlg(false);
        showFriendGarden();
        isOpenFriendGarden = true;
    }
}
