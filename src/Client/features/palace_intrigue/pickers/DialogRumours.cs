namespace Client;

/// <summary>
/// The rumour picker: recommended strangers that reach the action's target grade (a filtered, cut and
/// sorted copy), or one player found by name; a friend (by id) is refused, anyone else gets the rumour.
/// </summary>
public sealed class DialogRumours : DialogGongDouBase
{
    public const uint RumourRow = 10006;
    public const uint FriendTip = 11652, FoundTip = 11640, SelfTip = 11641, NobodyTip = 11642, TimeOutTip = 11643;
    public const uint StrangerCaption = 11632, AnotherCaption = 11633, EnterNameCaption = 11634;
    public const string NoneFoundTip = "没有找到玩家";

    /// <summary>The strangers a list keeps: the first nine and the last.</summary>
    public const int ShownStrangers = 10;

    private Toggle friendTog = null!, strangerTog = null!;
    private Button anotherBtn = null!, searchBtn = null!;
    public InputField SearchInputField = null!;
    public List<Friend> strangerNewList = new();
    public readonly int sampleCount = 30;
    public Friend? friendFinded;

    public override void Init(GameObject obj)
    {
        tableId = RumourRow;
        base.Init(obj);
    }

    protected override void InitCtrl()
    {
        friendTog = Ctrl<ZRUICheckBox>("FriendToggle").checkBox;
        strangerTog = Ctrl<ZRUICheckBox>("StrangerToggle").checkBox;
        anotherBtn = Ctrl<ZRUIButton>("ChangeButton").button;
        searchBtn = Ctrl<ZRUIButton>("SearchButton").button;
        SearchInputField = Ctrl<ZRUIInputField>("SearchInputField").inputField;
        interactItemListview = Ctrl<ZRUIListView>("InteractPlayerListView");
        interactItem = Child(interactItemListview, "InteractPlayerItem").GameObject;
        interactItem.SetActive(false);
        Language();
    }

    private void Language()
    {
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("stranger_text").text.Content = lang.GetContent(StrangerCaption);
        Ctrl<ZRUIText>("another_text").text.Content = lang.GetContent(AnotherCaption);
        Ctrl<ZRUIText>("enter_name_text").text.Content = lang.GetContent(EnterNameCaption);
    }

    protected override void InitListener()
    {
        anotherBtn.OnClick.AddListener(() => OnAnotherButtonClick(anotherBtn, sampleCount));
        searchBtn.OnClick.AddListener(() => OnSearchButtonClick(searchBtn, SearchInputField));
        friendTog.OnValueChanged.AddListener(on =>
        {
            if (!on) return;
            ShieldSelectableTools.ShieldSelectable(friendTog, 1f, ShieldSelectableType.INTERACTABLE);
            ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        });
        strangerTog.OnValueChanged.AddListener(on =>
        {
            if (!on) return;
            ShieldSelectableTools.ShieldSelectable(strangerTog, 1f, ShieldSelectableType.INTERACTABLE);
            ClientContext.Send(CmdForRecommendFriends_New.Instance.Writer(sampleCount));
        });
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            ClosePopUp();
            return;
        }
        base.ShowDlg(true);
        ClientContext.Send(CmdForRecommendFriends_New.Instance.Writer(sampleCount));
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        OpenPopUp();
    }

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogRumours>()) return;
        base.OnDataChange(eventData, type, obj);
        if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.FINDFRIEND && obj is FindFriendNewState state)
            OnSearchedFriend(state);
    }

    /// <summary>Keeps the first nine and the last of a longer list.</summary>
    public static List<Friend> Cut(List<Friend> list) => list.Count <= ShownStrangers ? list : [.. list.Take(ShownStrangers - 1), list[^1]];

    protected override void RefreshStrangerList()
    {
        ClearRows();
        var kept = dialogFriendData.RecommendFriendList.Where(f => f.officialGrade >= gradeGate).ToList();
        strangerList = strangerNewList = Cut(kept).OrderBy(static f => f.officialGrade).ToList();
        ShowList(strangerList.Count > 0);
        foreach (var f in strangerList) AddRow(f, DialogGongdouData.FriendOrStranger.STRANGER, GongDouType.RUMOUR, OnPlayerItemClicked, false);
        EndRows();
    }

    public void RefreshFindedList(Friend friend, DialogGongdouData.FriendOrStranger friendOrStranger)
    {
        ClearRows();
        ShowList(true);
        AddRow(friend, friendOrStranger, GongDouType.RUMOUR, OnPlayerItemClicked, false);
        EndRows();
    }

    public void OnSearchedFriend(FindFriendNewState state)
    {
        switch (state)
        {
            case FindFriendNewState.None: ShowTip(NoneFoundTip); break;
            case FindFriendNewState.SuccessFinded:
                friendFinded = dialogFriendData.friendFinded;
                if (friendFinded != null) RefreshFindedList(friendFinded, DialogGongdouData.FriendOrStranger.STRANGER);
                ShowTip(FoundTip);
                break;
            case FindFriendNewState.FindSelf: ShowTip(SelfTip); break;
            case FindFriendNewState.TargetNotExsits: ShowTip(NobodyTip); break;
            case FindFriendNewState.FindTimeOut: ShowTip(TimeOutTip); break;
            case FindFriendNewState.BeMyFriend: ShowTip(FriendTip); break;
        }
    }

    /// <summary>A friend (the same id) is refused; anyone else gets the rumour.</summary>
    private void OnPlayerItemClicked(Friend friend)
    {
        if (dialogFriendData.FriendList.Any(f => f.OnlyId == friend.OnlyId))
        {
            ShowTip(FriendTip);
            return;
        }
        ClientContext.Send(CmdGongdouMessageDataRequest.Instance.Writer(GongDouType.RUMOUR,
            friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty, friend.HeadFrame, friend.HeadImage, friend.Level));
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogRumours>();
    }
}
