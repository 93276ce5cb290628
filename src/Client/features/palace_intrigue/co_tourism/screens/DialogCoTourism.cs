/*
 * Runs the host's screen as a loop of request and notification. Init binds the controls, fills the
 * static texts and registers with the hub, so it must run before ShowDlg. The buttons send
 * commands or show tips and draw no result themselves; the outcome comes back through
 * OnDataChange, which passes it to OnRecruited, OnInitialized or OnStarted. Those read the room
 * from DialogGongdouData rather than from the notification, which carries only a state. Two
 * clocks, one for the cool-down and one for the outing, are recomputed from stored ticks and the
 * server's time.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The own co-tourism room with the player as host: the action's title, description, day's count and rewards, the host and
/// the chosen partner, recruiting (with its 60-s cool-down) and the start (with the outing's countdown). The partner slot
/// opens the seat panel of the own room. It reacts to the hub only while shown.
/// </summary>
public sealed class DialogCoTourism : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// CoTourismRow is a key into HaremFightTableManager, while TourTimeConst is a key into
    /// ConstTableManager: the value found there, not 11055 itself, is the outing's length in
    /// seconds.
    /// </summary>
    public const uint CoTourismRow = 10009, TourTimeConst = 11055;
    public const uint RecruitCaption = 16923, StartCaption = 16924, DayCountText = 11626, NoRoomTip = 16922, EndTip = 16910;
    public const uint OutOfTimeTip = 16911, RoomNotExistTip = 16912, StartedTip = 16913, NoAuthorityTip = 16914, NoPartnerTip = 16915, PartnerAwayTip = 16916;
    public const uint ExistsTip = 16917, GradeTip = 16918, LevelTip = 16919, TooOftenTip = 16920, CountTip = 16921, OtherTip = 11341;
    public const int CoolDownSeconds = 60;
    public const string IdPrefix = "ID = ", CoolDownSuffix = "S";
    public const uint CurtainLeft = 10035, CurtainRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-878.7f, 408.2f), CurtainRightAt = new(859f, 412f);

    public DialogGongdouData haremFightData = null!;
    public HaremFightTableData? haremFightTableData;
    public string ContentId = string.Empty;
    /// <summary>
    /// Set by a successful recruit or initialize notification and cleared by RoomNotExist or the
    /// outing's end. It decides whether the partner slot opens the seat panel or only shows a tip.
    /// </summary>
    public bool hasRoom;
    /// <summary>
    /// Either null or a partner with a non-empty id, because UpdateSelectedPartner turns an empty
    /// id into null. OnStart sends this id.
    /// </summary>
    public TourismPartner? selectedPartner;
    public TourismItem hostItem = null!, partnerItem = null!;
    public readonly List<GongdouRewardItem> rewards = new();

    private GameObject mainPanel = null!, tourismTimePanel = null!, solicitationTimePanel = null!, rewardItem = null!;
    private Button recruitBtn = null!;
    private Text describeText = null!, titleText = null!, dayCountText = null!, timeLeftText = null!, solicitationTimeLeftText = null!, contentIdText = null!;
    private RectTransform rewardContent = null!, boneParent = null!;
    private DialogUISkeletonAnim? skeletonAnim;

    public string ShownContentId => contentIdText.Content;
    public string ShownDayCount => dayCountText.Content;
    public string ShownCoolDown => solicitationTimePanel.ActiveSelf ? solicitationTimeLeftText.Content : "";
    public string ShownTourTime => tourismTimePanel.ActiveSelf ? timeLeftText.Content : "";
    public bool CoolDownShown => solicitationTimePanel.ActiveSelf;
    public bool TourTimeShown => tourismTimePanel.ActiveSelf;

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        mainPanel = Ctrl<ZRUIPanel>("MainPanel").GameObject;
        Clicks("CloseButton", OnClose);
        recruitBtn = Clicks("RecruitBtn", OnRecruit);
        Clicks("StartBtn", OnStart);
        describeText = Ctrl<ZRUIText>("DescribeContentText").text;
        titleText = Ctrl<ZRUIText>("TittleText").text;
        dayCountText = Ctrl<ZRUIText>("DayCountText").text;
        timeLeftText = Ctrl<ZRUIText>("TimeLeftText").text;
        tourismTimePanel = Ctrl<ZRUIPanel>("TourismTimePanel").GameObject;
        solicitationTimePanel = Ctrl<ZRUIPanel>("SolicitationTimePanel").GameObject;
        solicitationTimeLeftText = Ctrl<ZRUIText>("SolicitationTimeLeftText").text;
        contentIdText = Ctrl<ZRUIText>("ContentIdText").text;
        Ctrl<ZRUIText>("recruit_text").text.Content = W(RecruitCaption);
        Ctrl<ZRUIText>("start_text").text.Content = W(StartCaption);
        rewardContent = Ctrl<ZRUIPanel>("RewardContent").Transform;
        rewardItem = Child("RewardItem").GameObject;
        // The template stays inactive and serves only as the source for the reward cells, which is
        // why each clone has to be activated after Instantiate.
        rewardItem.SetActive(false);
        boneParent = Child("SkeletonAnimContainer");
        hostItem = Item("MainPanel/HostPlayer");
        partnerItem = Item("MainPanel/PartnerPlayer");
        haremFightData = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        // Paired with the removal in OnDestory; the registration lasts while the screen is hidden,
        // so OnDataChange has to filter on visibility itself.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        tourismTimePanel.SetActive(false);
        solicitationTimePanel.SetActive(false);
        if (HaremFightTableManager.Instance.TryGetValue(CoTourismRow, out var row) && row != null)
        {
            haremFightTableData = row;
            titleText.Content = row.HaremFightName ?? string.Empty;
            describeText.Content = row.SpecificDescription ?? string.Empty;
            var items = row.ItemArr ?? [];
            var counts = row.ItemNumArr ?? [];
            for (int i = 0; i < items.Length; i++)
            {
                var cell = GameObject.Instantiate(rewardItem, rewardContent);
                cell.SetActive(true);
                var reward = cell.GetComponent<GongdouRewardItem>() ?? cell.AddComponent<GongdouRewardItem>();
                reward.Init();
                // The two arrays are matched by position and may differ in length: with three
                // items and two counts, the third cell gets an empty count instead of an index
                // error.
                reward.SetInfo(items[i], i < counts.Length ? counts[i] : string.Empty);
                rewards.Add(reward);
            }
        }
        else
        {
            // without its action row the room cannot be recruited
            GameDebugLog.LogError("gongdou_data lacks the co-tourism row " + CoTourismRow);
            recruitBtn.Interactable = false;
        }
        RefreshDayCount();
        var user = UserInfo.Instance;
        hostItem.RefreshUI(user.dwUserOnlyId, user.strName, user.UserAvatarId, user.UserAvatarFrameId);
        // The click handler is attached once here; later redraws of the slot by
        // UpdateSelectedPartner change its content and do not register it again.
        partnerItem.RegisterEvent(OnPartnerClick);
        partnerItem.RefreshEmpty();
    }

    /// <summary>
    /// Reuses a TourismItem already on the object or adds one, then initialises it before any
    /// refresh. The path must exist, since a failed Find throws here.
    /// </summary>
    private TourismItem Item(string path)
    {
        var go = Transform.Find(path)!.GameObject;
        var item = go.GetComponent<TourismItem>() ?? go.AddComponent<TourismItem>();
        item.Init();
        return item;
    }

    private void RefreshDayCount()
    {
        // Without the action row there is neither a sort to look up nor a daily number, so the
        // text is left as it was. With 2 from GetGongdouLeftCount and a DayNumber of 3, the
        // caption is followed by "2 / 3".
        if (haremFightTableData is not { } row) return;
        dayCountText.Content = W(DayCountText) + string.Format(CultureInfo.InvariantCulture, "{0} / {1}", haremFightData.GetGongdouLeftCount((GongDouType)row.Sort), row.DayNumber);
    }

    /// <summary>
    /// Showing asks the server for the room again, so changes missed while hidden are caught up by
    /// the initialize notification. Hiding stops both clocks and clears the curtain animations but
    /// leaves hasRoom and selectedPartner untouched.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            StopClock(solicitationTimeLeftText);
            StopClock(timeLeftText);
            if (skeletonAnim != null && !skeletonAnim.IsDestroyed) skeletonAnim.Clear(GameObject);
            return;
        }
        ClientContext.Send(CmdCoTourismInitiateData.Instance.Writer());
        // The outing panel starts hidden on each show and returns only when UpdateSelectedPartner
        // or OnStarted calls ShowTourTime, so a countdown from an earlier visit is not displayed
        // meanwhile.
        tourismTimePanel.SetActive(false);
        Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(mainPanel, this);
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        // The curtains are stored per dialog object, so a repeated show while one of them is still
        // alive must not add a second pair.
        if (anim.DicUISkeletonAnim.TryGetValue(GameObject.InstanceId, out var shown) && shown.Any(g => !g.IsDestroyed)) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = boneParent }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = boneParent }, GameObject);
    }

    /// <summary>
    /// Does nothing when no CountDownTools was ever added, so it can be called before the first
    /// countdown.
    /// </summary>
    private static void StopClock(Text text)
    {
        if (text.GameObject.GetComponent<CountDownTools>() is { } clock) clock.Stop();
    }

    private void OnClose()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    /// <summary>The server decides the cool-down; the button only asks.</summary>
    private void OnRecruit() => ClientContext.Send(CmdCoTourismSolicitation.Instance.Writer());

    private void OnStart()
    {
        // The pattern covers both a null partner and an empty id, so a start request always
        // carries an id; otherwise the player gets the no-partner tip.
        if (selectedPartner is { partnerId.Length: > 0 } p) ClientContext.Send(CmdCoTourismStarting.Instance.Writer(p.partnerId));
        else TipShow(NoPartnerTip);
    }

    private void OnPartnerClick()
    {
        if (!hasRoom)
        {
            TipShow(NoRoomTip);
            return;
        }
        var user = UserInfo.Instance;
        // The player's own id is passed as host id, and that equality is what makes the seat panel
        // treat taps as the host's.
        DialogCoTourismSelecting.Show(ShowFromType.Host, ContentId, user.dwUserOnlyId, user.strName);
    }

    public static void TipShow(uint id) => TipManager.Instance.ShowTip(W(id));

    /// <summary>
    /// Accepts null or a partner with an empty id as "nobody chosen" and draws the empty slot. The
    /// seat panel also calls this directly after a successful choice.
    /// </summary>
    public void UpdateSelectedPartner(TourismPartner? partner)
    {
        selectedPartner = partner is { partnerId.Length: > 0 } ? partner : null;
        if (selectedPartner == null)
        {
            partnerItem.RefreshPartnerEmpty();
            return;
        }
        partnerItem.RefreshUI(selectedPartner);
        // A non-zero start time means the outing is already running, so a reopened screen picks
        // its countdown up again here without a new start reply.
        if (haremFightData.MyCoTourismData is { startTime: not 0 }) ShowTourTime();
    }

    /// <summary>The recruiting cool-down: 60 s from the last call, as the server's clock runs; nothing when it is over.</summary>
    private void RestartCoolDown(long lastCall)
    {
        // With a last call 20 s ago, the end lies 40 s ahead and the clock starts at 40. With one
        // 75 s ago, left is -15 and no clock starts. A lastCall of 0 means no call was made.
        var end = CommonFunc.TicksToDateTime(lastCall).AddSeconds(CoolDownSeconds);
        double left = (end - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds;
        if (lastCall == 0 || left <= 0) return;
        solicitationTimePanel.SetActive(true);
        var clock = solicitationTimeLeftText.GameObject.GetComponent<CountDownTools>() ?? solicitationTimeLeftText.GameObject.AddComponent<CountDownTools>();
        // The clock component is reused between calls, so the handler is removed before it is
        // added; otherwise each restart would add another subscription and OnCoolDownEnd would run
        // several times.
        clock.TimingCountDownEnd -= OnCoolDownEnd;
        clock.TimingCountDownEnd += OnCoolDownEnd;
        // Starts takes whole seconds, and halves round to the even number: 12.5 gives 12 and 13.5
        // gives 14.
        clock.Starts((long)Math.Round(left, MidpointRounding.ToEven), CountDownType.S, string.Empty, CoolDownSuffix);
    }

    private void OnCoolDownEnd(bool _)
    {
        StopClock(solicitationTimeLeftText);
        solicitationTimePanel.SetActive(false);
    }

    /// <summary>
    /// Swaps the cool-down panel for the outing panel first, then starts the clock only if the
    /// stored start time is non-zero and time remains. The end is the start plus the seconds from
    /// the constant table: started 100 s ago with a length of 600, the clock begins at 500.
    /// </summary>
    private void ShowTourTime()
    {
        tourismTimePanel.SetActive(true);
        solicitationTimePanel.SetActive(false);
        if (haremFightData.MyCoTourismData is not { startTime: not 0 } room) return;
        var end = CommonFunc.TicksToDateTime(room.startTime).AddSeconds(ConstTableManager.Instance.GetIntValue(TourTimeConst));
        double left = (end - CommonVariable.GetNowServerTimeByStopWatch()).TotalSeconds;
        if (left <= 0) return;
        var clock = timeLeftText.GameObject.GetComponent<CountDownTools>() ?? timeLeftText.GameObject.AddComponent<CountDownTools>();
        clock.Starts((long)Math.Round(left, MidpointRounding.ToEven), CountDownType.mS, string.Empty, string.Empty);
    }

    /// <summary>
    /// Destroys the clock as well as stopping it, unlike StopClock, so a later outing gets a new
    /// component from ShowTourTime.
    /// </summary>
    private void HideTourTime()
    {
        if (timeLeftText.GameObject.GetComponent<CountDownTools>() is { } clock)
        {
            clock.Stop();
            GameObject.Destroy(clock);
        }
        tourismTimePanel.SetActive(false);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // Notifications of other data types are ignored, and so is everything while the screen is
        // hidden; the request sent by ShowDlg makes up for the latter.
        if (eventData?.dataType != ZRDataType.HAREMFIGHT || !GameObject.ActiveSelf) return;
        switch ((GoudouDataType)type)
        {
            case GoudouDataType.LEFTCOUNT_REFRESH:
                RefreshDayCount();
                break;
            // The type test on obj is part of the match, so a notification whose payload is not a
            // CoTourismState falls through without effect.
            case GoudouDataType.CoTourism_Solicitation when obj is CoTourismState state:
                OnRecruited(state);
                break;
            case GoudouDataType.CoTourism_Initialize when obj is CoTourismState state:
                OnInitialized(state);
                break;
            case GoudouDataType.CoTourism_Starting when obj is CoTourismState state:
                OnStarted(state);
                break;
            case GoudouDataType.CoTourism_Ending:
                // The ended outing takes the room with it: the partner slot is emptied and further
                // clicks on it give the no-room tip until a new room is reported.
                hasRoom = false;
                TipShow(EndTip);
                selectedPartner = null;
                partnerItem.RefreshPartnerEmpty();
                HideTourTime();
                break;
            case GoudouDataType.CoTourism_RoomClosed:
                solicitationTimePanel.SetActive(false);
                ShowDlg(false);
                break;
        }
    }

    /// <summary>
    /// Only success changes the screen: it takes the last call time and content id from the hub,
    /// which must therefore be updated before it notifies. The listed refusals show a tip and leave
    /// room and cool-down as they are.
    /// </summary>
    private void OnRecruited(CoTourismState state)
    {
        switch (state)
        {
            case CoTourismState.Succ:
                hasRoom = true;
                RestartCoolDown(haremFightData.lastSolicitationTime);
                ContentId = haremFightData.MyCoTourismData?.contentID ?? string.Empty;
                contentIdText.Content = IdPrefix + ContentId;
                break;
            case CoTourismState.AlreadyExistRoom: TipShow(ExistsTip); break;
            case CoTourismState.GradeLow: TipShow(GradeTip); break;
            case CoTourismState.LevelLow: TipShow(LevelTip); break;
            case CoTourismState.OutOfTime: TipShow(OutOfTimeTip); break;
            case CoTourismState.SolicitationRightNow: TipShow(TooOftenTip); break;
            case CoTourismState.SolicitationCountLimit: TipShow(CountTip); break;
            case CoTourismState.Started: TipShow(StartedTip); break;
            case CoTourismState.Other: TipShow(OtherTip); break;
        }
    }

    private void OnInitialized(CoTourismState state)
    {
        switch (state)
        {
            case CoTourismState.Succ:
                // The partner is drawn from the hub's selectedPartner, and if the room's start
                // time is set this same call also brings the outing countdown up.
                UpdateSelectedPartner(haremFightData.selectedPartner);
                ContentId = haremFightData.MyCoTourismData?.contentID ?? string.Empty;
                contentIdText.Content = IdPrefix + ContentId; // with its prefix, as after recruiting: a bare id reads as a code
                hasRoom = true;
                RestartCoolDown(haremFightData.lastSolicitationTime);
                break;
            case CoTourismState.RoomNotExist:
                // Clears whatever an earlier visit left in the slot, so that OnStart cannot send
                // the id of a partner from a room that is gone.
                UpdateSelectedPartner(null);
                hasRoom = false;
                break;
            case CoTourismState.PartnerUnSelecetd:
                RestartCoolDown(haremFightData.lastSolicitationTime);
                break;
        }
    }

    /// <summary>
    /// Success carries no time in the notification; ShowTourTime reads it from MyCoTourismData, so
    /// the hub has to store the start ticks before it notifies.
    /// </summary>
    private void OnStarted(CoTourismState state)
    {
        switch (state)
        {
            case CoTourismState.Succ: ShowTourTime(); break;
            case CoTourismState.OutOfTime: TipShow(OutOfTimeTip); break;
            case CoTourismState.RoomNotExist: TipShow(RoomNotExistTip); break;
            case CoTourismState.Started: TipShow(StartedTip); break;
            case CoTourismState.PartnerNotInRoom: TipShow(PartnerAwayTip); break;
            case CoTourismState.NoAuthourity: TipShow(NoAuthorityTip); break;
            case CoTourismState.PartnerUnSelecetd: TipShow(NoPartnerTip); break;
            case CoTourismState.Other: TipShow(OtherTip); break;
        }
    }

    public override void OnDestory()
    {
        // Unregistering comes before the object is destroyed, so the hub does not go on calling a
        // dead screen; RemoveInstance likewise drops it from the UI helper.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.HAREMFIGHT, this);
        ZRUIHelper.Instance.RemoveInstance<DialogCoTourism>();
        GameObject.Destroy(GameObject);
    }
}
