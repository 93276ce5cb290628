/*
 * Sets up the appointment screen, shows and hides it, and runs its count-down. Init finds the
 * controls, subscribes to three kinds of data and loads prices and texts. ShowDlg(true) then draws
 * only the frame and sends two requests; the rows, the times and the count-down follow when the
 * answers reach OnDataChange. Hiding or destroying the screen stops the count-down, and OnDestory
 * also undoes the subscriptions made in Init.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The appointment screen: one row per task the server handed out, then the places still locked (the first with its unlock
/// button); above them the appointments left today, the paid refresh (one refresh item), the count-down to the next automatic
/// refresh at 12:00 or 24:00 server time, and the purchase of more appointments.
/// </summary>
public sealed partial class DialogAppointMain : ZRUIDialogBase, ZRUIObserver
{
    public const uint RefreshItemId = 100106, BuyPriceConstant = 11048, UnlockPricesConstant = 11040;
    public const uint NoTaskToRefreshText = 42013, NoTimesToRefreshText = 42014, TimesNotEnoughText = 42015, TimesSuffixText = 11543;
    public const uint QuickBuyTip = 10144, TitleText = 10222, RefreshQuestionText = 11541, OkText = 10071, CancelText = 10072;
    public const uint BoughtTip = 10309, FailureTip = 11169, FullTip = 11499, BuyQuestionText = 11532;
    public static readonly Vector2 CurtainLeftAt = new(-970, 415), CurtainRightAt = new(790, 412);

    /// <summary>
    /// Servant ids of the running and completed tasks. The rows add to it while being filled and
    /// UpdateTaskList empties it first, so it is complete only after a full rebuild.
    /// </summary>
    public readonly List<uint> allTaskAppointedServants = new();
    /// <summary>
    /// Entry i is the price of place i + 1, because place 0 has none.
    /// </summary>
    public readonly List<uint> unlockGoldCost = new();
    public int taskListTotalNum;
    /// <summary>
    /// actualRemainNum holds the times already used, not those left; UpdateMainAppointData
    /// subtracts it from numAppointMax.
    /// </summary>
    public uint numAppointMax, actualRemainNum, actualCost = 1;
    public CountDownTools? countDownTools;
    public readonly List<ListViewAppointTaskForShow> listViewTaskItemList = new();
    /// <summary>
    /// These are finished texts looked up in Init, unlike the numeric constants above, which still
    /// have to go through LanguageTableManager.
    /// </summary>
    public string NoTaskToRefresh = "", NoTaskToRefreshCauseNoTimes = "", timesNotEnough = "";

    private DialogCompanionData dialogAppointData = null!;
    private DialogVIPData dialogVIP = null!;
    private DialogItemData itemData = null!;
    private DialogPublicUI? dialogPublicUI;
    private DialogReward? dialogReward;
    private DialogUISkeletonAnim? skeletonAnim;
    private ZRUIListView listViewTask = null!;
    private GameObject taskItemObj = null!;
    private Text autoRefreshCountDown = null!, todayAppointTimes = null!, textItemNum = null!;
    private Button refreshBtn = null!, appointTimesAdd = null!;
    private GameObject currencyImage = null!;
    private RectTransform appointPanel = null!, bgImg = null!;

    public string TimesShown => todayAppointTimes.Content;
    public string ItemCounterShown => textItemNum.Content;
    public string CountDownShown => autoRefreshCountDown.Content;
    public bool CurrencyShown => currencyImage.ActiveSelf;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        dialogAppointData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        dialogVIP = ZRDataSubjectManager.Instance.GetData<DialogVIPData>();
        itemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // Each of these three subscriptions has its counterpart in OnDestory; a kind added here
        // must be removed there too.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.VIP, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        Ctrl<ZRUIText>("AutoRefreshCountDownTxt");
        autoRefreshCountDown = Ctrl<ZRUIText>("AutoRefreshCountDown").text;
        Ctrl<ZRUIText>("TodayAppointTimesTxt");
        todayAppointTimes = Ctrl<ZRUIText>("TodayAppointTimes").text;
        refreshBtn = Presses("RefreshBtn", OnRefreshTaskList, UISoundEnum.Appoint_Refresh, 0.5f);
        currencyImage = Ctrl<ZRUIImage>("CurrencyImage").GameObject;
        // The refresh price stays hidden until a task list or times notice brings figures to show.
        currencyImage.SetActive(false);
        Presses("ShowTipButton", static () => ItemTips.Show(RefreshItemId, true, null), UISoundEnum.Appoint_OnShowTipsItem, 0.5f);
        textItemNum = Ctrl<ZRUIText>("TextItemNum").text;
        appointPanel = Ctrl<ZRUIPanel>("AppointPanel").RectTrans;
        bgImg = Ctrl<ZRUIImage>("BgImg").Transform;
        Ctrl<ZRUIImage>("PanelImg");
        listViewTask = Ctrl<ZRUIListView>("ListViewTask");
        taskItemObj = Child(listViewTask, "Task").GameObject;
        // This object is only the pattern for the rows. It stays inactive, and each row activates
        // its own object in its Init.
        taskItemObj.SetActive(false);
        Ctrl<ZRUIImage>("DialogAppointGuideImg");
        appointTimesAdd = Clicks("AppointTimesAdd", OnBuyAppointTimes);
        // AddRange appends, so this counts on Init running once per screen: a second run would
        // double the prices and with them the number of places.
        unlockGoldCost.AddRange(ConstTableManager.Instance.GetListUintValue(UnlockPricesConstant));
        var lang = LanguageTableManager.Instance;
        lang.TryGetContent(NoTaskToRefreshText, out NoTaskToRefresh);
        lang.TryGetContent(NoTimesToRefreshText, out NoTaskToRefreshCauseNoTimes);
        lang.TryGetContent(TimesNotEnoughText, out timesNotEnough);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            // A hidden screen keeps no count-down. Showing it does not start one either; the next
            // TASKLIST notice does.
            StopCountDown();
            skeletonAnim?.Clear(GameObject);
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.AppointTask, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        UpdatePublicUI();
        UpdateUISkeletonAnim();
        // Both requests go out on each showing, since tasks and times may have changed meanwhile;
        // until the answers come the rows keep their earlier content.
        ClientContext.Send(UpdateAppointTaskListWriter.Instance.Writer());
        ClientContext.Send(UpdateAppointTimesWriter.Instance.Writer(AppointTimesChangeType.NOCHANGE));
        listViewTask.SetViewPositionForUnResuse(Vector2.Zero);
        GuideSystem.Instance.ResetDialog(this);
    }

    public void UpdatePublicUI()
    {
        var bar = ZRUIHelper.Instance.Cached(ref dialogPublicUI);
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.APPOINTTASK,
            DescribeAt = DescribePosition.FOUR_WORDS,
            Title = "writing_Delegated_task",
            ReturnTo = MainDlg.Screen,
            Parent = bgImg,
            TabsParent = bgImg,
        });
    }

    public void UpdateUISkeletonAnim()
    {
        var anim = ZRUIHelper.Instance.Cached(ref skeletonAnim);
        // One curtain still alive under this object's id is enough to skip adding, so repeated
        // calls do not stack pairs. Entries whose objects are all destroyed do not count, and both
        // curtains are added afresh.
        if (anim.DicUISkeletonAnim.TryGetValue(GameObject.InstanceId, out var held) && held.Any(static g => !g.IsDestroyed)) return;
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainLeft, Position = CurtainLeftAt, Parent = appointPanel }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.BigCurtainRight, Position = CurtainRightAt, Parent = appointPanel }, GameObject);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        StopCountDown();
        ZRUIHelper.Instance.RemoveInstance<DialogAppointMain>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.VIP, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        GameObject.Destroy(GameObject);
    }

    // the handlers the layout may bind and no code calls
    public void OnToggleOne() => ShowDlg(false);

    public void OnToggleTwo() => ShowDlg(false);

    public void OnToggleThree()
    {
        // Hides this screen before opening the other one.
        ShowDlg(false);
        Entrances.Open("DialogGrowing");
    }

    public void OnToggleFour() { }

    public void OnCloseClick() { }

    public void OnClickAppoint() { }

    /// <summary>The end of the automatic refresh's count-down: the new list arrives from the server.</summary>
    public void SendAutoRefreshMessage(bool isDown) { }

    /// <summary>
    /// May be called at any time, also twice in a row, because the field is null once the
    /// count-down is gone. The handler is taken off before the component is destroyed, so the old
    /// one cannot report to this screen any more.
    /// </summary>
    private void StopCountDown()
    {
        if (countDownTools == null) return;
        countDownTools.Stop();
        countDownTools.TimingCountDownEnd -= SendAutoRefreshMessage;
        GameObject.Destroy(countDownTools);
        countDownTools = null;
    }

    /// <summary>Seconds from <paramref name="now"/> to the next 12:00 or 24:00, whichever comes first.</summary>
    public static long SecondsToNextRefresh(DateTime now)
    {
        // At 09:30 midnight is 52200 seconds away; less the 43200 of half a day that leaves 9000,
        // or two and a half hours to noon. At 15:00 nothing is taken off and 32400 remain. Exactly
        // 12:00 already counts towards midnight and gives 43200.
        double toMidnight = (now.Date.AddDays(1) - now).TotalSeconds;
        if (now.Hour < 12) toMidnight -= 43200;
        // Rounds to the nearest second, so the last 0.4 seconds before a refresh give 0.
        return (long)Math.Round(toMidnight, MidpointRounding.AwayFromZero);
    }

    private void RestartCountDown()
    {
        // Stopping first removes the earlier subscription; otherwise each new task list would add
        // another one.
        StopCountDown();
        countDownTools = autoRefreshCountDown.GameObject.GetComponent<CountDownTools>() ?? autoRefreshCountDown.GameObject.AddComponent<CountDownTools>();
        countDownTools.TimingCountDownEnd += SendAutoRefreshMessage;
        // Starts only after the handler is attached, and reckons from server time, so a wrong
        // clock on the device does not shift the refresh.
        countDownTools.Starts(SecondsToNextRefresh(CommonVariable.GetNowServerTimeByStopWatch()), CountDownType.HmS, "", "");
    }
}
