/*
 * Runs the hall screen's tabs and its single list view from server notices. Choosing a tab makes
 * its type current and either requests its list or, for a hall batch whose deadline is still
 * ahead, redraws the one held. List notices reach OnKechienChange, and UpdateListView rebuilds the
 * rows from the data model. Follow and unfollow answers rebuild nothing: they change the records
 * in place and then the matching rows of the current tab. Init must come first, since it fetches
 * the controls and data models; ShowDlg(true) then resets the tabs before the screen appears.
 */
namespace Client;

/// <summary>
/// The seek-predestiny hall: three tabs (the hall's notices in batches, the players followed, the
/// followers), each one list of players to follow, unfollow or befriend; on the hall tab the batch
/// change with its countdown and the own notice. Every list and state comes from the server.
/// </summary>
public sealed partial class DialogKechienSeekPredestiny : KechienTabScreen
{
    public const uint TitleId = 11263, HallTabId = 11254, MyFollowTabId = 11255, FollowMeTabId = 11256, ChangeBatchId = 11257, AnnounceId = 11258;
    /// <summary>
    /// The first two are language ids of tips. FollowMeRedDot is a key to the red-dot state in the
    /// main data, not a word.
    /// </summary>
    public const uint NoticeStandsTip = 11457, NotReachDeadlineTip = 11454, FollowMeRedDot = 10081;
    public const float TabShieldSeconds = 0f, ScreenShieldSeconds = 2f;

    public GameObject m_PanelInner = null!, m_ObjSeek = null!;
    public Text m_TxtTitle = null!, m_LabelHallTog = null!, m_LabelMyFollowTog = null!, m_LabelFollowMeTog = null!;
    public Text m_TxtChangeBatch = null!, m_TxtChangeBatchCountdown = null!, m_TxtAnnounce = null!;
    public Image m_ImgFollowMeTogRedDot = null!;
    public Toggle m_TogHall = null!, m_TogMyFollow = null!, m_TogFollowMe = null!;
    public Button m_BtnChangeBatch = null!, m_BtnAnnounce = null!;
    public ZRUIListView m_ListViewSeekPredestiny = null!;
    /// <summary>
    /// The tab last chosen, set by Chosen. It also decides which rows the follow, unfollow and
    /// friend answers touch.
    /// </summary>
    public SeekPredestinySubsystemType m_CurTypeSeek;
    /// <summary>
    /// Rows by tab, although the one list view shows a single tab's rows. After a switch, the entry
    /// of the tab just left can still hold rows already removed from the view, so read only the
    /// current type's entry.
    /// </summary>
    public readonly Dictionary<SeekPredestinySubsystemType, List<SeekPredestinyItem>> m_DicSeekPredestinyItem = new();
    /// <summary>
    /// Null until a BatchDeadline notice brings a deadline in the future.
    /// </summary>
    private CountDownTools? m_CountDown;
    private DialogKechienData m_DialogKechienData = null!;
    private DialogFriendData m_DialogFriendData = null!;
    private DialogMainData m_DialogMainData = null!;

    protected override uint OwnTab => KechienTabBar.SeekTab;

    protected override DescribeType Describe => DescribeType.KECHIEN_SEEK_PREDESTINY;

    protected override ResearchType Research => ResearchType.KechienSeekPredestiny;

