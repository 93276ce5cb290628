/*
 * Shows the knead-face page and turns its buttons into requests. Init finds the controls and fills
 * the fixed texts once, while each ShowDlg(true) rebuilds the carousel and asks for the activity's
 * counts. The teach and plus buttons only lead to requests; the results come back through
 * OnActivityData, which updates the count, opens the game or the reward popup, or shows a tip. The
 * selected page picks the opponent, and through it the state of the teach button. Counts are read
 * from the shared activity data, not kept here.
 */
namespace Client;

/// <summary>
/// The knead-face page: the reward of the player's level band, a carousel of opponents (one per
/// page), the attempts left, teach (starts an attempt) and plus (buys one at the table price).
/// </summary>
public sealed class DialogActivityKneadFace : ActivityWatchingPage
{
    public const uint TipTextId = 11842, RewardTextId = 11471, LeftCountTextId = 11840, StartTeachTextId = 11841;
    public const uint LockedTextId = 11408, CountUnitTextId = 10931, BuyTitleTextId = 10222, BuyTextId = 11855;
    public const uint NoCountTipId = 11865, NoActivityTipId = 11774, FailedTipId = 11341, BuyLimitTipId = 11730, CountMaxTipId = 11854, NoGoldTipId = 11169;
    public const float RewardIconScale = 1.8f, PageShieldSeconds = 1.2f, TeachShieldSeconds = 1f, PressShieldSeconds = 0.5f, RewardSureShieldSeconds = 1f;

    public Text tipText = null!, rewardCountText = null!, leftCountText = null!, reward_text = null!, leftcount_text = null!, teach_text = null!;
    public Image rewardIcon = null!, rewardBg = null!;
    public Button teachBtn = null!, plusBtn = null!, playDesBtn = null!, leftPage = null!, rightPage = null!, rewardIconBtn = null!;
    /// <summary>
    /// Stays null when no band matches the player's level; the reward icon then does nothing and a
    /// successful start opens no game.
    /// </summary>
    public KneadFaceTableData? kneadFaceTableData;
    /// <summary>
    /// Kept so that UpdateTeach can put the start text back after a locked opponent has replaced
    /// it.
    /// </summary>
    public string startteach = string.Empty;
    public ZRUIListView npcListView = null!;
    public GameObject npcItemGo = null!;
    /// <summary>
    /// Holds the rows in the order they were added to the list view, so a page number is also an
    /// index here.
    /// </summary>
    public readonly List<NpcModelItem> npcItemList = new();
    public ZRUIPageView npcPageView = null!;
    public int selectedPage;

