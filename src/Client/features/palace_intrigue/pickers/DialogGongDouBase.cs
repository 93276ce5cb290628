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

    public string ShownTitle => headText.Content;
    public string ShownDayCount => dayLeftCountText.Content;
    public bool EmptyShown => emptyImage.GameObject.ActiveSelf;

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
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        CommonVariable.StartClickScaleTweenWithShield(quitBtn, () => ShowDlg(false), 0.5f);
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
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Har_VisChange);
        CommonVariable.StartClickScaleTweenWithShield(button, () => ClientContext.Send(CmdForRecommendFriends_New.Instance.Writer(count)), 2f);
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
    protected void OpenPopUp(bool curtainsFirst = false)
    {
        GuideSystem.Instance.ResetDialog(this);
        if (curtainsFirst) ShowSkeletonAnim();
        Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(mainPanel, this);
        if (!curtainsFirst) ShowSkeletonAnim();
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMFINGHTVISIT, true);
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

    protected GongdouPlayerItem AddRow(Friend friend, DialogGongdouData.FriendOrStranger kind, GongDouType action, GongdouPlayerItem.PlayerClickAction onTap, bool grey)
    {
        var row = interactItemListview.AddItemForUnReUse<GongdouPlayerItem>(interactItem);
        row.RefreshItemData(friend, kind, action, tableId, onTap, grey);
        interactItemList.Add(row);
        return row;
    }
}
