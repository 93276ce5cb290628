/*
 * Lets the player browse the posts and claim their rank rewards, with the server deciding each
 * post's state. Requests go out from ShowDlg and OnGetTheReward, and the answers come back through
 * OnDataChange, which reads the shared DialogOfficialRankData and rebuilds the pages. A page's
 * OnClickSelectOfficial stores the selected post here and calls UpdateRoadMainInterface, which
 * fills the name, rewards, title and button. A successful claim asks for the states again, so the
 * new look comes from a second rebuild. isFromReceiveReward and m_ArrivalSlot carry the wish to
 * land on the player's own post across the request and the page turn.
 */
namespace Client;

/// <summary>
/// The road to official power: the nineteen posts on four pages with their reward states from the server, the
/// selected post's name and rank reward, and the button that claims it. Opening asks the server for the states (31/16);
/// the pages are built on its answer, on the player's own post.
/// </summary>
public sealed class DialogOfficialPowerRoad : ZRUIDialogBase, ZRUIObserver
{
    public const string TitleFolder = "ResourcesAB/Texture/UI/DialogOfficialRank/", TitleAtlas = "DialogOfficialPower";
    public const string ButtonFolder = "ResourcesAB/Texture/Public/", ButtonAtlas = "Common";
    public const string ReceiveText = "领取", ReceivedText = "已领取";
    /// <summary>
    /// Indexed by page number, 0 to 3, so there must be one title per page in page order.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<string> s_titles =
        ["base_Road_to_official_power_4", "base_Road_to_official_power_4.1", "base_Road_to_official_power_4.2", "base_Road_to_official_power_5"];

    private Image interfaceTitle = null!;
    private Button closeBtn = null!;
    private ZRUIListView listViewOfficialPage = null!;
    private GameObject officialPageItem = null!;
    /// <summary>
    /// The index in this list is the page number that OnRefreshMainUI and the page turn use.
    /// </summary>
    public readonly List<ListViewOfficialPageItem> listViewOfficialPageItems;
    private ZRUIPageView pageViewOfficial = null!;
    private ZRUIPanel powerRewardPanel = null!;
    private Text officialStageRewardText = null!, curSelectedOfficialText = null!;
    private ZRUIListView listViewReward = null!;
    private GameObject rewardItem = null!;
    public readonly List<ListViewOfficialRoadReward> listViewOfficialRoadRewards;
    private Button getRewardBtn = null!;
    private Text getRewardBtnTxt = null!;
    /// <summary>
    /// Written by OnClickSelectOfficial of a page and read when the reward is claimed.
    /// </summary>
    public uint curSelectedOfficialId;
    public uint curSelfOfficialId;
    /// <summary>
    /// State of the selected post; OnGetTheReward sends nothing unless it is CANBERECEIVED.
    /// </summary>
    public ButtonReceiveStatus receiveStatus;
    private DialogOfficialRankData rankData = null!;
    /// <summary>
    /// Set by an opening as well as by a claim; it stays set until a rebuild has found the player's
    /// own post.
    /// </summary>
    public bool isFromReceiveReward;

    /// <summary>The slot the page turn of a rebuild arrives at (else a turn selects slot 0).</summary>
    private int? m_ArrivalSlot;

    public DialogOfficialPowerRoad()
    {
        listViewOfficialPageItems = new List<ListViewOfficialPageItem>();
        listViewOfficialRoadRewards = new List<ListViewOfficialRoadReward>();
    }

    public ZRUIPageView PageView => pageViewOfficial;

    public (string Post, string Button) Shown => (curSelectedOfficialText.Content, getRewardBtnTxt.Content);

    public override void Init(GameObject obj)
    {
        // The order matters: OnDataChange and the pages read the rank data, and InitListener needs
        // the buttons that InitCtrl finds.
        base.Init(obj);
        InitDialogData();
        InitObserver();
        InitCtrl();
        InitListener();
    }

    public void InitDialogData() => rankData = ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();

