namespace Client;

/// <summary>
/// The visit picker: the friends in intimacy order (a copy of the friend data's list), a search among
/// them by name, and a tap that sends the visit. The server's answer is shown by the palace data hub.
/// </summary>
public sealed class DialogVisit : DialogGongDouBase
{
    public const uint VisitRow = 10001;
    public const uint VisitOwnNameTip = 11649, NotFriendTip = 11736;

    public List<Friend> friendNewList = new();

    public override void Init(GameObject obj)
    {
        tableId = VisitRow;
        base.Init(obj);
        InitComponment();
        AddListener();
    }

    private void InitComponment()
    {
        friendTog = Ctrl<ZRUICheckBox>("FriendTog").checkBox;
        searchBtn = Ctrl<ZRUIButton>("Search").button;
        SearchInputField = Ctrl<ZRUIInputField>("SearchInputField").inputField;
        interactItemListview = Ctrl<ZRUIListView>("FriendList");
        interactItem = Child(interactItemListview, "PlayerItem").GameObject;
        interactItem.SetActive(false);
    }

    private void AddListener()
    {
        friendTog.OnValueChanged.AddListener(on =>
        {
            if (!on) return;
            ShieldSelectableTools.ShieldSelectable(friendTog, 1f, ShieldSelectableType.INTERACTABLE);
            ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        });
        searchBtn.OnClick.AddListener(OnSearchBtnClick);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            // stays on screen until the closing tween ends
            ClosePopUp(afterTween: true);
            return;
        }
        base.ShowDlg(true);
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        OpenPopUp(curtainsFirst: true);
    }

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogVisit>()) return;
        base.OnDataChange(eventData, type, obj);
        if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.AddINTIMACY)
        {
            GameDebugLog.LogError("add intimacy in visit");
            ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        }
    }

    /// <summary>The friends, highest score first (a sorted copy: the friend data keeps its own order).</summary>
    protected override void RefreshFriendList()
    {
        ShowFriendsByScore(GongDouType.PAYAVISIT, OnPlayerItemClicked);
        friendNewList = friendList;
    }

    private void OnPlayerItemClicked(Friend friend) => ClientContext.Send(CmdGongdouMessageDataRequest.Instance.Writer(GongDouType.PAYAVISIT,
        friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty, friend.HeadFrame, friend.HeadImage, friend.Level));

    /// <summary>Looks a friend up by name among the friends shown; nothing is sent.</summary>
    public void OnSearchBtnClick()
    {
        ShieldSelectableTools.ShieldSelectable(searchBtn, 1f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_VisSearch);
        CommonVariable.StartClickScaleTween(searchBtn, () =>
        {
            string text = SearchInputField.Text;
            if (text.Length == 0) { ShowTip(EmptySearchTip); return; }
            if (text == UserInfo.Instance.strName) { ShowTip(VisitOwnNameTip); return; }
            string letters = ChineseLetters(text);
            SearchInputField.Text = letters;
            if (letters.Length == 0) { ShowTip(NoLettersTip); return; }
            var found = friendNewList.FirstOrDefault(f => f.NickName == letters);
            if (found == null) { ShowTip(NotFriendTip); return; }
            ClearRows();
            ShowList(true);
            AddRow(found, DialogGongdouData.FriendOrStranger.FRIEND, GongDouType.PAYAVISIT, OnPlayerItemClicked, !found.IsOnline);
            EndRows();
        });
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogVisit>();
    }
}
