/*
 * Shows the seats of one room and lets the player act on them. ShowRoom stores the room's ids,
 * requests a review through ShowDlg and sets the controls; the seats are drawn when the review
 * notification reaches OnReviewed. Taps go through OnHeadClick, which either asks for a seat or
 * marks a partner for OnSelect to send. Results return through OnDataChange, and the seat data is
 * read from DialogGongdouData. A successful choice hands over to DialogCoTourism and closes this
 * panel.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>Who opens the co-tourism seat panel: the room's host, or another player.</summary>
public enum ShowFromType
{
    None = 0,
    Host = 1,
    Partner = 2,
}

/// <summary>
/// One co-tourism room's five seats. Opened as host (the own room: a seated player is marked and chosen as partner) or as
/// partner (another player's room: a free seat is taken). It reacts to the hub only while shown.
/// </summary>
public sealed class DialogCoTourismSelecting : ZRUIDialogBase, ZRUIObserver
{
    public const int Seats = 5;
    public const uint TipTextId = 16932, SelectCaption = 16933;
    public const uint OutOfTimeTip = 16911, RoomNotExistTip = 16912, StartedTip = 16913, PartnerAwayTip = 16916, NoAuthorityTip = 10697, OtherTip = 11341;
    public const uint ReviewTooOftenTip = 16931, OccupiedTip = 16926, FreeSeatTip = 92500, FullTip = 16927, InRoomTip = 16928, CountTip = 16929, HostJoinTip = 16930;
    /// <summary>
    /// NoMarkTip is shown as literal text, unlike the numeric tips, which are looked up in the
    /// language table.
    /// </summary>
    public const string NoMarkTip = "请选中对象", IdPrefix = "ID = ";
    public const float SelectShield = 1f;
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-878.7f, 408.2f), CurtainRightAt = new(859f, 412f);

    public ShowFromType curFromType;
    public string hostId = string.Empty, hostName = string.Empty, ContentId = string.Empty;
    /// <summary>
    /// Empty means nothing is marked. ShowRoom clears it and only a host's tap on a seated player
    /// fills it, so OnSelect can use the empty string as its test.
    /// </summary>
    public string selectedPartnerId = string.Empty;
    public List<TourismPartner> reviewPartnerList = new();
    public readonly Dictionary<int, GameObject> partnerGoDict = new();
    /// <summary>
    /// Runs parallel to seats and partnerGoDict: position i in each belongs to child i of the
    /// partner panel and to the partner whose index is i.
    /// </summary>
    public readonly List<GameObject> selectImgList = new();
    public readonly List<TourismFollowItem> seats = new();
    public DialogGongdouData haremFightData = null!;

    private GameObject mainPanel = null!, countPanel = null!, endTimePanel = null!;
    private Button selectBtn = null!;
    private Text hostNameText = null!, countText = null!, contentIdText = null!, endTimeText = null!;
    private RectTransform boneParent = null!;
    private DialogUISkeletonAnim? skeletonAnim;

    public string ShownHost => hostNameText.Content;
    public string ShownContentId => contentIdText.Content;
    public string ShownCount => countPanel.ActiveSelf ? countText.Content : "";
    public string ShownEndTime => endTimePanel.ActiveSelf ? endTimeText.Content : "";
    public bool SelectShown => selectBtn.GameObject.ActiveSelf;

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>Opens the panel on a room (the chat's and the event log's entry, and the host screen's partner slot).</summary>
    public static void Show(ShowFromType from, string contentId, string hostId, string hostName) =>
        ZRUIHelper.Instance.GetInstance<DialogCoTourismSelecting>().ShowRoom(from, contentId, hostId, hostName);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        mainPanel = Ctrl<ZRUIPanel>("MainPanel").GameObject;
        var partnerPanel = Ctrl<ZRUIPanel>("PartnerPanel").Transform;
        Clicks("CloseButton", OnClose);
        selectBtn = Clicks("SelectBtn", OnSelect);
        hostNameText = Ctrl<ZRUIText>("HostNameText").text;
        Ctrl<ZRUIText>("TittleText");
        Ctrl<ZRUIText>("count_text");
        countPanel = Ctrl<ZRUIPanel>("CountPanel").GameObject;
        countText = Ctrl<ZRUIText>("CountText").text;
        contentIdText = Ctrl<ZRUIText>("ContentIdText").text;
        endTimePanel = Ctrl<ZRUIPanel>("EndTimePanel").GameObject;
        Ctrl<ZRUIText>("endtime_text");
        endTimeText = Ctrl<ZRUIText>("EndTimeText").text;
        Ctrl<ZRUIText>("TipText").text.Content = W(TipTextId);
        Ctrl<ZRUIText>("select_text").text.Content = W(SelectCaption);
        boneParent = Child("SkeletonAnimContainer");
        // Bounded by the children as well as by Seats, so a layout with four seats yields four
        // entries; code that indexes these lists must check their count.
        for (int i = 0; i < Seats && i < partnerPanel.ChildCount; i++)
        {
            var seat = partnerPanel.GetChild(i).GameObject;
            partnerGoDict[i] = seat;
            selectImgList.Add(seat.Transform.Find("SelectedImg")!.GameObject);
            var item = seat.GetComponent<TourismFollowItem>() ?? seat.AddComponent<TourismFollowItem>();
            item.Init();
            item.RegisterClickEvent(OnHeadClick);
            seats.Add(item);
        }
        endTimePanel.SetActive(false);
        haremFightData = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
    }

    /// <summary>
    /// The ids have to be stored before ShowDlg, because its review request sends them. ShowCtrls
    /// follows and turns off marks left from the previous room; the later review notification
    /// lights the chosen seat again.
    /// </summary>
    public void ShowRoom(ShowFromType from, string contentId, string host, string name)
    {
        curFromType = from;
        ContentId = contentId ?? string.Empty;
        hostId = host ?? string.Empty;
        hostName = name ?? string.Empty;
        // a mark of an earlier room must not be chosen in this one
        selectedPartnerId = string.Empty;
        contentIdText.Content = IdPrefix + ContentId;
        hostNameText.Content = hostName;
        ShowDlg(true);
        ShowCtrls(from);
    }

    /// <summary>
    /// Host gets the select button and Partner gets the count panel, never both. None returns early
    /// and leaves the controls and marks as they stand.
    /// </summary>
    public void ShowCtrls(ShowFromType from)
    {
        if (from == ShowFromType.None) return;
        countPanel.SetActive(from == ShowFromType.Partner);
        selectBtn.GameObject.SetActive(from == ShowFromType.Host);
        foreach (var img in selectImgList) img.SetActive(false);
    }

    /// <summary>
    /// Hiding the panel this way sends no exit request; only OnClose does that. The end time is
    /// hidden too, so the next room does not begin with the time of the last one.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            if (skeletonAnim != null && !skeletonAnim.IsDestroyed) skeletonAnim.Clear(GameObject);
            endTimePanel.SetActive(false);
            return;
        }
        ClientContext.Send(CmdCoTourismReviewRoom.Instance.Writer(hostId, ContentId));
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(mainPanel, this);
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        // Adds the curtains only if this dialog has none alive, so reopening an already visible
        // panel does not stack them.
        if (anim.DicUISkeletonAnim.TryGetValue(GameObject.InstanceId, out var shown) && shown.Any(g => !g.IsDestroyed)) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = boneParent }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = boneParent }, GameObject);
    }

    /// <summary>
    /// Decided by comparing ids, not by curFromType: a player who opens their own room as Partner
    /// still taps as host. An empty host id never counts as the host's.
    /// </summary>
    private bool IsHost => hostId.Length > 0 && hostId == UserInfo.Instance.dwUserOnlyId;

    private void OnClose()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        string own = UserInfo.Instance.dwUserOnlyId;
        // The exit request is for someone who only looked. The host, or a player whose id is in
        // the hub's seat list, closes the panel without sending anything.
        if (!IsHost && haremFightData.reviewPartnerList.All(p => p.partnerId != own))
            ClientContext.Send(CmdCoTourismExitRoom.Instance.Writer(hostId, ContentId));
    }

    private void OnSelect()
    {
        CommonVariable.Press(selectBtn, null, shieldSeconds: SelectShield);
        if (selectedPartnerId.Length == 0)
        {
            TipManager.Instance.ShowTip(NoMarkTip);
            return;
        }
        ClientContext.Send(CmdCoTourismSelectAPartner.Instance.Writer(hostId, ContentId, selectedPartnerId));
    }

    /// <summary>A head tap: a viewer takes a free seat; the host marks a seated player (and only that one), and hears that a free seat waits.</summary>
    public void OnHeadClick(bool occupied, int index, string playerId)
    {
        // For a viewer the tap itself is the request: the seat index is sent, and the seat is not
        // drawn as taken until the join result arrives.
        if (!IsHost)
        {
            if (occupied) Tip(OccupiedTip);
            else ClientContext.Send(CmdCoTourismJoininRoom.Instance.Writer(hostId, ContentId, index));
            return;
        }
        if (!occupied)
        {
            Tip(FreeSeatTip);
            return;
        }
        selectedPartnerId = playerId;
        // Switching all marks in one pass keeps a single seat lit: with index 2 of five, marks 0,
        // 1, 3 and 4 go off and 2 goes on.
        for (int i = 0; i < selectImgList.Count; i++) selectImgList[i].SetActive(i == index);
    }

    private static void Tip(uint id) => TipManager.Instance.ShowTip(W(id));

    private void DrawSeats()
    {
        countText.Content = haremFightData.participateCount.ToString(CultureInfo.InvariantCulture);
        // This takes the hub's list itself, not a copy, so changing it here would change the hub's
        // data.
        reviewPartnerList = haremFightData.reviewPartnerList;
        for (int i = 0; i < seats.Count; i++)
        {
            // Seats are matched by the partner's index, not by list position: two partners with
            // indexes 0 and 3 fill the first and fourth seats, and the others get a blank
            // TourismPartner marked as free. If two share an index, the first in the list is
            // shown.
            var seated = reviewPartnerList.FirstOrDefault(p => p.index == i);
            seats[i].RefreshUI(seated ?? new TourismPartner(), seated != null, i);
        }
    }

    /// <summary>
    /// Formats a clock time rather than a remaining time, so it needs no ticking: 14:00:00 with 90
    /// added seconds reads 14:01:30.
    /// </summary>
    private static string TimeOfDay(long ticks, int addSeconds = 0) =>
        CommonFunc.TicksToDateTime(ticks).AddSeconds(addSeconds).ToString("T", CultureInfo.InvariantCulture);

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType != ZRDataType.HAREMFIGHT || !GameObject.ActiveSelf) return;
        switch ((GoudouDataType)type)
        {
            case GoudouDataType.CoTourism_ReviewRoom when obj is ValueTuple<string, string, CoTourismState> view:
                OnReviewed(view.Item1, view.Item2, view.Item3);
                break;
            case GoudouDataType.CoTourism_JoininRoom when obj is ValueTuple<string, string, CoTourismState> join:
                OnJoined(join.Item3);
                break;
            case GoudouDataType.CoTourism_SelectingPartner when obj is CoTourismState state:
                OnSelected(state);
                break;
            // Several rooms may be reported while this one is open, so the panel closes only if
            // the ended outing's host is the one being shown.
            case GoudouDataType.CoTourism_PartnerEnding when obj is string host && host == hostId:
                ShowDlg(false);
                break;
            case GoudouDataType.CoTourismRoomReceiveStarted when obj is ValueTuple<string, long, int> started && started.Item1 == hostId:
                // An index outside the list, such as -1, lights no mark, and a time of 0 leaves
                // the end panel as it is; the two parts are handled independently.
                if (started.Item3 >= 0 && started.Item3 < selectImgList.Count) selectImgList[started.Item3].SetActive(true);
                if (started.Item2 != 0)
                {
                    endTimePanel.SetActive(true);
                    endTimeText.Content = TimeOfDay(started.Item2);
                }
                break;
        }
    }

    private void OnReviewed(string host, string content, CoTourismState state)
    {
        // These three refusals are handled before the ids are compared. ReviewRightNow and
        // RoomNotExist also close the panel, since there are no seats to show. Any other state
        // goes on to the comparison and, if it matches, to drawing.
        switch (state)
        {
            case CoTourismState.OutOfTime: Tip(OutOfTimeTip); return;
            case CoTourismState.ReviewRightNow: Tip(ReviewTooOftenTip); ShowDlg(false); return;
            case CoTourismState.RoomNotExist: Tip(RoomNotExistTip); ShowDlg(false); return;
        }
        // The player may have switched rooms since the request, so a result for another room is
        // not drawn over the current one.
        if (host != hostId || content != ContentId)
        {
            Tip(OtherTip);
            return;
        }
        DrawSeats();
        // The seat is checked against both the fixed seat number and the marks actually found in
        // Init, as a smaller layout has fewer marks than Seats.
        if (haremFightData.reviewSelected && haremFightData.reviewSelectedIndex is >= 0 and < Seats && haremFightData.reviewSelectedIndex < selectImgList.Count)
            selectImgList[haremFightData.reviewSelectedIndex].SetActive(true);
        if (haremFightData.reviewStartTime != 0)
        {
            endTimePanel.SetActive(true);
            // The stored value is the start, so the outing's length in seconds is added to show
            // when it ends, using the same constant as the host screen's countdown.
            endTimeText.Content = TimeOfDay(haremFightData.reviewStartTime, ConstTableManager.Instance.GetIntValue(DialogCoTourism.TourTimeConst));
        }
    }

    private void OnJoined(CoTourismState state)
    {
        switch (state)
        {
            case CoTourismState.OutOfTime: Tip(OutOfTimeTip); break;
            case CoTourismState.RoomNotExist: Tip(RoomNotExistTip); ShowDlg(false); break;
            case CoTourismState.ParticipateCountLimit: Tip(CountTip); break;
            case CoTourismState.RoomFull: Tip(FullTip); break;
            // Redraws as well as warning, so that a seat taken by someone else in the meantime
            // appears occupied if the hub's list now holds it.
            case CoTourismState.PositionOccupied: Tip(OccupiedTip); DrawSeats(); break;
            case CoTourismState.Started: Tip(StartedTip); break;
            case CoTourismState.AlreadyInRoom: Tip(InRoomTip); break;
            case CoTourismState.HostCanNotJoin: Tip(HostJoinTip); break;
            // Success has no case of its own and lands here, as does every state not listed above;
            // the seats are then redrawn from the hub.
            default: DrawSeats(); break;
        }
    }

    private void OnSelected(CoTourismState state)
    {
        switch (state)
        {
            case CoTourismState.Succ:
                var host = ZRUIHelper.Instance.GetInstance<DialogCoTourism>();
                // Showing must come before UpdateSelectedPartner, because ShowDlg hides the outing
                // panel that the update may bring up. An already visible host screen is not shown
                // again, which avoids a second room request and opening animation.
                if (!host.GameObject.ActiveSelf) host.ShowDlg(true);
                host.UpdateSelectedPartner(haremFightData.selectedPartner);
                ShowDlg(false);
                break;
            case CoTourismState.RoomNotExist: Tip(RoomNotExistTip); break;
            case CoTourismState.Started: Tip(StartedTip); break;
            case CoTourismState.PartnerNotInRoom: Tip(PartnerAwayTip); break;
            case CoTourismState.NoAuthourity: Tip(NoAuthorityTip); break;
            case CoTourismState.Other: Tip(OtherTip); break;
        }
    }

    public override void OnDestory()
    {
        // Removes the registration made in Init before the object goes, so that no further
        // notification reaches a destroyed panel.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogCoTourismSelecting>();
        GameObject.Destroy(GameObject);
    }
}