    private DialogPublicUI? dialogPublicUI;
    private DialogReward? dialogReward;

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        tipText = Ctrl<ZRUIText>("TipText").text;
        rewardIconBtn = Clicks("RewardIcon", OnRewardIconClick);
        rewardIcon = rewardIconBtn.GameObject.GetComponent<Image>()!;
        rewardBg = Ctrl<ZRUIImage>("RewardBg").image;
        rewardCountText = Ctrl<ZRUIText>("RewardCountText").text;
        teachBtn = Presses("TeachBtn", OnTeachBtnClick, UISoundEnum.KneadFace_Start, TeachShieldSeconds);
        plusBtn = Clicks("PlusBtn", OnPlusBtnClick);
        leftCountText = Ctrl<ZRUIText>("LeftCountText").text;
        reward_text = Ctrl<ZRUIText>("reward_text").text;
        leftcount_text = Ctrl<ZRUIText>("leftcount_text").text;
        teach_text = Ctrl<ZRUIText>("teach_text").text;
        npcListView = Ctrl<ZRUIListView>("SwitchModelList");
        npcItemGo = Child(npcListView, "ModelItem").GameObject;
        // The template stays hidden except while RebuildCarousel makes rows from it.
        npcItemGo.SetActive(false);
        playDesBtn = Clicks("DesBtn", static () => ZRUIHelper.Instance.GetInstance<DialogPublicUI>().ShowChildDescribe(true));
        leftPage = Clicks("LeftBtn", ShieldTeach);
        rightPage = Clicks("RightBtn", ShieldTeach);
        tipText.Content = W(TipTextId);
        reward_text.Content = W(RewardTextId);
        leftcount_text.Content = W(LeftCountTextId);
        teach_text.Content = startteach = W(StartTeachTextId);
        npcPageView = npcListView.GameObject.GetOrAddComponent<ZRUIPageView>();
        npcPageView.m_BtnLeft = leftPage;
        npcPageView.m_BtnRight = rightPage;
        npcPageView.InitPageView();
        npcPageView.MoveCallBack = PageMove;
        ShowReward();
    }

    /// <summary>
    /// Turning a page by either button also shields the teach button for PageShieldSeconds.
    /// </summary>
    private void ShieldTeach() => ShieldSelectableTools.ShieldSelectable(teachBtn, PageShieldSeconds, ShieldSelectableType.ENABLE);

    /// <summary>The band of the level at creation: its item, frame and count range; none keeps the template.</summary>
    private void ShowReward()
    {
        if (!KneadFaceTableManager.Instance.GetTableDataByLevel(UserInfo.Instance.dwUserLevel, out var row) || row == null) return;
        kneadFaceTableData = row;
        CommonVariable.SetItemIcon(rewardIcon, row.rewardItem, true, RewardIconScale);
        if (ItemTableManager.Instance.TryGetValue(row.rewardItem, out var item)) CommonVariable.SetItemIconBg(rewardBg, item, true, false, 1f);
        // A row with baseCount 5 and maxCount 10 reads "5-10" followed by the unit text.
        rewardCountText.Content = row.baseCount + "-" + row.maxCount + W(CountUnitTextId);
    }

    private void OnRewardIconClick()
    {
        if (kneadFaceTableData == null) return;
        uint item = kneadFaceTableData.rewardItem;
        CommonVariable.Press(rewardIconBtn, () => ItemTips.Show(item, false), UISoundEnum.KneadFace_ClickRewardView, PressShieldSeconds);
    }

    /// <summary>An activity without a row forgets the last one and shows nothing.</summary>
    public override void ShowActivity(uint activity, bool show)
    {
        // While this is null, the teach and plus buttons send nothing, the count text is left
        // alone and ShowDlg asks for no counts.
        activityTableData = null;
        ShowRow(activity, show);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            // Models are cleared on hiding; the next show builds new rows and loads only the
            // selected one's model.
            foreach (var item in npcItemList) item.ClearBones();
            base.ShowDlg(false);
            return;
        }
        Transform.SetAsLastSibling();
        RebuildCarousel();
        ZRUIHelper.Instance.Cached(ref dialogPublicUI).SetChildDescribe(DescribeType.ACTIVITY_KNEADFACE, DescribePosition.TWO_WORDS);
        // The count on show may be old or missing until the reply arrives and OnActivityData calls
        // ShowCount.
        if (activityTableData != null) ClientContext.Send(UpdateKneadFaceDataRequest.Instance.Writer(activityTableData.Id));
        base.ShowDlg(true);
    }

    private void RebuildCarousel()
    {
        // The view and npcItemList must be emptied together, or page numbers would no longer match
        // the rows.
        npcListView.RemoveAll();
        npcItemList.Clear();
        npcItemGo.SetActive(true);
        foreach (var model in KneadFaceModelTableManager.Instance.Select(static p => p.Value))
        {
            var item = npcListView.AddItemForUnReUse<NpcModelItem>(npcItemGo);
            item.RefreshModel(model);
            npcItemList.Add(item);
        }
        npcItemGo.SetActive(false);
        npcListView.RePostionForUnReUse();
        npcPageView.UpdatePageView();
        // CurPage is read only after the page view has been updated for the new rows.
        selectedPage = npcPageView.CurPage;
        // Only the selected row loads a model here; the others get theirs when PageMove reaches
        // them.
        Selected?.UpdateNPCModel();
        UpdateTeach();
    }

    /// <summary>
    /// With three rows, pages 0 to 2 give a row, while -1 or 3 gives null; an empty carousel gives
    /// null too.
    /// </summary>
    private NpcModelItem? Selected => selectedPage >= 0 && selectedPage < npcItemList.Count ? npcItemList[selectedPage] : null;

    /// <summary>The selected row shows its model, the others clear theirs.</summary>
    public void PageMove()
    {
        selectedPage = npcPageView.CurPage;
        for (int i = 0; i < npcItemList.Count; i++)
        {
            if (i == selectedPage) npcItemList[i].UpdateNPCModel();
            else npcItemList[i].ClearBones();
        }
        UpdateTeach();
    }

    private void UpdateTeach()
    {
        var selected = Selected;
        bool open = selected is { Open: true };
        teachBtn.Interactable = open;
        // For an opponent with openLevel 40 and a level 30 player, the button is disabled and "%s"
        // in the locked text becomes 40. With no selected row the start text stays, but the button
        // is still disabled.
        teach_text.Content = open || selected?.modelData == null
            ? startteach
            : W(LockedTextId).Replace("%s", selected.modelData.openLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public void OnTeachBtnClick()
    {
        // The game does not open here; it waits for the Succ answer in OnStartTeach.
        if (activityTableData != null) ClientContext.Send(KneadFaceStartTeachRequest.Instance.Writer(activityTableData.Id));
    }

    /// <summary>Asks to buy one attempt at the price of the next purchase; past the list's end nothing is asked.</summary>
    public void OnPlusBtnClick()
    {
        // The press feedback comes before the checks, so it also happens when no purchase can be
        // offered.
        CommonVariable.Press(plusBtn, null, UISoundEnum.KneadFace_AddCount, PressShieldSeconds);
        if (activityTableData == null || !dialogActivityData.KneadFace.TryGetValue(activityTableData.Id, out var record)) return;
        var prices = KneadFaceConstTableManager.Instance.GetListUintValue(KneadFaceConstTableManager.CountPrices);
        // The number already bought is the index of the next price: with three prices, 0 bought
        // offers prices[0], 2 bought offers prices[2], and 3 bought stops here. This also keeps
        // the index below in range.
        if (record.buyedCount >= prices.Count) return;
        // Copied so that confirming buys for the activity the question was about, even if the page
        // has since changed to another.
        uint activityId = activityTableData.Id;
        string body = W(BuyTextId).Replace("%s", prices[(int)record.buyedCount].ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        MsgDlg.Show(W(BuyTitleTextId), body, () => ClientContext.Send(KneadFaceAddCountRequest.Instance.Writer(activityId)));
    }

    private void ShowCount()
    {
        // Without a record the text keeps what it showed before.
        if (activityTableData != null && dialogActivityData.KneadFace.TryGetValue(activityTableData.Id, out var record))
            leftCountText.Content = record.OperationCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Refresh() => ShowCount();

    private static void Tip(uint id) => TipManager.Instance.ShowTip(W(id));

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        switch (code)
        {
            // Both codes only make the page read the record again and ignore the payload, so the
            // record must be updated before the notice is raised.
            case DialogActivityDataType.INIT_KNEADFACE_DATA:
            case DialogActivityDataType.KNEADFACEAUTOREFRESHCOUNT:
                ShowCount();
                break;
            // The type pattern is part of the match: a notice with another payload type, or null,
            // is ignored.
            case DialogActivityDataType.START_TEACH when obj is KneadFaceErr state:
                OnStartTeach(state);
                break;
            case DialogActivityDataType.KNEADFACEADDCOUNT when obj is KneadFaceErr state:
                OnAddCount(state);
                break;
            case DialogActivityDataType.KNEADFACEGETREWARD when obj is KneadFaceRewardData reward:
                OnReward(reward);
                break;
        }
    }

    private void OnStartTeach(KneadFaceErr state)
    {
        switch (state)
        {
            case KneadFaceErr.Succ:
                ShowCount();
                // The game needs the level band, the activity row and a selected opponent; the
                // opponent is the one selected when the answer arrives.
                if (kneadFaceTableData != null && activityTableData != null && Selected?.modelData is { } model)
                    KneadFaceDlg.ShowGame(kneadFaceTableData, activityTableData, model);
                break;
            case KneadFaceErr.OperationCountLimit: Tip(NoCountTipId); break;
            case KneadFaceErr.ActivityNotExist: Tip(NoActivityTipId); break;
            case KneadFaceErr.Other: Tip(FailedTipId); break;
        }
    }

    /// <summary>
    /// A successful purchase only rereads the count from the record; a state without a case shows
    /// nothing.
    /// </summary>
    private void OnAddCount(KneadFaceErr state)
    {
        switch (state)
        {
            case KneadFaceErr.Succ: ShowCount(); break;
            case KneadFaceErr.CanBuyCountLimit: Tip(BuyLimitTipId); break;
            case KneadFaceErr.ActivityNotExist: Tip(NoActivityTipId); break;
            case KneadFaceErr.CountMax: Tip(CountMaxTipId); break;
            case KneadFaceErr.MoneyRequest: Tip(NoGoldTipId); break;
            case KneadFaceErr.Other: Tip(FailedTipId); break;
        }
    }

    private void OnReward(KneadFaceRewardData reward)
    {
        switch (reward.state)
        {
            case KneadFaceErr.Succ:
                var popup = ZRUIHelper.Instance.Cached(ref dialogReward);
                popup.MaskShield(RewardSureShieldSeconds, ShieldSelectableType.ENABLE);
                // The popup takes items and counts as two lists matched by position, so the single
                // reward becomes two lists of one.
                popup.UpdateRewardList(new List<uint> { reward.rewardId }, new List<uint> { reward.rewardCount }, null, false, true, false, 0);
                break;
            case KneadFaceErr.ActivityNotExist: Tip(NoActivityTipId); break;
            case KneadFaceErr.RewardCountLimit:
            case KneadFaceErr.Other: Tip(FailedTipId); break;
        }
    }

    public override void OnDestory()
    {
        // Removes the page from the dialog registry before the base class tears it down.
        ZRUIHelper.Instance.RemoveInstance<DialogActivityKneadFace>();
        base.OnDestory();
    }
}