    /// <summary>
    /// Private, yet also used by the nested SeekPredestinyItem, since a nested class can reach its
    /// outer class's private members.
    /// </summary>
    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_PanelInner = Ctrl<ZRUIPanel>("InnerPanel").GameObject;
        m_TxtTitle = Ctrl<ZRUIText>("TitleTxt").text;
        m_ListViewSeekPredestiny = Ctrl<ZRUIListView>("List");
        m_ObjSeek = Child(m_ListViewSeekPredestiny, "Item").GameObject;
        m_TogHall = Ctrl<ZRUICheckBox>("HallTog").checkBox;
        m_LabelHallTog = Ctrl<ZRUIText>("HallTogLabel").text;
        m_TogMyFollow = Ctrl<ZRUICheckBox>("MyFollowTog").checkBox;
        m_LabelMyFollowTog = Ctrl<ZRUIText>("MyFollowTogLabel").text;
        m_TogFollowMe = Ctrl<ZRUICheckBox>("FollowMeTog").checkBox;
        m_LabelFollowMeTog = Ctrl<ZRUIText>("FollowMeTogLabel").text;
        m_ImgFollowMeTogRedDot = Ctrl<ZRUIImage>("FollowMeTogRedDotImg").image;
        m_TxtChangeBatch = Ctrl<ZRUIText>("ChangeBatchTxt").text;
        m_TxtChangeBatchCountdown = Ctrl<ZRUIText>("ChangeBatchCountdownTxt").text;
        m_TxtAnnounce = Ctrl<ZRUIText>("AnnounceTxt").text;
        m_DialogKechienData = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        m_DialogFriendData = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        m_DialogMainData = ZRDataSubjectManager.Instance.GetData<DialogMainData>();
        // Comes after the three data models are fetched, because the notice handlers read them.
        // UnwatchData in OnDestory is its counterpart.
        WatchData();
        m_TxtTitle.Content = Word(TitleId);
        m_LabelHallTog.Content = Word(HallTabId);
        m_LabelMyFollowTog.Content = Word(MyFollowTabId);
        m_LabelFollowMeTog.Content = Word(FollowMeTabId);
        m_TxtChangeBatch.Content = Word(ChangeBatchId);
        m_TxtAnnounce.Content = Word(AnnounceId);
        // These handlers run for switching off as well as on; Chosen filters out the switch-off.
        m_TogHall.OnValueChanged.AddListener(OnHallTogClick);
        m_TogMyFollow.OnValueChanged.AddListener(OnMyFollowTogClick);
        m_TogFollowMe.OnValueChanged.AddListener(OnFollowMeTogClick);
        m_BtnChangeBatch = Clicks("ChangeBatchBtn", OnChangeBatchClick);
        m_BtnAnnounce = Clicks("AnnounceBtn", OnAnnounceClick);
    }

    // ---- tabs ----

    public void OnHallTogClick(bool isOn)
    {
        // The BatchDeadline notice calls this handler too, not just the toggle. If the hall is
        // already current, Chosen returns false and nothing is cleared or requested again.
        if (!Chosen(isOn, m_TogHall, SeekPredestinySubsystemType.Hall)) return;
        ShowHallButtons(true);
        // With the deadline 75 seconds ahead, the batch already held is redrawn and no request is
        // sent. With a deadline of 0 or one already passed, the old rows go and a new list is
        // requested.
        if (IsReachDeadline())
        {
            ClearRows(SeekPredestinySubsystemType.Hall);
            QuestSeekPredestinyList(SeekPredestinySubsystemType.Hall);
        }
        else
        {
            UpdateListView(SeekPredestinySubsystemType.Hall);
        }
    }

    public void OnMyFollowTogClick(bool isOn)
    {
        if (!Chosen(isOn, m_TogMyFollow, SeekPredestinySubsystemType.MyFollow)) return;
        // Unlike the hall, this tab has no deadline and requests its list at each switch. It stays
        // empty until the MyFollowList notice draws it, so the former tab's rows are not taken for
        // followed players.
        ClearRows(SeekPredestinySubsystemType.MyFollow);
        QuestSeekPredestinyList(SeekPredestinySubsystemType.MyFollow);
        ShowHallButtons(false);
    }

    public void OnFollowMeTogClick(bool isOn)
    {
        if (!Chosen(isOn, m_TogFollowMe, SeekPredestinySubsystemType.FollowMe)) return;
        ClearRows(SeekPredestinySubsystemType.FollowMe);
        QuestSeekPredestinyList(SeekPredestinySubsystemType.FollowMe);
        // Changing the batch and announcing belong to the hall, so both buttons go on the other
        // two tabs.
        ShowHallButtons(false);
        // Opening the tab counts as having seen the new followers. The state is cleared in the
        // main data, which is where UpdateRedDot reads it.
        m_DialogMainData.UpdateSingleMainRedDot(FollowMeRedDot, false);
    }

    /// <summary>A switch on to another tab becomes the current one (with its press animation); the other tabs go off.</summary>
    private bool Chosen(bool isOn, Toggle toggle, SeekPredestinySubsystemType type)
    {
        // A switch-off is ignored because the tab switched on does all the work, and the current
        // tab is ignored so that its list is not loaded again.
        if (!isOn || m_CurTypeSeek == type) return false;
        CommonVariable.Press(toggle, null, shieldSeconds: TabShieldSeconds);
        m_CurTypeSeek = type;
        // Switched off without notifying, so the other tabs' handlers do not run in the middle of
        // this switch.
        foreach (var other in new[] { m_TogHall, m_TogMyFollow, m_TogFollowMe })
            if (other != toggle) other.SetIsOnWithoutNotify(false);
        return true;
    }

    private void ShowHallButtons(bool show)
    {
        m_BtnChangeBatch.GameObject.SetActive(show);
        m_BtnAnnounce.GameObject.SetActive(show);
    }

    private void ClearRows(SeekPredestinySubsystemType type)
    {
        // Empties the shared view whichever tab filled it, but clears the row list of the given
        // type only. That type may have no list yet, as UpdateListView makes it on the first
        // drawing.
        m_ListViewSeekPredestiny.RemoveAll();
        if (m_DicSeekPredestinyItem.TryGetValue(type, out var rows)) rows.Clear();
    }

    /// <summary>Whether the batch may change: no deadline, or one not in the future.</summary>
    public bool IsReachDeadline() =>
        m_DialogKechienData.SeekPredestinyChangeBatchDeadline == 0
        || (CommonFunc.TicksToDateTime(m_DialogKechienData.SeekPredestinyChangeBatchDeadline) - CommonVariable.GetNowServerTimeByStopWatch()).TotalMilliseconds <= 0;

    public void QuestSeekPredestinyList(SeekPredestinySubsystemType type) => CmdUpdateSeekPredestinyDataRequest.Instance.Send(type);

    /// <summary>
    /// The outcome is handled in OnKechienChange: AnnounceStands shows a tip, AnnounceNone opens
    /// the dialog for writing a notice.
    /// </summary>
    public void QuestTryAnnounceSeekPredestiny() => CmdCheckAnnounceSeekPredestinyRequest.Instance.Send();

    // ---- the list ----

    /// <summary>Rebuilds the list view from the data model's list of <paramref name="subsystemType"/>, in its order.</summary>
    public void UpdateListView(SeekPredestinySubsystemType subsystemType)
    {
        // Stops a scroll still in motion, which would otherwise carry on over the new rows.
        m_ListViewSeekPredestiny.scrollView?.StopMovement();
        m_ListViewSeekPredestiny.RemoveAll();
        // Either way rows ends up as the list registered for this type, so the rows added below
        // are the ones RefreshShownRows and AddFriendSuccess find.
        if (m_DicSeekPredestinyItem.TryGetValue(subsystemType, out var rows)) rows.Clear();
        else m_DicSeekPredestinyItem[subsystemType] = rows = new List<SeekPredestinyItem>();
        // No list in the model for this type: the view stays empty, with an empty row list to
        // match.
        if (!m_DialogKechienData.DicSeekPredestinySubsystem.TryGetValue(subsystemType, out var records)) return;
        foreach (var record in records)
        {
            var row = m_ListViewSeekPredestiny.AddItemForUnReUse<SeekPredestinyItem>(m_ObjSeek);
            // The row keeps this very record, not a copy, so SetFollow also changes what the row
            // holds.
            row.RefreshItem(record, m_DialogFriendData);
            rows.Add(row);
        }
        // Takes the content back to its start, so a new list does not open at the former list's
        // scroll offset.
        m_ListViewSeekPredestiny.GetContent().AnchoredPosition = System.Numerics.Vector2.Zero;
        m_ListViewSeekPredestiny.RePostionForUnReUse();
    }

    // ---- answers ----

    /// <summary>That player's records on every list but the followed one are followed; the rows on screen follow, except on the followed tab.</summary>
    public void FollowPredestinySuccess(string targetUid)
    {
        // A player can be on the hall and the follower list with a record on each, so both must
        // change: the hall may later be redrawn from its held records without a request. The
        // followed list is left alone, as switching to its tab requests it again.
        foreach (var (type, records) in m_DialogKechienData.DicSeekPredestinySubsystem)
            if (type != SeekPredestinySubsystemType.MyFollow) SetFollow(records, targetUid, true);
        if (m_CurTypeSeek != SeekPredestinySubsystemType.MyFollow) RefreshShownRows(targetUid, true);
    }

    /// <summary>
    /// Goes through the whole list instead of stopping at the first match, so repeated records of
    /// one player change together.
    /// </summary>
    private static void SetFollow(List<KechienSeekPredestinyData> records, string uid, bool isFollow)
    {
        foreach (var record in records)
            if (record.Uid == uid) record.IsFollow = isFollow;
    }

    private void RefreshShownRows(string uid, bool isFollow)
    {
        // Only the current tab's rows are on view. Other tabs need no change here because
        // UpdateListView redraws them from the records; a tab not drawn yet has no rows to change.
        if (!m_DicSeekPredestinyItem.TryGetValue(m_CurTypeSeek, out var rows)) return;
        foreach (var row in rows)
            if (row.Prop_SeekPredestinyData?.Uid == uid)
            {
                // Often the record SetFollow has just changed. Setting it here also covers a row
                // whose record is no longer in the model's lists.
                row.Prop_SeekPredestinyData.IsFollow = isFollow;
                row.RefreshFollowState(isFollow);
            }
    }

    /// <summary>
    /// Turns the server's refusal into a tip; a code without a text here is passed over in silence.
    /// </summary>
    public static void FollowPredestinyDefeat(FollowPredestinyReturnCode returnCode)
    {
        string? tip = returnCode switch
        {
            FollowPredestinyReturnCode.ReachMyFollowUpperLimit => "达到关注人数上限",
            FollowPredestinyReturnCode.ReachFollowMeUpperLimit => "达到对方关注人数上限",
            FollowPredestinyReturnCode.HadFollowed => "已经关注过了",
            FollowPredestinyReturnCode.AccidentError => Word(90001),
            _ => null,
        };
        if (tip != null) TipManager.Instance.ShowTip(tip);
    }

    /// <summary>That player's records on every list, the followed one too, are unfollowed, and the rows on screen with them.</summary>
    public void CancelFollowPredestinySuccess(string targetUid)
    {
        // With the followed list included, an unfollowed player is not taken off that tab: the
        // record stays, its row now shows the follow button, and it goes only when a new list
        // replaces the old one.
        foreach (var records in m_DialogKechienData.DicSeekPredestinySubsystem.Values) SetFollow(records, targetUid, false);
        RefreshShownRows(targetUid, false);
    }

    public static void CancelFollowPredestinyDefeat(CancelFollowPredestinyReturnCode returnCode)
    {
        string? tip = returnCode switch
        {
            CancelFollowPredestinyReturnCode.NoFollow => "没关注过此玩家",
            CancelFollowPredestinyReturnCode.AccidentError => Word(90001),
            _ => null,
        };
        if (tip != null) TipManager.Instance.ShowTip(tip);
    }

    /// <summary>The rows on screen of the friend just agreed show the befriended label.</summary>
    public void AddFriendSuccess()
    {
        // The friend is taken from the friend data model, not from the notice. Without one, or
        // before the current tab has drawn any rows, nothing happens.
        if (m_DialogFriendData.lastAgreedFriend is not { } friend || !m_DicSeekPredestinyItem.TryGetValue(m_CurTypeSeek, out var rows)) return;
        foreach (var row in rows)
            if (row.Prop_SeekPredestinyData?.Uid == friend.OnlyId) row.RefreshFriendState(true);
    }

    // ---- the screen's buttons ----

    private void OnChangeBatchClick()
    {
        CommonVariable.Press(m_BtnChangeBatch, null, shieldSeconds: ScreenShieldSeconds);
        // The button is hidden on the other tabs, and the type is checked here as well. The
        // deadline is not: a change asked for too early comes back as BatchChanged with
        // NotReachDeadline and shows a tip.
        if (m_CurTypeSeek == SeekPredestinySubsystemType.Hall) RequestChangeBatchSeekPredestinyHall.Instance.Send();
    }

    private void OnAnnounceClick()
    {
        CommonVariable.Press(m_BtnAnnounce, null, shieldSeconds: ScreenShieldSeconds);
        QuestTryAnnounceSeekPredestiny();
    }

    // ---- opening and closing ----

    /// <summary>All tabs off, then the hall on; the deadline asked for with "in the hall".</summary>
    public void ResetUi()
    {
        // The hall is silently switched off first so that setting IsOn below is a real change. A
        // toggle that is already on would not raise its event.
        m_TogHall.SetIsOnWithoutNotify(false);
        m_TogMyFollow.SetIsOnWithoutNotify(false);
        m_TogFollowMe.SetIsOnWithoutNotify(false);
        // The one assignment here that notifies: it runs OnHallTogClick(true), which requests or
        // redraws the hall if another tab was current.
        m_TogHall.IsOn = true;
        // The answer arrives as the BatchDeadline notice, which starts the countdown.
        RequestDeliverRefreshSeekPredestinyHallDeadline.Instance.Send(true);
    }

    /// <summary>The hall tab is chosen afresh before the screen shows.</summary>
    public override void ShowDlg(bool bShow)
    {
        // Only on opening, so closing the screen neither switches tabs nor sends a request.
        if (bShow) ResetUi();
        base.ShowDlg(bShow);
    }

    public override void UpdateRedDot()
    {
        UpdatePublicUiRedDot();
        // The state is read from the main data at each call; this screen keeps no copy of it.
        m_ImgFollowMeTogRedDot.GameObject.SetActive(m_DialogMainData.GetRedDotState(FollowMeRedDot));
    }

    /// <summary>
    /// Must agree with the data type OnOtherChange tests for, or befriending would no longer update
    /// the rows.
    /// </summary>
    protected override ZRDataType Watched => ZRDataType.FRIEND;

    protected override void OnRedDotsChanged() => UpdateRedDot();

    protected override void OnOtherChange(ZRBaseData eventData, int type, object? obj)
    {
        // Only a successful agreement counts. The notice carries just the state, so
        // AddFriendSuccess looks up who the friend is.
        if (eventData.dataType == ZRDataType.FRIEND && type == (int)DialogFriendData.ListType.AGREERESPOND && obj is AgreeApplyState.Successed)
            AddFriendSuccess();
    }

    protected override void OnKechienChange(KechienNotice code, object? obj)
    {
        switch (code)
        {
            case KechienNotice.HallList:
                UpdateListView(SeekPredestinySubsystemType.Hall);
                break;
            case KechienNotice.MyFollowList:
                UpdateListView(SeekPredestinySubsystemType.MyFollow);
                break;
            case KechienNotice.FollowMeList:
                UpdateListView(SeekPredestinySubsystemType.FollowMe);
                break;
            case KechienNotice.AnnounceStands:
                TipManager.Instance.ShowTip(Word(NoticeStandsTip));
                break;
            case KechienNotice.AnnounceNone:
                Entrances.Open(nameof(DialogAnnounceSeekPredestiny));
                break;
            case KechienNotice.Followed:
                FollowPredestinySuccess(obj as string ?? string.Empty);
                break;
            // The failure code travels as a byte and is cast to the enum; a notice with any other
            // payload matches no case and is ignored.
            case KechienNotice.FollowFailed when obj is byte b:
                FollowPredestinyDefeat((FollowPredestinyReturnCode)b);
                break;
            case KechienNotice.Unfollowed:
                CancelFollowPredestinySuccess(obj as string ?? string.Empty);
                break;
            case KechienNotice.UnfollowFailed when obj is byte b:
                CancelFollowPredestinyDefeat((CancelFollowPredestinyReturnCode)b);
                break;
            // Only the refusal is told to the player; other result codes match no case here.
            case KechienNotice.BatchChanged when obj is byte b && (RefreshSeekPredestinyHallReturnCode)b == RefreshSeekPredestinyHallReturnCode.NotReachDeadline:
                TipManager.Instance.ShowTip(Word(NotReachDeadlineTip));
                break;
            case KechienNotice.BatchDeadline:
                // A byte other than 0 also runs the hall tab's handler, where the deadline decides
                // between a request and a redraw. With 0, only the countdown starts again.
                if (obj is byte inHall && inHall != 0) OnHallTogClick(true);
                // Reads the deadline from the data model, as obj carries only the hall flag.
                // StartChangeBatchCountdown removes a running countdown first, so repeated notices
                // do not stack.
                StartChangeBatchCountdown(m_DialogKechienData.SeekPredestinyChangeBatchDeadline);
                break;
            case KechienNotice.Divorced:
                UpdatePublicUi();
                UpdatePublicUiRedDot();
                break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKechienSeekPredestiny>();
        // Ends what WatchData began in Init, so no notice reaches a destroyed screen.
        UnwatchData();
        GameObject.Destroy(GameObject);
    }
}
