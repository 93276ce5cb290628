/*
 * Keeps the three recipient lists of the present-flower screen and the recipient chosen on each. A
 * tab press hides the other panels, raises that tab's refresh flag and asks for the list; when the
 * answer comes through the data notifications, SwithPlayerToggle shows the panel, rebuilds its
 * rows and makes the tab current. A choice is held as a row, an id and a level: rows are thrown
 * away at each rebuild, and the id is used to find the new row or to drop the choice. Confirm
 * reads the result through ChosenRecipient. InitRecipients has to run before anything else here,
 * since it fills the control and data fields.
 */
using System.Globalization;

namespace Client;

/// <summary>The recipient side: the friend, stranger and faction tabs, the name search and the chosen recipient of each tab.</summary>
public sealed partial class DialogPresentFlower
{
    /// <summary>
    /// Id and name of the sample friend who alone fills the friend list while GuidedLists is true.
    /// </summary>
    public const string NpcFriendId = "188888", NpcFriendName = "慕流年";
    public const string StrangerRelation = "陌生人", NoSearchTextTip = "请小主输入要查找的好友名！", NoValidTextTip = "输入有效文本为空",
        NoFriendFoundTip = "搜索不到匹配好友", FriendFoundTip = "成功搜索到匹配好友";

    private Button FriendButton = null!, OnLineButton = null!, FactionButton = null!, SearchButton = null!;
    private Image FriendButton_Image = null!, OnLineButton_Image = null!, FactionButton_Image = null!;
    private Image GoodFriendListViewImage = null!, StrangeListViewImage = null!, FactionListViewImage = null!;
    public InputField SearchInputField = null!;
    private Text GivePlayerNameText = null!;
    private ZRUIListView PlayerZRUIListView = null!, GoodFriendListView = null!, FactionMemberListView = null!;
    private GameObject playerItemCloneTargetObj = null!, goodFriendItemCloneTargetObj = null!, factionMemberItemCloneTargetObj = null!;
    private readonly List<PlayerItem> playerItemList = new();
    private readonly List<GoodFriendItem> goodFriendItemList = new();
    private readonly List<FactionMemberItem> factionMemberItemList = new();
    private DialogFriendData dialogFriendData = null!;
    private DialogFactionData dialogFactionData = null!;
    /// <summary>
    /// The image of the tab marked last, kept so that the next switch can unmark it; null until the
    /// first switch.
    /// </summary>
    private Image? currentSelectToggleImage;

    /// <summary>
    /// Changes only when a tab's list is shown or the choices are reset. Between a tab press and
    /// the server's answer it still names the old tab.
    /// </summary>
    public PlayerToggleType CurrentPlayerToggleTypeValue { get; private set; } = PlayerToggleType.FRIEND;
    public GoodFriendItem? CurrentSelectGoodFriendItem { get; private set; }
    /// <summary>
    /// The id outlives the row: a rebuild destroys the row objects and looks for this id among the
    /// new ones. An empty string means that nobody is chosen.
    /// </summary>
    public string CurrentSelectGoodFriendID { get; private set; } = "";
    public PlayerItem? CurrentSelectStrangerItem { get; private set; }
    public string CurrentSelectStrangeID { get; private set; } = "";
    public FactionMemberItem? CurrentSelectFactionMemberItem { get; private set; }
    public string CurrentSelectFactionMemberItemID { get; private set; } = "";
    /// <summary>
    /// Levels belonging to the chosen ids, taken at the choice and read again when a rebuild finds
    /// the player. Confirm compares them with the minimum level.
    /// </summary>
    private uint goodFriendLevel, strangerLevel, factionMemberLevel;
    /// <summary>
    /// The three flags are raised when a list is asked for and lowered by the first answer. A list
    /// update nobody asked for finds the flag down and so doesn't pull the player to another tab.
    /// </summary>
    public bool IsNeedRefreshGoodFriendList { get; private set; }
    public bool IsNeedRefreshStrangePlayerList { get; private set; }
    public bool IsNeedRefreshFactionList { get; private set; }

    public IReadOnlyList<GoodFriendItem> FriendRows => goodFriendItemList;
    public IReadOnlyList<PlayerItem> StrangerRows => playerItemList;
    public IReadOnlyList<FactionMemberItem> FactionRows => factionMemberItemList;
    public string RecipientName => GivePlayerNameText.Content;
    public string SearchText => SearchInputField.Text;

