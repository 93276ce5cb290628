/*
 * Lets the player choose a friend to drink with. Opening requests the friend list, the base class
 * calls RefreshFriendList when friend data changes, and each row's tap sends one request; no
 * result is handled here.
 */
namespace Client;

/// <summary>
/// The drinking picker: the friends in intimacy order (a sorted copy), a tap sends the drink. The server's
/// answer is shown by the palace data hub; the stranger tab is shown but lists nobody.
/// </summary>
public sealed class DialogDrinkingWines : DialogGongDouBase
{
    public const uint DrinkingRow = 10004;

    private Text haoyou_text = null!;

    public override void Init(GameObject obj)
    {
        // Must be set before base.Init, which uses it to load the title, rewards and day count.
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
        // The base fills both captions before it calls InitCtrl, so they are ready here.
        haoyou_text.Content = haoyou_str;
        Ctrl<ZRUIText>("stranger_text").text.Content = moshenren_str;
    }

    protected override void InitListener() => friendTog.OnValueChanged.AddListener(on =>
    {
        // The event also fires when the tab is turned off, which must not request the list.
        if (!on) return;
        ShieldSelectableTools.ShieldSelectable(friendTog, 1f, ShieldSelectableType.INTERACTABLE);
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_Toggle);
    });

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            ClosePopUp();
            return;
        }
        base.ShowDlg(true);
        // Asked for explicitly, because a tab that is already on does not change and so would not
        // run its listener.
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        friendTog.IsOn = true;
        OpenPopUp();
    }

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogDrinkingWines>()) return;
        base.OnDataChange(eventData, type, obj);
        // The base does not react to AddINTIMACY, yet a changed intimacy can alter the order of
        // the rows.
        if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.AddINTIMACY) RefreshFriendList();
    }

    protected override void RefreshFriendList() => ShowFriendsByScore(GongDouType.DRINKINGWINES, OnPlayerItemClicked);

    private void OnPlayerItemClicked(Friend friend) =>
        ClientContext.Send(CmdDrinkingWithFriendRequest.Instance.Writer(friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty));

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogDrinkingWines>();
    }
}
