using System.Globalization;
using System.Numerics;
using System.Text;

namespace Client;

/// <summary>
/// The base of the target pickers: the action row's title, description, rewards and the day's count,
/// the close button, the server-side name search, the change-batch request and the two curtains. The
/// members fill the lists through their virtual steps; the friend data's lists are only read.
/// </summary>
public abstract class DialogGongDouBase : ZRUIDialogBase, ZRUIObserver
{
    public const uint DescribeCaption = 10772, RewardCaption = 11635, EmptyCaption = 11630, FriendsCaption = 11631, StrangersCaption = 11632;
    public const uint DayCountText = 11626, EmptySearchTip = 11638, OwnNameTip = 11345, SensitiveTip = 10003, NoLettersTip = 11636;
    public const uint AnotherCaption = 11633, EnterNameCaption = 11634;
    public const uint NoneSearchTip = 11639, FoundTip = 11640, SelfFoundTip = 11641, NobodyTip = 11642, TimeOutTip = 11643, FriendFoundTip = 11644;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-860.86f, 423.2f), CurtainRightAt = new(863.9f, 426.5f);

    protected GameObject mainPanel = null!;
    protected Text headText = null!, describeText = null!, dayLeftCountText = null!;
    protected Button quitBtn = null!;
    protected uint gradeGate;
    protected HaremFightTableData? fightTableData;
    protected uint tableId;
    protected Image emptyImage = null!;
    protected GameObject rewardItemPrefab = null!;
    protected RectTransform rewardContent = null!;
    protected DialogFriendData dialogFriendData = null!;
    protected DialogGongdouData haremFightData = null!;
    protected ZRUIListView interactItemListview = null!;
    public readonly List<GongdouPlayerItem> interactItemList = new();
    protected GameObject interactItem = null!;
    protected string haoyou_str = "", moshenren_str = "";
    protected List<Friend> friendList = new(), strangerList = new();
    protected DialogUISkeletonAnim? dialogUISkeletonAnim;
    protected RectTransform skeletonAnimContainer = null!;
    protected Toggle friendTog = null!, strangerTog = null!;
    protected Button anotherBtn = null!, searchBtn = null!;
    public InputField SearchInputField = null!;
    public Friend? friendFinded;

    public string ShownTitle => headText.Content;
    public string ShownDayCount => dayLeftCountText.Content;
    public bool EmptyShown => emptyImage.GameObject.ActiveSelf;
    public Button SearchButton => searchBtn;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        mainPanel = Ctrl<ZRUIPanel>("Visit").GameObject;
        headText = Ctrl<ZRUIText>("TitleText").text;
        describeText = Ctrl<ZRUIText>("DescribeContentText").text;
        quitBtn = Clicks("CloseButton", OnQuitBtnClick);
        emptyImage = Ctrl<ZRUIImage>("NoObjectImage").image;
        dayLeftCountText = Ctrl<ZRUIText>("DayCountText").text;
        rewardItemPrefab = Child("RewardItem").GameObject;
        rewardItemPrefab.SetActive(false);
        rewardContent = Ctrl<ZRUIPanel>("RewardContent").Transform;
        skeletonAnimContainer = Child("SkeletonAnimContainer");
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("no_target_text").text.Content = lang.GetContent(EmptyCaption);
        Ctrl<ZRUIText>("reward_text").text.Content = lang.GetContent(RewardCaption);
        Ctrl<ZRUIText>("DescribeText").text.Content = lang.GetContent(DescribeCaption);
        if (HaremFightTableManager.Instance.TryGetValue(tableId, out var row) && row != null)
        {
            fightTableData = row;
            headText.Content = row.HaremFightName ?? string.Empty;
            describeText.Content = row.SpecificDescription ?? string.Empty;
            gradeGate = row.TargetOfficialRequirements;
        }
        else GameDebugLog.LogError("Please check HaremFightTableData " + tableId.ToString(CultureInfo.InvariantCulture));
        UpdateRewardShow();
        DialogDataInitialize();
        CallbackInitialize();
        RefreshDayCountShow();
        haoyou_str = lang.GetContent(FriendsCaption);
        moshenren_str = lang.GetContent(StrangersCaption);
        InitCtrl();
        InitListener();
    }

    protected virtual void InitCtrl() { }

    protected virtual void InitListener() { }

    protected virtual void RefreshFriendList() { }

    protected virtual void RefreshStrangerList() { }

    protected virtual void CallbackInitialize()
    {
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FRIEND, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
    }

    protected virtual void DialogDataInitialize()
    {
        dialogFriendData = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        haremFightData = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
    }

    public virtual void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType == ZRDataType.HAREMFIGHT)
        {
            if ((GoudouDataType)type == GoudouDataType.LEFTCOUNT_REFRESH) RefreshDayCountShow();
            return;
        }
        if (eventData.dataType != ZRDataType.FRIEND) return;
        switch ((DialogFriendData.ListType)type)
        {
            case DialogFriendData.ListType.RECOMMEND_LIST:
                RefreshStrangerList();
                break;
            case DialogFriendData.ListType.AGREERESPOND or DialogFriendData.ListType.BEDELETE or DialogFriendData.ListType.RefreshGoodFriendListInfo:
                RefreshFriendList();
                break;
        }
    }

    public override void OnDestory()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FRIEND, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>The day's count left of the row's kind against its daily number; a missing row keeps the template's text.</summary>
    public void RefreshDayCountShow()
    {
        if (fightTableData == null) return;
        int left = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().GetGongdouLeftCount((GongDouType)fightTableData.Sort);
        dayLeftCountText.Content = LanguageTableManager.Instance.GetContent(DayCountText)
            + string.Format(CultureInfo.InvariantCulture, "{0} / {1}", left, fightTableData.DayNumber);
    }

    public void UpdateRewardShow()
    {
        if (fightTableData?.ItemArr is not { } items) return;
        var counts = fightTableData.ItemNumArr ?? [];
        for (int i = 0; i < items.Length; i++)
        {
            var cell = GameObject.Instantiate(rewardItemPrefab, rewardContent);
            cell.SetActive(true);
            var reward = cell.GetComponent<GongdouRewardItem>() ?? cell.AddComponent<GongdouRewardItem>();
            reward.Init();
            reward.SetInfo(items[i], i < counts.Length ? counts[i] : string.Empty);
        }
    }

    public void OnQuitBtnClick()
    {
        CommonVariable.Press(quitBtn, () => ShowDlg(false), UISoundEnum.Pub_Return, 0.5f);
    }

    /// <summary>Keeps the common Chinese letters (U+4E00 to U+9FBB) of a text, in order.</summary>
    public static string ChineseLetters(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
            if (c is >= '\u4E00' and <= '\u9FBB') kept.Append(c);
        return kept.ToString();
    }

    public virtual void OnSearchButtonClick(Button button, InputField input)
    {
        ShieldSelectableTools.ShieldSelectable(button, 1f, ShieldSelectableType.ENABLE);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_VisSearch);
        CommonVariable.StartClickScaleTween(button, () =>
        {
            string text = input.Text;
            if (text.Length == 0) { ShowTip(EmptySearchTip); return; }
            if (text == UserInfo.Instance.strName) { ShowTip(OwnNameTip); return; }
            if (CheckSensitiveName.IsSensitiveName(text))
            {
                ShowTip(SensitiveTip);
                input.Text = string.Empty;
                return;
            }
            string letters = ChineseLetters(text);
            input.Text = letters;
            if (letters.Length > 0) ClientContext.Send(CmdFindFriendNewCommand.Instance.Writer(letters));
            else ShowTip(NoLettersTip);
        });
    }

    public void OnAnotherButtonClick(Button button, int count)
    {
        CommonVariable.Press(button, () => ClientContext.Send(CmdForRecommendFriends_New.Instance.Writer(count)), UISoundEnum.Har_VisChange, 2f);
    }

    /// <summary>
    /// Binds the tabs, the change and search buttons, the name field and the list with its row template
    /// (hidden), then the captions: friends (when asked), strangers, change and the field's hint.
    /// </summary>
    protected void BindTargetControls(string listView, string rowTemplate, bool friendCaption = true)
    {
        friendTog = Ctrl<ZRUICheckBox>("FriendToggle").checkBox;
        strangerTog = Ctrl<ZRUICheckBox>("StrangerToggle").checkBox;
        anotherBtn = Ctrl<ZRUIButton>("ChangeButton").button;
        searchBtn = Ctrl<ZRUIButton>("SearchButton").button;
        SearchInputField = Ctrl<ZRUIInputField>("SearchInputField").inputField;
        interactItemListview = Ctrl<ZRUIListView>(listView);
        interactItem = Child(interactItemListview, rowTemplate).GameObject;
        interactItem.SetActive(false);
        var lang = LanguageTableManager.Instance;
        if (friendCaption) Ctrl<ZRUIText>("good_friend_text").text.Content = lang.GetContent(FriendsCaption);
        Ctrl<ZRUIText>("stranger_text").text.Content = lang.GetContent(StrangersCaption);
        Ctrl<ZRUIText>("another_text").text.Content = lang.GetContent(AnotherCaption);
        Ctrl<ZRUIText>("enter_name_text").text.Content = lang.GetContent(EnterNameCaption);
    }

    /// <summary>
    /// The change button asks for <paramref name="changeCount"/> strangers, the search button searches, and a tab
    /// turned on is shielded for a second and asks for its list (the stranger tab for <paramref name="strangerCount"/>).
    /// </summary>
    protected void BindTargetListeners(int changeCount, int strangerCount, bool tabSound = true)
    {
        anotherBtn.OnClick.AddListener(() => OnAnotherButtonClick(anotherBtn, changeCount));
        searchBtn.OnClick.AddListener(() => OnSearchButtonClick(searchBtn, SearchInputField));
        friendTog.OnValueChanged.AddListener(on =>
        {
            if (!on) return;
            ShieldSelectableTools.ShieldSelectable(friendTog, 1f, ShieldSelectableType.INTERACTABLE);
            ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
            if (tabSound) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_Toggle);
        });
        strangerTog.OnValueChanged.AddListener(on =>
        {
            if (!on) return;
            ShieldSelectableTools.ShieldSelectable(strangerTog, 1f, ShieldSelectableType.INTERACTABLE);
            ClientContext.Send(CmdForRecommendFriends_New.Instance.Writer(strangerCount));
            if (tabSound) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_Toggle);
        });
    }

    /// <summary>
    /// Opening asks for the friends, turns the friend tab on and plays the pop-up; closing hides at once,
    /// or when the close tween ends with <paramref name="hideAfterTween"/>.
    /// </summary>
    protected void ShowFriendsFirst(bool show, bool hideAfterTween = false)
    {
        if (!show)
        {
            ClosePopUp(hideAfterTween);
            return;
        }
        base.ShowDlg(true);
        dialogFriendData.GetLastGoodFriendData();
        SelectFriendTab();
        OpenPopUp();
    }

    /// <summary>The friend tab on and the stranger tab off (a tab that changes runs its handler).</summary>
    protected void SelectFriendTab()
    {
        friendTog.IsOn = true;
        strangerTog.IsOn = false;
    }

    /// <summary>
    /// A search answer: the found player as the only row (a stranger, or a friend when <paramref name="friendRow"/>),
    /// else the answer's tip; <paramref name="noneTip"/> null shows nothing for "none".
    /// </summary>
    protected void OnSearchResult(FindFriendNewState state, GongDouType action, GongdouPlayerItem.PlayerClickAction? onTap, string? noneTip,
        uint beFriendTip = FriendFoundTip, bool friendRow = true)
    {
        switch (state)
        {
            case FindFriendNewState.None:
                if (noneTip != null) ShowTip(noneTip);
                break;
            case FindFriendNewState.SuccessFinded:
                ShowFound(DialogGongdouData.FriendOrStranger.STRANGER, action, onTap);
                ShowTip(FoundTip);
                break;
            case FindFriendNewState.FindSelf: ShowTip(SelfFoundTip); break;
            case FindFriendNewState.TargetNotExsits: ShowTip(NobodyTip); break;
            case FindFriendNewState.FindTimeOut: ShowTip(TimeOutTip); break;
            case FindFriendNewState.BeMyFriend:
                ShowTip(beFriendTip);
                if (friendRow) ShowFound(DialogGongdouData.FriendOrStranger.FRIEND, action, onTap);
                break;
        }
    }

    private void ShowFound(DialogGongdouData.FriendOrStranger kind, GongDouType action, GongdouPlayerItem.PlayerClickAction? onTap)
    {
        friendFinded = dialogFriendData.friendFinded;
        if (friendFinded != null) RefreshFindedList(friendFinded, kind, action, onTap);
    }

    /// <summary>The found player as the only row, never grey.</summary>
    public void RefreshFindedList(Friend friend, DialogGongdouData.FriendOrStranger friendOrStranger, GongDouType action, GongdouPlayerItem.PlayerClickAction? onTap)
    {
        ClearRows();
        ShowList(true);
        AddRow(friend, friendOrStranger, action, onTap, false);
        EndRows();
    }

    /// <summary>Recommended players the filter keeps, cut to the first nine and the last, by grade; a copy.</summary>
    protected static List<Friend> CutStrangers(IEnumerable<Friend> players, Func<Friend, bool> keep) =>
        Cut(players.Where(keep).ToList()).OrderBy(static f => f.officialGrade).ToList();

    /// <summary>The strangers a list keeps.</summary>
    public const int ShownStrangers = 10;

    /// <summary>Keeps the first nine and the last of a longer list.</summary>
    public static List<Friend> Cut(List<Friend> list) => list.Count <= ShownStrangers ? list : [.. list.Take(ShownStrangers - 1), list[^1]];

    /// <summary>The promotion's order of friends: online first, each group by descending grade.</summary>
    public static long PromotionKey(Friend f) => (f.IsOnline ? 1L : 100L) - f.officialGrade;

    /// <summary>Strangers between the row's target grade and the player's own grade.</summary>
    protected bool WithinOwnGrade(Friend f) => f.officialGrade >= gradeGate && f.officialGrade <= UserInfo.Instance.OfficialGrade;

    /// <summary>Fills the list with the players in order (rows of one kind), or shows the empty picture.</summary>
    protected void ShowRows(List<Friend> players, DialogGongdouData.FriendOrStranger kind, GongDouType action, GongdouPlayerItem.PlayerClickAction onTap, Func<Friend, bool> grey)
    {
        ClearRows();
        ShowList(players.Count > 0);
        foreach (var f in players) AddRow(f, kind, action, onTap, grey(f));
        EndRows();
    }

    public static void ShowTip(string text) => TipManager.Instance.ShowTip(text);

    public static void ShowTip(uint textId) => TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(textId));

    public void ShowSkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref dialogUISkeletonAnim);
        if (anim.DicUISkeletonAnim.TryGetValue(GameObject.InstanceId, out var shown) && shown.Any(g => !g.IsDestroyed)) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = skeletonAnimContainer }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = skeletonAnimContainer }, GameObject);
    }

    /// <summary>The opening steps after the base show: guide reset, to the front, the pop-up tween, the curtains, the music (the visit puts the curtains before the front).</summary>
    protected void OpenPopUp(bool curtainsFirst = false, bool music = true)
    {
        GuideSystem.Instance.ResetDialog(this);
        if (curtainsFirst) ShowSkeletonAnim();
        Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(mainPanel, this);
        if (!curtainsFirst) ShowSkeletonAnim();
        if (music) PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMFINGHTVISIT, true);
    }

    /// <summary>Hides (at once unless <paramref name="afterTween"/>), clears the curtains, and hides again when the close tween ends.</summary>
    protected void ClosePopUp(bool afterTween = false)
    {
        if (!afterTween) base.ShowDlg(false);
        if (dialogUISkeletonAnim != null && !dialogUISkeletonAnim.IsDestroyed) dialogUISkeletonAnim.Clear(GameObject);
        PanelTweenManager.Instance.PlayClosePopUp(mainPanel, () => base.ShowDlg(false));
    }

    /// <summary>The friends as rows, highest score first, from a sorted copy (the friend data keeps its own order); grey when offline.</summary>
    protected void ShowFriendsByScore(GongDouType action, GongdouPlayerItem.PlayerClickAction onTap)
    {
        ClearRows();
        friendList = dialogFriendData.FriendList.OrderByDescending(DialogFriendData.FriendScore).ToList();
        ShowList(friendList.Count > 0);
        foreach (var f in friendList) AddRow(f, DialogGongdouData.FriendOrStranger.FRIEND, action, onTap, !f.IsOnline);
        EndRows();
    }

    /// <summary>The list view when there is something to list, else the empty picture.</summary>
    protected void ShowList(bool any)
    {
        emptyImage.GameObject.SetActive(!any);
        interactItemListview.GameObject.SetActive(any);
    }

    /// <summary>Lays the rows out and scrolls to the top.</summary>
    protected void EndRows()
    {
        interactItemListview.RePostionForUnReUse();
        interactItemListview.SetViewPosition(0);
    }

    /// <summary>Removes every row and empties the shown list.</summary>
    protected void ClearRows()
    {
        interactItemListview.RemoveAll();
        interactItemList.Clear();
    }

    protected GongdouPlayerItem AddRow(Friend friend, DialogGongdouData.FriendOrStranger kind, GongDouType action, GongdouPlayerItem.PlayerClickAction? onTap, bool grey)
    {
        var row = interactItemListview.AddItemForUnReUse<GongdouPlayerItem>(interactItem);
        row.RefreshItemData(friend, kind, action, tableId, onTap, grey);
        interactItemList.Add(row);
        return row;
    }
}