    /// <summary>
    /// Called from Init before the first reset, because ResetRecipients already writes to
    /// GivePlayerNameText.
    /// </summary>
    private void InitRecipients()
    {
        FriendButton = Clicks("FriendButton", OnFriendButtonClick);
        OnLineButton = Clicks("OnLineButton", OnOnLineButtonClick);
        FactionButton = Presses("FactionButton", OnFactionButtonClick);
        SearchButton = Clicks("SearchButton", OnSearchButtonClick);
        FriendButton_Image = FriendButton.GameObject.GetComponent<Image>()!;
        OnLineButton_Image = OnLineButton.GameObject.GetComponent<Image>()!;
        FactionButton_Image = FactionButton.GameObject.GetComponent<Image>()!;
        GoodFriendListViewImage = Ctrl<ZRUIImage>("GoodFriendListViewImage").image;
        StrangeListViewImage = Ctrl<ZRUIImage>("StrangeListViewImage").image;
        FactionListViewImage = Ctrl<ZRUIImage>("FactionListViewImage").image;
        SearchInputField = Ctrl<ZRUIInputField>("SearchInputField").inputField;
        GivePlayerNameText = Ctrl<ZRUIText>("GivePlayerNameText").text;
        // Player names are free text, so tags inside a name are shown as written instead of being
        // read as formatting.
        GivePlayerNameText.SupportRichText = false;
        PlayerZRUIListView = Ctrl<ZRUIListView>("PlayerZRUIListView");
        playerItemCloneTargetObj = Child(PlayerZRUIListView, "PlayerInfoItem").GameObject;
        GoodFriendListView = Ctrl<ZRUIListView>("GoodFriendListView");
        goodFriendItemCloneTargetObj = Child(GoodFriendListView, "GoodFriendItem").GameObject;
        FactionMemberListView = Ctrl<ZRUIListView>("FactionMemberListView");
        factionMemberItemCloneTargetObj = Child(FactionMemberListView, "FactionMemberItem").GameObject;
        dialogFriendData = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        dialogFactionData = ZRDataSubjectManager.Instance.GetData<DialogFactionData>();
    }

    /// <summary>
    /// Forgets the choices but leaves the rows alone; the next opening clears or rebuilds them.
    /// Runs at Init and whenever the screen is hidden.
    /// </summary>
    private void ResetRecipients()
    {
        ForgetFriend();
        ForgetStranger();
        ForgetFactionMember();
        GivePlayerNameText.Content = "";
        CurrentPlayerToggleTypeValue = PlayerToggleType.FRIEND;
    }

    /// <summary>
    /// Row, id and level are cleared together in these three methods, so that an id never stays
    /// behind with the level of another player.
    /// </summary>
    private void ForgetFriend() => (CurrentSelectGoodFriendItem, CurrentSelectGoodFriendID, goodFriendLevel) = (null, "", 0);
    private void ForgetStranger() => (CurrentSelectStrangerItem, CurrentSelectStrangeID, strangerLevel) = (null, "", 0);
    private void ForgetFactionMember() => (CurrentSelectFactionMemberItem, CurrentSelectFactionMemberItemID, factionMemberLevel) = (null, "", 0);

    /// <summary>The chosen recipient of the current tab, as the id and level kept at the choice.</summary>
    private (string Id, uint Level)? ChosenRecipient() => CurrentPlayerToggleTypeValue switch
    {
        PlayerToggleType.FACTION when CurrentSelectFactionMemberItemID.Length > 0 => (CurrentSelectFactionMemberItemID, factionMemberLevel),
        PlayerToggleType.STRANGE when CurrentSelectStrangeID.Length > 0 => (CurrentSelectStrangeID, strangerLevel),
        PlayerToggleType.FRIEND when CurrentSelectGoodFriendID.Length > 0 => (CurrentSelectGoodFriendID, goodFriendLevel),
        _ => null,
    };

