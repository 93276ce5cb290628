namespace Client;

/// <summary>
/// The drinking picker: the friends in intimacy order (a sorted copy), a tap sends the drink. The server's
/// answer is shown by the palace data hub; the stranger tab is shown but lists nobody.
/// </summary>
public sealed class DialogDrinkingWines : DialogGongDouBase
{
    public const uint DrinkingRow = 10004;

    private Toggle friendTog = null!, strangerTog = null!;
    private Text haoyou_text = null!;

    public override void Init(GameObject obj)
    {
        tableId = DrinkingRow;
        base.Init(obj);
    }

    protected override void InitCtrl()
    {
        friendTog = Ctrl<ZRUICheckBox>("FriendToggle").checkBox;
        strangerTog = Ctrl<ZRUICheckBox>("StrangerToggle").checkBox;
        interactItemListview = Ctrl<ZRUIListView>("PlayerListView");
        interactItem = Child(interactItemListview, "PlayerItem").GameObject;
        interactItem.SetActive(false);
        haoyou_text = Ctrl<ZRUIText>("good_friend_text").text;
        haoyou_text.Content = haoyou_str;
        Ctrl<ZRUIText>("stranger_text").text.Content = moshenren_str;
    }

    protected override void InitListener() => friendTog.OnValueChanged.AddListener(on =>
    {
        if (!on) return;
        ShieldSelectableTools.ShieldSelectable(friendTog, 1f, ShieldSelectableType.INTERACTABLE);
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_Toggle);
    });

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            if (dialogUISkeletonAnim != null && !dialogUISkeletonAnim.IsDestroyed) dialogUISkeletonAnim.Clear(GameObject);
            PanelTweenManager.Instance.PlayClosePopUp(mainPanel, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        friendTog.IsOn = true;
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(mainPanel, this);
        ShowSkeletonAnim();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMFINGHTVISIT, true);
    }

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogDrinkingWines>()) return;
        base.OnDataChange(eventData, type, obj);
        if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.AddINTIMACY) RefreshFriendList();
    }

    /// <summary>The friends, highest score first (a sorted copy: the friend data keeps its own order).</summary>
    protected override void RefreshFriendList()
    {
        ClearRows();
        friendList = dialogFriendData.FriendList.OrderByDescending(DialogFriendData.FriendScore).ToList();
        emptyImage.GameObject.SetActive(friendList.Count == 0);
        interactItemListview.GameObject.SetActive(friendList.Count > 0);
        foreach (var f in friendList) AddRow(f, DialogGongdouData.FriendOrStranger.FRIEND, GongDouType.DRINKINGWINES, OnPlayerItemClicked, !f.IsOnline);
        interactItemListview.RePostionForUnReUse();
        interactItemListview.SetViewPosition(0);
    }

    private void OnPlayerItemClicked(Friend friend) =>
        ClientContext.Send(CmdDrinkingWithFriendRequest.Instance.Writer(friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty));

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogDrinkingWines>();
    }
}