    public void InitObserver() => ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);

    public void InitCtrl()
    {
        interfaceTitle = Ctrl<ZRUIImage>("InterfaceTitle").image;
        closeBtn = Ctrl<ZRUIButton>("CloseBtn").button;
        listViewOfficialPage = Ctrl<ZRUIListView>("ListViewOfficialPage");
        officialPageItem = Child(listViewOfficialPage, "OfficialPageItem").GameObject;
        // The template row is kept inactive and serves only as the source for the pages; the
        // reward cell below is treated the same way.
        officialPageItem.SetActive(false);
        pageViewOfficial = listViewOfficialPage.GameObject.GetOrAddComponent<ZRUIPageView>();
        pageViewOfficial.m_OnePageNum = 1;
        pageViewOfficial.InitPageView();
        // The page view calls this after a move, whether the player swiped or
        // UpdateOfficialStatusUI turned the page, so the handler has to tell the two apart by
        // m_ArrivalSlot.
        pageViewOfficial.MoveCallBack = OnRefreshMainUI;
        powerRewardPanel = Ctrl<ZRUIPanel>("PowerRewardPanel");
        officialStageRewardText = Ctrl<ZRUIText>("OfficialStageRewardText").text;
        curSelectedOfficialText = Ctrl<ZRUIText>("CurSelectedOfficialText").text;
        listViewReward = Ctrl<ZRUIListView>("ListViewReward");
        rewardItem = Child(listViewReward, "RewardItem").GameObject;
        rewardItem.SetActive(false);
        getRewardBtn = Ctrl<ZRUIButton>("GetRewardBtn").button;
        getRewardBtnTxt = Ctrl<ZRUIText>("GetRewardBtnTxt").text;
    }

    public void InitListener()
    {
        closeBtn.OnClick.AddListener(OnCloseUI);
        getRewardBtn.OnClick.AddListener(OnGetTheReward);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) return;
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.OfficialPowerRoad, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        GuideSystem.Instance.ResetDialog(this);
        // Makes the rebuild that follows the server's answer select the player's own post.
        isFromReceiveReward = true;
        VerifyOwnPost();
        Transform.SetAsLastSibling();
    }

    /// <summary>Asks the server for the road of the post of the player's grade (31/16); without such a post it asks nothing.</summary>
    private void VerifyOwnPost()
    {
        // The server is asked by post id while UserInfo holds a grade, so the promotion table
        // translates one into the other.
        if (!OfficialPromoteTableManager.Instance.GetOfficialDataByGrade(UserInfo.Instance.OfficialGrade, out var data) || data == null)
        {
            GameDebugLog.LogError("can not find the data match!");
            return;
        }
        ClientContext.Send(CmdSendVertifyPlayerActualOfficialToLs.Instance.Writer(data.officialId));
    }

    /// <summary>
    /// Goes back through the navigation system, because ShowDlg added a record there for this
    /// dialog.
    /// </summary>
    public void OnCloseUI() => ZRNavigationSystem.Instance.Back(this);

    /// <summary>Claims the selected post's reward (31/17), only while it can be received.</summary>
    public void OnGetTheReward()
    {
        if (receiveStatus != ButtonReceiveStatus.CANBERECEIVED) return;
        // The id is copied so that the closure sends the post selected at the click, even if the
        // selection changes before it runs.
        uint post = curSelectedOfficialId;
        CommonVariable.Press(getRewardBtn, () => ClientContext.Send(CmdSendGetRewardReceiveToLs.Instance.Writer(post)), shieldSeconds: 0.5f);
    }

    /// <summary>A page move selects the first post of the new page; the turn of a rebuild keeps the own post selected.</summary>
    public void OnRefreshMainUI()
    {
        // The slot is used once: a rebuild that lands on post 1010 leaves 3 here, and the next
        // turn by hand falls back to slot 0.
        int slot = m_ArrivalSlot ?? 0;
        m_ArrivalSlot = null;
        int page = pageViewOfficial.CurPage;
        // The list is empty until the first answer has arrived, so a move before that selects
        // nothing.
        if (page >= 0 && page < listViewOfficialPageItems.Count) listViewOfficialPageItems[page].OnClickSelectOfficial(slot);
    }

    /// <summary>Rebuilds the four pages for the player's post; after an opening or a claim selects that post and turns to its page.</summary>
    public void UpdateOfficialStatusUI(uint officialId)
    {
        // This row does not stay: RemoveAll follows at once, and the pages shown are the ones
        // added in the loop.
        listViewOfficialPage.AddItemForUnReUse<ListViewOfficialPageItem>(officialPageItem);
        listViewOfficialPage.RemoveAll();
        listViewOfficialPageItems.Clear();
        // Runs from 0 to LastPage inclusive, which keeps the list index equal to the page number.
        for (int sort = 0; sort <= ListViewOfficialPageItem.LastPage; sort++)
        {
            var page = listViewOfficialPage.AddItemForUnReUse<ListViewOfficialPageItem>(officialPageItem);
            page.UpdateOfficialRoadUI(sort, officialId);
            listViewOfficialPageItems.Add(page);
        }
        listViewOfficialPage.RePostionForUnReUse();
        // The page view has to take in the new rows before GoToPage below can turn to one of them.
        pageViewOfficial.UpdatePageView();
        // An update that follows neither an opening nor a claim leaves the selection and the page
        // alone.
        if (!isFromReceiveReward) return;
        for (int p = 0; p < listViewOfficialPageItems.Count; p++)
        {
            var page = listViewOfficialPageItems[p];
            foreach (var (key, c) in page.officialComponents)
            {
                if (c.officialIdLinked != curSelfOfficialId) continue;
                // the last page's single post is its button 0; the turn's end would select slot 0 otherwise
                int slot = key == ListViewOfficialPageItem.SingleSlot ? 0 : key;
                page.OnClickSelectOfficial(slot);
                // Set before the turn, because OnRefreshMainUI reads it when the move reports
                // back. Post 1010 sits on page 1 in slot 3, as 1001 + 6 + 3 = 1010.
                m_ArrivalSlot = slot;
                pageViewOfficial.GoToPage(p);
                isFromReceiveReward = false;
                return;
            }
        }
    }

    /// <summary>The selected post: its name, rank reward, the page's title and the claim button's look by the post's state.</summary>
    public void UpdateRoadMainInterface(int index, uint curSelectedOfficialId)
    {
        // The parameter hides the field of the same name; the caller has already stored the same
        // id in the field. An unknown post leaves the screen as it was.
        if (!OfficialIntroduceTableManager.Instance.TryGetValue(curSelectedOfficialId, out var post))
        {
            GameDebugLog.LogError("not find official data road!");
            return;
        }
        curSelectedOfficialText.Content = post.officialGradeText;
        UpdateCurRewardList(curSelectedOfficialId);
        if (index >= 0 && index < s_titles.Length)
        {
            ImageExtend.SetRes(interfaceTitle, TitleFolder, TitleAtlas, s_titles[index]);
            interfaceTitle.SetNativeSize();
        }
        // A post the server sent no state for counts as NOTMATCH, so a press on the button sends
        // nothing.
        if (!rankData.officialRoadRewards.TryGetValue(curSelectedOfficialId, out var state))
        {
            receiveStatus = ButtonReceiveStatus.NOTMATCH;
            return;
        }
        receiveStatus = state;
        var image = getRewardBtn.GameObject.GetComponent<Image>();
        // Only a claimable reward gets the first picture; a received one and a locked one share
        // the second and differ by the text below.
        ImageExtend.SetRes(image, ButtonFolder, ButtonAtlas, state == ButtonReceiveStatus.CANBERECEIVED ? "button_Universal_red_button_5" : "button_Universal_red_button_7");
        getRewardBtnTxt.Content = state == ButtonReceiveStatus.HAVEBEENRECEIVED ? ReceivedText : ReceiveText;
    }

    /// <summary>One cell per item of the post's rank reward; an item the item table lacks is left out and logged.</summary>
    public void UpdateCurRewardList(uint officialId)
    {
        // As with the pages, this cell is removed again at once; a post without a table row
        // therefore ends with an empty list.
        listViewReward.AddItemForUnReUse<ListViewOfficialRoadReward>(rewardItem);
        listViewReward.RemoveAll();
        listViewOfficialRoadRewards.Clear();
        if (!OfficialIntroduceTableManager.Instance.TryGetValue(officialId, out var post)) return;
        foreach (uint id in post.officialRewardIds)
        {
            // A missing item costs only its own cell; the others are still shown.
            if (!ItemTableManager.Instance.TryGetValue(id, out var item))
            {
                GameDebugLog.LogError("power road: post " + officialId + " rewards item " + id + ", which the item table lacks");
                continue;
            }
            var cell = listViewReward.AddItemForUnReUse<ListViewOfficialRoadReward>(rewardItem);
            cell.UpdateItemInfo(item, officialId);
            listViewOfficialRoadRewards.Add(cell);
        }
        listViewReward.RePostionForUnReUse();
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The callback stays registered until OnDestory, so a notice for a destroyed dialog is
        // dropped here.
        if (IsDestroyed || eventData.dataType != ZRDataType.OFFICIALRANK) return;
        if (type == (int)DialogOfficialDataType.UpdateOfficialRoad)
        {
            curSelfOfficialId = rankData.actualOfficialId;
            // A failure is only logged; the rebuild still runs with the post id now in the rank
            // data.
            if (obj is ResultType.FAILURE) GameDebugLog.LogError("official have updated!");
            UpdateOfficialStatusUI(curSelfOfficialId);
        }
        else if (type == (int)DialogOfficialDataType.ReceiveOfficialReward && obj is CmdReceiveRewardResultFromLs answer)
        {
            // A refused claim changes nothing on this screen.
            if (answer.result != ResultType.SUCCEED) return;
            if (!OfficialIntroduceTableManager.Instance.TryGetValue(answer.rewardOfficialId, out var post)) return;
            ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(post.officialRewardIds, post.officialRewardNums, null, false, true, false, 0);
            // The claimed state is not set locally; the server is asked again, and the flag makes
            // its answer reselect the own post, which need not be the one just claimed.
            VerifyOwnPost();
            isFromReceiveReward = true;
        }
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogOfficialPowerRoad>();
        // Undoes InitObserver, so that the subject no longer holds this dialog.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        GameObject.Destroy(GameObject);
    }
}