    /// <summary>
    /// The opening's part for the recipients: the friend tab is prepared and its list asked for.
    /// The friend panel itself is shown by SwithPlayerToggle once the answer is there, or at once
    /// during the guide.
    /// </summary>
    private void ResetPlayerListView()
    {
        StrangeListViewImage.GameObject.SetActive(false);
        FactionListViewImage.GameObject.SetActive(false);
        // the last opening's rows and their marks go: this opening's list takes their place, the guide's sample friend at once
        ClearGoodFriendListView();
        if (GuidedLists) SwithPlayerToggle(PlayerToggleType.FRIEND);
        // Raised before the request, since an answer arriving during the call would be ignored
        // with the flag down.
        IsNeedRefreshGoodFriendList = true;
        dialogFriendData.GetLastGoodFriendData();
    }

    /// <summary>
    /// Hides the other panels without showing the given one; that is left to SwithPlayerToggle, so
    /// a panel appears together with its fresh rows.
    /// </summary>
    private void ShowOnly(Image panel)
    {
        foreach (var p in new[] { GoodFriendListViewImage, StrangeListViewImage, FactionListViewImage })
            if (p != panel) p.GameObject.SetActive(false);
    }

    /// <summary>
    /// The flag goes up before the request is sent, and the tab is switched only by the answer, in
    /// OnFriendDataChange.
    /// </summary>
    public void OnFriendButtonClick() => CommonVariable.Press(FriendButton, () =>
    {
        ShowOnly(GoodFriendListViewImage);
        IsNeedRefreshGoodFriendList = true;
        ResetToggle(PlayerToggleType.FRIEND);
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
    });

    /// <summary>
    /// Works like the friend tab, but the answer awaited is RECOMMEND_LIST.
    /// </summary>
    public void OnOnLineButtonClick() => CommonVariable.Press(OnLineButton, () =>
    {
        ShowOnly(StrangeListViewImage);
        IsNeedRefreshStrangePlayerList = true;
        ResetToggle(PlayerToggleType.STRANGE);
        ClientContext.Send(CmdForRecommendFriends_New.Instance.Writer(10));
    });

    /// <summary>
    /// Runs directly, without the CommonVariable.Press wrapper of the other two tabs; the answer
    /// comes through OnRefreshFactionMemberDataChangeAction.
    /// </summary>
    public void OnFactionButtonClick()
    {
        ShowOnly(FactionListViewImage);
        IsNeedRefreshFactionList = true;
        ResetToggle(PlayerToggleType.FACTION);
        ClientGetFactionMemberDataCmd();
    }

    private void ClientGetFactionMemberDataCmd()
    {
        // A player without a faction sends no request, so there is no answer to wait for and the
        // tab is switched here.
        if (!UserInfo.Instance.IsJoinFaction) SwithPlayerToggle(PlayerToggleType.FACTION);
        else ClientContext.Send(CmdGetFactionMemberRequestData.Instance.Writer());
    }

    /// <summary>
    /// Drops the choices of the tabs being left. Pressing the current tab again keeps its choice:
    /// with a friend chosen, FRIEND changes nothing, while STRANGE forgets the friend. It must run
    /// before the switch, as it compares with the tab still current.
    /// </summary>
    private void ResetToggle(PlayerToggleType target)
    {
        if (target == CurrentPlayerToggleTypeValue) return;
        if (target != PlayerToggleType.FRIEND) ForgetFriend();
        if (target != PlayerToggleType.STRANGE) ForgetStranger();
        if (target != PlayerToggleType.FACTION) ForgetFactionMember();
    }

    /// <summary>
    /// Shows a tab with rows built from the data at hand; it sends nothing. It doesn't hide the
    /// other panels, so a caller changing tabs has to do that first, as the button handlers do
    /// through ShowOnly.
    /// </summary>
    public void SwithPlayerToggle(PlayerToggleType target)
    {
        FlowerTabMark.Show(currentSelectToggleImage, false);
        switch (target)
        {
            case PlayerToggleType.FACTION:
                currentSelectToggleImage = FactionButton_Image;
                FactionListViewImage.GameObject.SetActive(true);
                RefreshNormalFactionListView();
                break;
            case PlayerToggleType.STRANGE:
                currentSelectToggleImage = OnLineButton_Image;
                StrangeListViewImage.GameObject.SetActive(true);
                RefreshNormalStrangeListView();
                break;
            // Takes FRIEND and also any value outside the enum, so some tab is always marked.
            default:
                currentSelectToggleImage = FriendButton_Image;
                GoodFriendListViewImage.GameObject.SetActive(true);
                RefreshNormalFriendListView();
                break;
        }
        FlowerTabMark.Show(currentSelectToggleImage, true);
        CurrentPlayerToggleTypeValue = target;
    }

