/*
 * Runs the leaderboard screen: its controls, the entries of the current board, the player's own
 * row and the head pictures of other players. Init binds the controls, subscribes to player and
 * rank data and builds the menu, so it has to run before anything else. ShowRank sets CurRankId,
 * shows the stored entries and opens the screen, where ChooseBillboard may click a menu row and so
 * ask the server for news. Answers come back through OnDataChange, which rebuilds the list,
 * empties it or redraws the own row. CurRankId is the shared key for the list, the reward button
 * and the own row.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// The full-screen leaderboard: the board-type menu with its boards on the left, the chosen
/// board's five column titles, its entries and the player's own row in the middle, and the
/// board's reward preview. Choosing a board asks the server whether it changed; the server
/// follows with the board's list, which the screen shows.
/// </summary>
public sealed partial class DialogRank : ZRUIDialogBase, ZRUIObserver
{
    public const uint RankFunction = 10011;
    public const float TypeShieldSeconds = 0.5f, BoardShieldSeconds = 0.1f, RowShieldSeconds = 0.5f;

    private DialogRankData m_DialogRankData = null!;
    private GameObject m_RankingPanel = null!, m_Board = null!, m_BoardBelow = null!, m_PanelNoRank = null!, m_ObjBillboardItem = null!;
    private ZRUIListView m_ListViewBillboard = null!, m_ListViewRank = null!;
    private ZRUIDropView m_ZRDropView = null!;
    private Text aboveRankingTxt = null!, aboveSecondTxt = null!, aboveThirdTxt = null!, aboveForthTxt = null!, aboveFifthTxt = null!;
    private Image belowRankingImg = null!;
    private Text belowRankingTxt = null!, refreshRankTipTxt = null!, belowSecondTxt = null!, belowThirdTxt = null!, belowForthTxt = null!, belowFifthTxt = null!;
    private RectTransform belowAvatarParent = null!, dialogBg = null!;
    private Button m_BtnRankReward = null!;
    private Image m_ImgGuideDialogRank = null!;
    private DialogPublicUI? m_DialogPublicUI;

    private readonly List<BillboardItem> m_ListBillboardItem = new();
    /// <summary>
    /// The rows bound to entries since the last ClearRows; OnHeadPic searches them for the player
    /// whose picture has arrived.
    /// </summary>
    private readonly List<BaseRankItem> m_ListRankItem = new();
    /// <summary>
    /// The dialog's own copy of the entries. A row index of the list view is an index into it, so
    /// the two have to be changed together.
    /// </summary>
    private readonly List<RankInfo> m_ListRankData = new();
    private bool m_IsTheServer = true, m_IsAllServer;

    /// <summary>Which server tab is current (this server is the only tab).</summary>
    public bool IsTheServer => m_IsTheServer && !m_IsAllServer;

    /// <summary>Head pictures asked for or received this opening, by player uid (0, 0 while asked).</summary>
    private readonly Dictionary<string, (uint Avatar, uint Frame)> m_Avatars = new(StringComparer.Ordinal);

    public IReadOnlyList<BillboardItem> MenuRows => m_ListBillboardItem;
    /// <summary>
    /// Hands out the working list itself, not a copy: a reference kept by a caller changes with the
    /// next board.
    /// </summary>
    public IReadOnlyList<RankInfo> ShownEntries => m_ListRankData;
    public bool NoRankShown => m_PanelNoRank.ActiveSelf;
    public bool RewardButtonShown => m_BtnRankReward.GameObject.ActiveSelf;
    public bool OwnRowShown => m_BoardBelow.ActiveSelf;
    public string[] Titles => [aboveRankingTxt.Content, aboveSecondTxt.Content, aboveThirdTxt.Content, aboveForthTxt.Content, aboveFifthTxt.Content];
    public string[] OwnColumns => [belowRankingTxt.Content, belowSecondTxt.Content, belowThirdTxt.Content, belowForthTxt.Content, belowFifthTxt.Content];
    public string RefreshTip => refreshRankTipTxt.Content;
    public bool OwnMedalShown => belowRankingImg.GameObject.ActiveSelf;
    public bool OwnPlaceShown => belowRankingTxt.GameObject.ActiveSelf;
    public bool OwnAvatarShown => belowAvatarParent.GameObject.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_DialogRankData = ZRDataSubjectManager.Instance.GetData<DialogRankData>();
        m_RankingPanel = Ctrl<ZRUIPanel>("RankingPanel").GameObject;
        m_Board = Ctrl<ZRUIPanel>("Board").GameObject;
        m_ListViewBillboard = Ctrl<ZRUIListView>("BillboardList");
        m_ObjBillboardItem = Child(m_ListViewBillboard, "BillboardItem").GameObject;
        m_ObjBillboardItem.SetActive(false);
        m_ZRDropView = m_ListViewBillboard.GameObject.GetOrAddComponent<ZRUIDropView>();
        m_BoardBelow = Ctrl<ZRUIPanel>("BoardBelow").GameObject;
        aboveRankingTxt = Ctrl<ZRUIText>("AboveRankingTxt").text;
        aboveSecondTxt = Ctrl<ZRUIText>("AboveSecondTxt").text;
        aboveThirdTxt = Ctrl<ZRUIText>("AboveThirdTxt").text;
        aboveForthTxt = Ctrl<ZRUIText>("AboveForthTxt").text;
        aboveFifthTxt = Ctrl<ZRUIText>("AboveFifthTxt").text;
        m_ListViewRank = Ctrl<ZRUIListView>("RankList");
        var rankItem = Child(m_ListViewRank, "RankItem").GameObject;
        rankItem.SetActive(false);
        // The reused rows get their content through this event, so the handler is attached before
        // the row template is set up and long before UpdateRankList adds rows.
        m_ListViewRank.onUpdateItem += UpdateRankItem;
        m_ListViewRank.InitItemForReUse<BaseRankItem>(rankItem);
        m_PanelNoRank = Ctrl<ZRUIPanel>("NoRank").GameObject;
        belowRankingImg = Ctrl<ZRUIImage>("BelowRankingImg").image;
        belowRankingTxt = Ctrl<ZRUIText>("BelowRankingTxt").text;
        refreshRankTipTxt = Ctrl<ZRUIText>("RefreshRankTipTxt").text;
        belowAvatarParent = Ctrl<ZRUIPanel>("BelowAvatarParent").RectTrans;
        belowSecondTxt = Ctrl<ZRUIText>("BelowSecondTxt").text;
        belowThirdTxt = Ctrl<ZRUIText>("BelowThirdTxt").text;
        belowForthTxt = Ctrl<ZRUIText>("BelowForthTxt").text;
        belowFifthTxt = Ctrl<ZRUIText>("BelowFifthTxt").text;
        dialogBg = Ctrl<ZRUIImage>("DialogBg").image.Transform;
        m_ImgGuideDialogRank = Ctrl<ZRUIImage>("GuideDialogRankImg").image;
        // names of other players and factions are shown as they are, never as markup
        belowThirdTxt.SupportRichText = false;
        // Both subscriptions are undone in OnDestory; without that the data manager would go on
        // calling a destroyed dialog.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PLAYER, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.RANK, this);
        InitLanguage();
        m_BtnRankReward = Presses("RankRewardBtn", OnRankRewardClick, UISoundEnum.Eve_Commom);
        // Comes after the title and own-row controls are bound, because building the menu already
        // calls SetAbove and SetBelow for the boards it adds. The drop view is initialised last,
        // once the type rows are registered with it.
        UpdateBillboardList();
        m_ZRDropView.Init();
    }

    /// <summary>Opens the screen on a board: the stored list of that board, then the screen.</summary>
    public void ShowRank(uint rankId)
    {
        // Has to be set before ShowDlg, since ChooseBillboard compares the menu rows with it. A
        // row is clicked just when the id is a type's first board: for a type with boards 3 and 4,
        // ShowRank(3) clicks the row and requests the board, while ShowRank(4) shows the stored
        // list without a click.
        m_DialogRankData.CurRankId = rankId;
        UpdateRankList(rankId);
        ShowDlg(true);
    }

    /// <summary>
    /// Closing hands the panel back to the tween manager, resets the server tab and removes the
    /// skeleton animations. Opening sets up the bar and the curtains first, then selects the board,
    /// and starts the panel animation and the music at the end.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            m_IsTheServer = true;
            m_IsAllServer = false;
            SkeletonAnim?.Clear(GameObject);
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        // Head pictures are kept for one opening, so a picture changed since the last one is asked
        // for again.
        m_Avatars.Clear();
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.OnehundredInTheList, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        UpdatePublicUi();
        UpdateUiSkeletonAnim();
        ChooseBillboard();
        GuideSystem.Instance.ResetDialog(this);
        m_DialogPublicUI?.PlayAnimation(false);
        PanelTweenManager.Instance.PlaySingleBigPanel(m_RankingPanel, m_Board, false, this, null);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_RANK, true);
    }

    /// <summary>
    /// Null when no instance exists, so closing does not have to fetch one merely to clear it.
    /// </summary>
    private static DialogUISkeletonAnim? SkeletonAnim => ZRUIHelper.Instance.ContainInstance<DialogUISkeletonAnim>() ? ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>() : null;

    private void UpdatePublicUi()
    {
        var bar = ZRUIHelper.Instance.Cached(ref m_DialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.RANK,
            DescribeAt = DescribePosition.THREE_WORDS,
            Title = "writing_Leaderboards",
            Tabs = [new(m_TheServer, OnTheServerClick)],
            Lit = 1,
            ReturnTo = MainDlg.Screen,
            Parent = dialogBg,
            TabsParent = dialogBg,
        });
    }

    private void UpdateUiSkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        // Cleared before adding, so that opening the screen again does not stack a second pair of
        // curtains.
        anim.Clear(GameObject);
        anim.AddBigWindowCurtains(m_RankingPanel.Transform, GameObject);
    }

    /// <summary>The only tab: this server's boards, already current.</summary>
    public void OnTheServerClick()
    {
        m_IsTheServer = true;
        m_IsAllServer = false;
    }

    public override void OnDestory()
    {
        // The list view may be missing or already destroyed by the time the dialog goes, so it is
        // checked before the handler is taken off.
        if (m_ListViewRank != null && !m_ListViewRank.IsDestroyed) m_ListViewRank.onUpdateItem -= UpdateRankItem;
        ZRUIHelper.Instance.RemoveInstance<DialogRank>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PLAYER, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.RANK, this);
        GameObject.Destroy(GameObject);
    }

    // ---- the list ----

    /// <summary>Shows a stored board: it becomes the current board and the list is rebuilt from a copy of its entries.</summary>
    public void UpdateRankList(uint rankId)
    {
        m_DialogRankData.CurRankId = rankId;
        m_ListRankData.Clear();
        var list = m_DialogRankData.GetRankList(rankId);
        // A board with nothing stored gives null here; the entries then stay empty and the rebuild
        // below shows the NoRank panel.
        if (list != null) m_ListRankData.AddRange(list);
        UpdateRankList();
    }

    /// <summary>
    /// Rebuilds the rows from m_ListRankData. One item is added per entry, the content is moved
    /// back to its start, and then the list view is updated, so that the new board is laid out from
    /// the top and not from where the last one was scrolled to.
    /// </summary>
    private void UpdateRankList()
    {
        ClearRows();
        for (int i = 0; i < m_ListRankData.Count; i++) m_ListViewRank.AddItemForReUse();
        m_ListViewRank.GetContent().AnchoredPosition = Vector2.Zero;
        m_ListViewRank.UpdateListBoxForReUse();
        m_PanelNoRank.SetActive(m_ListViewRank.GetNowItemNum() == 0);
        // Uses the same table and key as OnRankRewardClick, so the button shows just for boards
        // whose rewards can be opened.
        m_BtnRankReward.GameObject.SetActive(RankRewardTableManager.Instance.ContainsKey(m_DialogRankData.CurRankId));
    }

    private void ClearRows()
    {
        // Stops a scroll still in motion, which would otherwise carry on into the next board's
        // rows.
        m_ListViewRank.scrollView?.StopMovement();
        m_ListViewRank.RemoveAll();
        m_ListRankItem.Clear();
    }

    /// <summary>
    /// Binds the entry at the index to a row of the list view. An index outside the entries, or a
    /// row of another type, is ignored.
    /// </summary>
    public void UpdateRankItem(ZRUIListViewItem row, int index)
    {
        if (index < 0 || index >= m_ListRankData.Count || row is not BaseRankItem item) return;
        item.SetData(this, m_DialogRankData.CurRankId, m_ListRankData[index]);
        // Looks up by place after SetData has run: a kept row with the same Ranking is replaced,
        // otherwise this one is appended. With places 1 and 2 kept, binding place 3 gives three
        // rows, and binding place 2 again still leaves three.
        int kept = m_ListRankItem.FindIndex(r => r.Ranking == item.Ranking);
        if (kept >= 0) m_ListRankItem[kept] = item;
        else m_ListRankItem.Add(item);
    }

    /// <summary>A refused board list: no rows, no entries, a log line.</summary>
    public void UpdateRankListDefeat(UpdateRankListReturnCode code)
    {
        ClearRows();
        m_ListRankData.Clear();
        // Codes other than these two empty the list as well, but without a log line.
        if (code == UpdateRankListReturnCode.SORTNAMEINVALID) GameDebugLog.LogError("不存在此排行榜表排序类型");
        else if (code == UpdateRankListReturnCode.TABLENAMEINVALID) GameDebugLog.LogError("不存在此排行榜表类型");
    }

    /// <summary>A board the server has no list for: no rows, and the empty panel.</summary>
    public void MatchRankDefeat(MatchRankVersionReturnCode code)
    {
        // Other codes leave the rows, the entries and the panel as they are.
        if (code is not (MatchRankVersionReturnCode.TABLENAMEINVALID or MatchRankVersionReturnCode.SORTNAMEINVALID or MatchRankVersionReturnCode.RANKEMPTY)) return;
        ClearRows();
        m_ListRankData.Clear();
        m_PanelNoRank.SetActive(true);
    }

    // ---- reward preview ----

    public void OnRankRewardClick()
    {
        if (RankRewardTableManager.Instance.TryGetValue(m_DialogRankData.CurRankId, out var row)) RewardPreviewDlg.ShowRank(row);
    }

    // ---- data changes ----

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // The meaning of type depends on the data's kind, so the kind is checked before the number
        // is cast to an enum. Cases with a payload also test its type; a notice with a different
        // payload is ignored.
        if (eventData.dataType == ZRDataType.RANK)
        {
            switch ((RankCmdType)type)
            {
                case RankCmdType.GETOWNRANK:
                    SetAbove(m_DialogRankData.CurRankId);
                    SetBelow(m_DialogRankData.CurRankId);
                    break;
                case RankCmdType.UPDATERANKSUCCESS when obj is uint rankId:
                    // Takes the id from the notice and makes it the current board, so the screen
                    // follows the last list to arrive even if another board was tapped in between.
                    UpdateRankList(rankId);
                    // the own row reads its faction's entry from the list that has just come
                    SetBelow(rankId);
                    break;
                case RankCmdType.UPDATERANKDEFEAT when obj is byte code:
                    UpdateRankListDefeat((UpdateRankListReturnCode)code);
                    break;
                case RankCmdType.NotMatchRank when obj is byte code:
                    MatchRankDefeat((MatchRankVersionReturnCode)code);
                    break;
            }
        }
        else if (eventData.dataType == ZRDataType.PLAYER)
        {
            switch ((RoleInfoNotice)type)
            {
                case RoleInfoNotice.OwnRecord:
                    // The player's own record affects the own row but not the titles or the
                    // entries, so nothing else is redrawn.
                    SetBelow(m_DialogRankData.CurRankId);
                    break;
                case RoleInfoNotice.HeadPicBasics when obj is RespondHeadPicPrimaryStats head:
                    OnHeadPic(head);
                    break;
            }
        }
    }

    private void OnHeadPic(RespondHeadPicPrimaryStats head)
    {
        // Lets through just the players recorded in m_Avatars, so answers to requests made
        // elsewhere do not fill it. The answer is stored even when no bound row shows the player,
        // ready for when one does.
        if (!m_Avatars.ContainsKey(head.RoleUid)) return;
        m_Avatars[head.RoleUid] = (head.HeadPicId, head.FrameOfHeadPicId);
        m_ListRankItem.FirstOrDefault(r => r.Prop_RankInfo?.RoleUid == head.RoleUid)?.SetAvatar(head.HeadPicId, head.FrameOfHeadPicId);
    }

    /// <summary>The avatar of another player: the answer kept from this opening, or one request per uid.</summary>
    internal bool TryKnownAvatar(string uid, out (uint Avatar, uint Frame) avatar)
    {
        // A stored (0, 0) means the answer is still out: the result is false and no second request
        // goes out. After an answer of (5, 2) the same call returns true with those ids; one
        // non-zero id is enough.
        if (m_Avatars.TryGetValue(uid, out avatar)) return avatar.Avatar != 0 || avatar.Frame != 0;
        // Recorded before the request is sent, because OnHeadPic drops answers for players without
        // an entry.
        m_Avatars[uid] = (0, 0);
        AskHeadPicPrimaryStats.Instance.Transmit(uid);
        return false;
    }
}