    /// <summary>
    /// Receives the friend data's codes from OnDataChange, which has already made sure that the
    /// screen is visible. A list answer whose flag is down matches no case and is ignored.
    /// </summary>
    private void OnFriendDataChange(int code, object? obj)
    {
        switch ((DialogFriendData.ListType)code)
        {
            case DialogFriendData.ListType.RefreshGoodFriendListInfo when IsNeedRefreshGoodFriendList:
                IsNeedRefreshGoodFriendList = false;
                SwithPlayerToggle(PlayerToggleType.FRIEND);
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_Frinend);
                break;
            case DialogFriendData.ListType.RECOMMEND_LIST when IsNeedRefreshStrangePlayerList:
                IsNeedRefreshStrangePlayerList = false;
                SwithPlayerToggle(PlayerToggleType.STRANGE);
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_OnLine);
                break;
            // Needs no flag, because the tab stays the same: its rows are only rebuilt to show the
            // new intimacy and, among friends, the new order.
            case DialogFriendData.ListType.AddINTIMACY:
                SwithPlayerToggle(CurrentPlayerToggleTypeValue);
                break;
            case DialogFriendData.ListType.FINDFRIEND when obj is FindFriendNewState state:
                RefreshSearchOnLinePlayer(state);
                break;
        }
    }

    /// <summary>
    /// Shows the member list if the faction tab asked for it; the flag is lowered first, so one
    /// request switches the tab once.
    /// </summary>
    public void OnRefreshFactionMemberDataChangeAction()
    {
        if (!IsNeedRefreshFactionList) return;
        IsNeedRefreshFactionList = false;
        SwithPlayerToggle(PlayerToggleType.FACTION);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_OnLine);
    }

    /// <summary>
    /// During the guide the sample friend replaces the real list, even when the server's friends
    /// arrive late.
    /// </summary>
    private void RefreshNormalFriendListView() =>
        RefreshFriendListView(GuidedLists ? CreateNPCFriend() : dialogFriendData.FriendList);

    /// <summary>
    /// The guided gift doesn't go through the level check of Confirm, so this level only serves the
    /// row.
    /// </summary>
    public static List<Friend> CreateNPCFriend() =>
        [new Friend { OnlyId = NpcFriendId, HeadFrame = 10006, HeadImage = 20000, NickName = NpcFriendName, Intimacy = 0, Level = 20 }];

    /// <summary>The friend rows by intimacy, highest first (a sorted copy: the friend data's own list keeps its order); the chosen friend is bound to his new row, or forgotten when he is gone.</summary>
    private void RefreshFriendListView(List<Friend> list)
    {
        ClearGoodFriendListView();
        GoodFriendListView.SetViewPosition(0);
        // Only the row is dropped; the id has to survive until the loop has compared it with the
        // new rows.
        CurrentSelectGoodFriendItem = null;
        // The sort is stable, so friends with equal intimacy keep their order from the given list.
        foreach (var friend in list.OrderByDescending(f => f.Intimacy))
        {
            var row = GoodFriendListView.AddItemForUnReUse<GoodFriendItem>(goodFriendItemCloneTargetObj);
            row.RefreshItemData(friend);
            goodFriendItemList.Add(row);
            // The level is taken anew as well: a friend chosen at level 29 who has since reached
            // 30 is checked as 30 by Confirm.
            if (row.PlayerID == CurrentSelectGoodFriendID) (CurrentSelectGoodFriendItem, goodFriendLevel) = (row, row.Level);
        }
        GoodFriendListView.RePostionForUnReUse();
        // The chosen friend is missing from this list, for instance after a search for another
        // name. Without this, a gift could go to someone no longer shown.
        if (CurrentSelectGoodFriendItem == null && CurrentSelectGoodFriendID.Length > 0) ForgetFriend();
    }

    /// <summary>
    /// Builds the stranger rows from the recommended players, one per numeric id; when two entries
    /// convert to the same number, the first is kept.
    /// </summary>
    private void RefreshNormalStrangeListView()
    {
        var byId = new Dictionary<ulong, Friend>();
        foreach (var f in dialogFriendData.RecommendFriendList) byId.TryAdd(CommonFunc.ToSafeUInt64(f.OnlyId), f);
        RefreshStrangeListView(byId);
    }

    /// <summary>
    /// Fills the stranger list from the recommendations or from a single search result. Null gives
    /// an empty list and thereby drops the choice.
    /// </summary>
    private void RefreshStrangeListView(Dictionary<ulong, Friend>? players)
    {
        PlayerZRUIListView.RemoveAll();
        playerItemList.Clear();
        PlayerZRUIListView.SetViewPosition(0);
        CurrentSelectStrangerItem = null;
        if (players != null)
            foreach (var (id, f) in players)
            {
                var row = PlayerZRUIListView.AddItemForUnReUse<PlayerItem>(playerItemCloneTargetObj);
                // The id is the number printed without culture formatting, so the chosen id can be
                // compared as text after a rebuild. A missing name becomes an empty one.
                row.RefreshPlayerDataList(new PlayerItemDataInfo(id.ToString(CultureInfo.InvariantCulture), f.NickName ?? "", f.HeadImage, f.HeadFrame, StrangerRelation, f.Intimacy, f.Level));
                playerItemList.Add(row);
                if (row.PlayerID == CurrentSelectStrangeID) (CurrentSelectStrangerItem, strangerLevel) = (row, row.Level);
            }
        PlayerZRUIListView.RePostionForUnReUse();
        if (CurrentSelectStrangerItem == null && CurrentSelectStrangeID.Length > 0) ForgetStranger();
    }

    /// <summary>
    /// Builds the rows from the faction data; when no member list has been loaded, the tab is left
    /// empty and a choice is dropped.
    /// </summary>
    private void RefreshNormalFactionListView()
    {
        FactionMemberListView.RemoveAll();
        factionMemberItemList.Clear();
        CurrentSelectFactionMemberItem = null;
        if (dialogFactionData.factionMemberListRead is { memberListDataDic: { } members })
            foreach (var member in members.Values)
            {
                // The player can't choose himself; he is recognised by name, not by id.
                if (member.playerName == UserInfo.Instance.strName) continue;
                var row = FactionMemberListView.AddItemForUnReUse<FactionMemberItem>(factionMemberItemCloneTargetObj);
                row.Picker = this;
                // The member data is joined with the friend list for the intimacy: a member who is
                // also a friend shows that value, any other shows 0. The lookup returns true only
                // with a friend set, hence the "friend!".
                row.RefreshItem(member, isFriendInFriendList(dialogFriendData.FriendList, member.playerId.ToString(CultureInfo.InvariantCulture), out var friend) ? friend!.Intimacy : 0);
                factionMemberItemList.Add(row);
                if (member.playerId.ToString(CultureInfo.InvariantCulture) == CurrentSelectFactionMemberItemID)
                    (CurrentSelectFactionMemberItem, factionMemberLevel) = (row, member.playerGrade);
            }
        FactionMemberListView.RePostionForUnReUse();
        if (CurrentSelectFactionMemberItem == null && CurrentSelectFactionMemberItemID.Length > 0) ForgetFactionMember();
    }

    /// <summary>
    /// Compares the ids as exact text, so the caller must print a numeric id the same way the
    /// friend data writes it.
    /// </summary>
    private static bool isFriendInFriendList(List<Friend> list, string id, out Friend? friend)
    {
        friend = list.FirstOrDefault(f => string.Equals(f.OnlyId, id, StringComparison.Ordinal));
        return friend != null;
    }

    /// <summary>
    /// Removes the row objects and the references to them together. An exception is logged and not
    /// passed on, so an opening or the guided gift carries on.
    /// </summary>
    public void ClearGoodFriendListView()
    {
        try
        {
            GoodFriendListView.RemoveAll();
            goodFriendItemList.Clear();
        }
        catch (Exception e)
        {
            GameDebugLog.LogError("Error" + e.Message);
        }
    }

    public void OnSearchButtonClick() => CommonVariable.Press(SearchButton, Search);

    /// <summary>The search: common ideographs only, on the stranger tab asked of the server, on the friend tab among the friends.</summary>
    public void Search()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_Search);
        if (string.IsNullOrEmpty(SearchInputField.Text))
        {
            TipManager.Instance.ShowTip(NoSearchTextTip);
            return;
        }
        // Filters character by character and writes the result back, so the player sees what is
        // really searched: "a慕1年" becomes "慕年", while "abc" leaves nothing and ends in the tip
        // below.
        string kept = new(SearchInputField.Text.Where(c => c is >= '\u4E00' and <= '\u9FBB').ToArray());
        SearchInputField.Text = kept;
        if (kept.Length == 0)
        {
            TipManager.Instance.ShowTip(NoValidTextTip);
            return;
        }
        if (CurrentPlayerToggleTypeValue == PlayerToggleType.STRANGE) ClientContext.Send(CmdFindFriendNewCommand.Instance.Writer(kept));
        else if (CurrentPlayerToggleTypeValue == PlayerToggleType.FRIEND) RefreshSearchFriend(kept);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pre_Search);
    }

    /// <summary>
    /// Matches the whole name, not a part of it, and shows all friends who bear it. With no match
    /// the list stays as it was; with one, a chosen friend outside the matches is forgotten.
    /// </summary>
    private void RefreshSearchFriend(string name)
    {
        var matches = dialogFriendData.FriendList.Where(f => f.NickName == name).ToList();
        if (matches.Count == 0)
        {
            TipManager.Instance.ShowTip(NoFriendFoundTip);
            return;
        }
        TipManager.Instance.ShowTip(FriendFoundTip);
        RefreshFriendListView(matches);
    }

    /// <summary>
    /// Takes the server's answer to a stranger search. Each known state has its own text id; any
    /// other gives null and so no tip.
    /// </summary>
    public void RefreshSearchOnLinePlayer(FindFriendNewState state)
    {
        uint? tip = state switch
        {
            FindFriendNewState.None => 11639, FindFriendNewState.SuccessFinded => 11640, FindFriendNewState.FindSelf => 11641,
            FindFriendNewState.TargetNotExsits => 11642, FindFriendNewState.FindTimeOut => 11643, FindFriendNewState.BeMyFriend => 11644, _ => null,
        };
        // The player found replaces the recommended ones as the only row. If the friend data holds
        // no such player, the list stays and only the tip is shown.
        if (state is FindFriendNewState.SuccessFinded or FindFriendNewState.BeMyFriend && dialogFriendData.friendFinded is { } found)
            RefreshStrangeListView(new Dictionary<ulong, Friend> { [CommonFunc.ToSafeUInt64(found.OnlyId)] = found });
        if (tip is { } id) TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(id));
    }

    /// <summary>
    /// Unmarks the old row before marking the new one; in this order, choosing the same row twice
    /// leaves it marked.
    /// </summary>
    public void SetCurrentSelectGoodFriendItem(GoodFriendItem row)
    {
        CurrentSelectGoodFriendItem?.SetSelectState(false);
        (CurrentSelectGoodFriendItem, CurrentSelectGoodFriendID, goodFriendLevel) = (row, row.PlayerID, row.Level);
        row.SetSelectState(true);
        GivePlayerNameText.Content = row.PlayerName;
    }

    public void SetCurrentSelectStrangerItem(PlayerItem row)
    {
        CurrentSelectStrangerItem?.SetSelectState(false);
        (CurrentSelectStrangerItem, CurrentSelectStrangeID, strangerLevel) = (row, row.PlayerID, row.Level);
        row.SetSelectState(true);
        GivePlayerNameText.Content = row.PlayerName;
    }

    public void SetCurrentSelectFactionMemberItem(FactionMemberItem row)
    {
        CurrentSelectFactionMemberItem?.SetSelectState(false);
        // A row without member data yields an empty id and level 0, which ChosenRecipient treats
        // as no recipient.
        var member = row.memberPlayerListData;
        (CurrentSelectFactionMemberItem, CurrentSelectFactionMemberItemID, factionMemberLevel) =
            (row, member?.playerId.ToString(CultureInfo.InvariantCulture) ?? "", member?.playerGrade ?? 0);
        row.SetSelectState(true);
    }
}
