/*
 * Runs the friends screen from data held elsewhere. Init finds the controls, caches the texts and
 * subscribes to the friend and person data; ShowDlg then resets to the first tab and builds the
 * top bar, whose tab handlers swap panels and send the list requests. Rows for the three lists
 * come from one shared rebuild routine that copies the data lists into the views. After the friend
 * rows change, UpdateGoodFriendRemind must run, because it brings the count, the empty-list words
 * and the delete selection back in line with the rows. OnDestory ends both subscriptions.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The friends screen: the friend list and the pending applications as two tabs of the top bar, the
/// friend ceiling, delete, agree-all and refuse-all, and the recommend panel with the name search. It
/// keeps no friend data: it reads <see cref="DialogFriendData"/>, sends the friend requests and redraws
/// when the data notifies.
/// </summary>
public sealed partial class DialogGoodFriend : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// Passed to a row's SetInfo to say which list the row belongs to. The values are not tab
    /// numbers: applications are 0 here but tab 2 in curTog.
    /// </summary>
    public enum FriendListType
    {
        ApplyList = 0,
        GoodFirendList = 1,
        RecommendList = 2,
    }

    /// <summary>
    /// These are keys into the language table, not texts. Init or SetUpTopBar resolves them, so
    /// 10237 becomes the caption of the first tab.
    /// </summary>
    public const uint FriendTabText = 10237, ApplyTabText = 10273, NoFriendText = 10227, NoApplyText = 10506, NoSelectionText = 10520;
    public const uint DeleteText = 10538, BoxTitle = 10222, SureText = 10225, CancelText = 10226, FullText = 10521, OtherFullText = 10522;
    public const uint EmptyNameText = 10377, AlreadyFriendText = 10535, NoPlayerText = 11642, SelfText = 11641, BondText = 11380;
    public const uint AgreeAllText = 11465, RefuseAllText = 11466, FriendCountText = 10207;
    public const uint AddCaption = 10211, DeleteCaption = 10210, AgreeAllCaption = 10216, RejectAllCaption = 10215, FindCaption = 10191;
    public const uint FriendFunction = 10013;
    public const int RecommendCount = 10;
    public const float ClickShield = 0.5f, FindShield = 1f;
    public const string TitleSprite = "writing_Friends";
    /// <summary>
    /// Each animation id goes with the position of the same name below; CurtainLeft, 10033, is
    /// placed at (-796.4, 452.2) under friendPanel.
    /// </summary>
    public const uint CurtainLeft = 10033, CurtainRight = 10034, RecommendLeft = 10035, RecommendRight = 10036;
    public static readonly Vector2 CurtainLeftAt = new(-796.4f, 452.2f), CurtainRightAt = new(860.6f, 447.1f);
    public static readonly Vector2 RecommendLeftAt = new(-880f, 410f), RecommendRightAt = new(870f, 415f);

    /// <summary>
    /// Number of the lit tab, counted from 1: 1 is the friend list, 2 the applications. It follows
    /// the order of Tabs in SetUpTopBar, and the same numbers go to the bar's toggle calls.
    /// </summary>
    public uint curTog = 1;
    public FriendListType curFriendListType = FriendListType.GoodFirendList;
    /// <summary>
    /// OnlyId of the friend marked for deletion; empty means nobody is picked.
    /// </summary>
    public string curSelectFriendId = string.Empty;
    /// <summary>
    /// Rows now in the friend view, in the order of the data list. Rebuild clears and refills list
    /// and view together, so changing one alone would leave the count and the marks wrong.
    /// </summary>
    public readonly List<GoodFriendItem> FriendItemList = new();
    public readonly List<GoodFriendItem> ApplyItemList = new();
    public readonly List<GoodFriendItem> recommendList = new();
    private readonly List<GameObject> bonesList = new();

    private DialogFriendData goodfriendData = null!;
    private DialogUISkeletonAnim? bones;
    /// <summary>
    /// Null until SetUpTopBar first runs, hence the null-conditional calls elsewhere: before the
    /// first show they do nothing.
    /// </summary>
    private DialogPublicUI? publicUI;

    private Button addFriendBtn = null!, deleteFriendBtn = null!, agreeAllBtn = null!, findFriendBtn = null!, returnButton = null!;
    private Text totleNum = null!, onLineNumText = null!, reminderText = null!;
    private InputField findInput = null!;
    private ZRUIListView friendListView = null!, applyForListView = null!, recommendListView = null!;
    private GameObject friendItem = null!, friendDown = null!, applyForFriendDown = null!, goodFriendPanel = null!, applyForFriendPanel = null!;
    private GameObject reminder = null!, recommendFriendPanel = null!;
    private RectTransform friendPanel = null!, bg = null!;
    private string noFriendWords = "", noApplyWords = "", noSelectionWords = "", deleteWords = "", titleWords = "", sureWords = "", cancelWords = "";
    private string fullWords = "", otherFullWords = "", emptyNameWords = "";

    /// <summary>
    /// Read from the panel itself, so there is no separate flag to keep in step.
    /// </summary>
    public bool RecommendShown => recommendFriendPanel.ActiveSelf;
    public bool ReminderShown => reminder.ActiveSelf;
    public string ReminderWords => reminderText.Content;
    public string CeilingText => totleNum.Content;
    public string FriendCountShown => onLineNumText.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        addFriendBtn = Clicks("AddFriendBtn", OnFriendAddBtnClicked);
        deleteFriendBtn = Clicks("DeleteFriendBtn", OnDeleteFriendBtnclick);
        agreeAllBtn = Clicks("AgreeAllBtn", OnAgreeAllBtnClick);
        // Unlike the neighbouring buttons this one is given a click shield, of 0.5 seconds.
        Presses("RejectAllBtn", onRefuseAllBtnClick, shieldSeconds: ClickShield);
        findFriendBtn = Clicks("FindFriendBtn", OnFindClick);
        returnButton = Clicks("ReturnButton", OnAddPanelReturnClick);
        totleNum = Ctrl<ZRUIText>("TotleNum").text;
        onLineNumText = Ctrl<ZRUIText>("OnLineNumText").text;
        reminderText = Ctrl<ZRUIText>("ReminderHaveNoFriendText").text;
        findInput = Ctrl<ZRUIInputField>("FindFriendInputField").inputField;
        friendListView = Ctrl<ZRUIListView>("FriendListView");
        applyForListView = Ctrl<ZRUIListView>("ApplyForListView");
        recommendListView = Ctrl<ZRUIListView>("RecommendFriendList");
        friendItem = Child("FriendItem").GameObject;
        friendDown = Ctrl<ZRUIPanel>("FriendDown").GameObject;
        applyForFriendDown = Ctrl<ZRUIPanel>("ApplyForFriendDown").GameObject;
        friendPanel = Child("FriendPanel");
        goodFriendPanel = Ctrl<ZRUIPanel>("GoodFriendPanel").GameObject;
        applyForFriendPanel = Ctrl<ZRUIPanel>("ApplyForFriendPanel").GameObject;
        reminder = Ctrl<ZRUIPanel>("Reminder").GameObject;
        bg = Ctrl<ZRUIImage>("BG").image.Transform;
        recommendFriendPanel = Ctrl<ZRUIPanel>("RecommendFriendPanel").GameObject;
        // The panel starts closed, and the row template is hidden because it serves as the pattern
        // for the rows of all three lists.
        recommendFriendPanel.SetActive(false);
        friendItem.SetActive(false);

        // Has to come before ShowCeiling and the tab handlers, which read this object without a
        // null check.
        goodfriendData = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("AddFriendBtnText").text.Content = lang.GetContent(AddCaption);
        Ctrl<ZRUIText>("DeleteFriendBtnText").text.Content = lang.GetContent(DeleteCaption);
        Ctrl<ZRUIText>("AgreeAllBtnText").text.Content = lang.GetContent(AgreeAllCaption);
        Ctrl<ZRUIText>("RejectAllBtnText").text.Content = lang.GetContent(RejectAllCaption);
        Ctrl<ZRUIText>("FindFriendBtnText").text.Content = lang.GetContent(FindCaption);
        Ctrl<ZRUIText>("FriendNum").text.Content = lang.GetContent(FriendCountText) + ":";
        // Resolved once here and kept as strings, so later reminders need no table lookup.
        noFriendWords = lang.GetContent(NoFriendText);
        noApplyWords = lang.GetContent(NoApplyText);
        noSelectionWords = lang.GetContent(NoSelectionText);
        deleteWords = lang.GetContent(DeleteText);
        titleWords = lang.GetContent(BoxTitle);
        sureWords = lang.GetContent(SureText);
        cancelWords = lang.GetContent(CancelText);
        fullWords = lang.GetContent(FullText);
        otherFullWords = lang.GetContent(OtherFullText);
        emptyNameWords = lang.GetContent(EmptyNameText);

        // Both subscriptions last until OnDestory, not until the dialog hides, so notifications
        // also arrive while it is hidden.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FRIEND, this);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PERSONINFO, this);
        curTog = 1;
        ShowCeiling();
        // No friend rows have been built yet, so this shows a count of 0 and the no-friends words.
        UpdateGoodFriendRemind();
    }

    /// <summary>
    /// Hiding releases the animations and returns early, leaving rows and subscriptions in place.
    /// Showing starts again on tab 1, whichever tab was open before.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            PanelTweenManager.Instance.RecycleBigPanel(this);
            // The animation object may not exist yet or may already be destroyed, so both are
            // checked before it is asked to drop what was added for this dialog.
            if (bones != null && !bones.IsDestroyed) bones.Clear(GameObject);
            bonesList.Clear();
            SkeletonAnimExtend.ClearAllSkeletonAnim();
            return;
        }
        ZRNavigationSystem.Instance.AddRecord(1, this, TaskTargrType.RESEARCH, ResearchType.HaveFriends, 0, false, TaskTargrType.KILLMONSTER);
        Transform.SetAsLastSibling();
        curTog = 1;
        // Needs curTog set first, since the bar lights that tab, and must precede the badge call
        // below, which does nothing while publicUI is null.
        SetUpTopBar();
        goodFriendPanel.SetActive(true);
        applyForFriendPanel.SetActive(false);
        // Waiting applications put a mark on tab 2; opening that tab takes it off again.
        if (goodfriendData.ApplyFriendList.Count > 0) publicUI?.SetToggleUpgrade(this, 2, true);
        if (goodfriendData.toClickFriendTog) OnFrinedTogClick();
        var anim = ZRUIHelper.Instance.Cached(ref bones);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainLeft, Position = CurtainLeftAt, Parent = friendPanel }, GameObject);
        anim.AddAnimation(new UISkeletonAnimInfo { Id = CurtainRight, Position = CurtainRightAt, Parent = friendPanel }, GameObject);
        reminder.SetActive(FriendItemList.Count < 1);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_FRIEND, true);
    }

    /// <summary>
    /// Fills publicUI on first use and hands the bar its tabs. The order of Tabs is a contract:
    /// swapping the two entries would break every place that uses 1 for friends and 2 for
    /// applications.
    /// </summary>
    private void SetUpTopBar()
    {
        var bar = ZRUIHelper.Instance.Cached(ref publicUI);
        var lang = LanguageTableManager.Instance;
        bar.Show(this, new TopBar
        {
            Describe = DescribeType.SOCIALIZE_FRIEND,
            Title = TitleSprite,
            Tabs = [new(lang.GetContent(FriendTabText), OnFrinedTogClick), new(lang.GetContent(ApplyTabText), OnApplyForClick)],
            Lit = curTog,
            ReturnTo = MainDlg.Screen,
            OnReturn = OnReturnBtnClick,
            Parent = bg,
            TabsParent = bg,
        });
    }

    /// <summary>
    /// Just clears the bar's animation; the screen to go back to is given to the bar as ReturnTo.
    /// </summary>
    private void OnReturnBtnClick() => publicUI?.ClearAnimation();

    /// <summary>
    /// Removes the two subscriptions made in Init, so the data subjects no longer hold this dialog
    /// once its object is destroyed.
    /// </summary>
    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogGoodFriend>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FRIEND, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PERSONINFO, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Highlights the applications tab.</summary>
    public void ShowApplyToggle() => publicUI?.OnClickToggle(2);

    // ---- tabs ----

    public void OnFrinedTogClick()
    {
        // The state is set before UpdateGoodFriendRemind runs, because that method picks its words
        // by curTog. Clearing the selection means a friend picked earlier cannot be deleted after
        // coming back to the tab.
        curTog = 1;
        curSelectFriendId = string.Empty;
        curFriendListType = FriendListType.GoodFirendList;
        friendDown.SetActive(true);
        goodFriendPanel.SetActive(true);
        applyForFriendDown.SetActive(false);
        applyForFriendPanel.SetActive(false);
        UpdateGoodFriendRemind();
        publicUI?.SetDescribe(DescribeType.SOCIALIZE_FRIEND, DescribePosition.TWO_WORDS);
        // With nothing to show, the full list is requested and the method ends; the no-friends
        // reminder set above covers the wait if no rows exist.
        if (goodfriendData.FriendList.Count == 0)
        {
            ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
            return;
        }
        // Sorts the data list itself, so rows rebuilt below take on the score order.
        DialogFriendData.SortByScore(goodfriendData.FriendList);
        if (goodfriendData.needRefreshFriend)
        {
            RebuildFriendRows();
            UpdateGoodFriendRemind();
        }
        // One request per friend, so a list of 30 sends 30 messages each time the tab is opened.
        foreach (var f in goodfriendData.FriendList)
            ClientContext.Send(CmdRefreshSingleFriendCommand.Instance.Writer(f.OnlyId ?? string.Empty, RefreshFriendType.Common));
        UpdateGoodFriendRemind();
    }

    /// <summary>
    /// Swaps to the applications panels, then clears both notices of new applications, the mark on
    /// tab 2 and the red dot of the friend function on the main screen. Rows are not rebuilt here;
    /// the method ends by requesting the list.
    /// </summary>
    public void OnApplyForClick()
    {
        curTog = 2;
        curFriendListType = FriendListType.ApplyList;
        friendDown.SetActive(false);
        goodFriendPanel.SetActive(false);
        applyForFriendDown.SetActive(true);
        applyForFriendPanel.SetActive(true);
        publicUI?.SetToggleUpgrade(this, 2, false);
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateSingleMainRedDot(FriendFunction, false);
        publicUI?.SetDescribe(DescribeType.SOCIALIZE_JOIN, DescribePosition.TWO_WORDS);
        ClientContext.Send(CmdRefreshApplyFriendNewListCommand.Instance.Writer());
    }

    // ---- rows ----

    private static void Rebuild(ZRUIListView view, List<GoodFriendItem> rows, GameObject template, IReadOnlyList<Friend> records, Action<GoodFriendItem, Friend> fill)
    {
        view.SetViewPosition(0);
        view.RemoveAll();
        rows.Clear();
        foreach (var f in records)
        {
            var row = view.AddItemForUnReUse<GoodFriendItem>(template);
            rows.Add(row);
            fill(row, f);
        }
        view.RePostionForUnReUse();
        view.SetViewPosition(0);
    }

    /// <summary>
    /// Friend rows are filled through RefreshFriendItem, while the other two lists use SetInfo with
    /// their list type.
    /// </summary>
    private void RebuildFriendRows() => Rebuild(friendListView, FriendItemList, friendItem, goodfriendData.FriendList, static (row, f) => row.RefreshFriendItem(f));

    private void RebuildApplyRows() => Rebuild(applyForListView, ApplyItemList, friendItem, goodfriendData.ApplyFriendList, static (row, f) => row.SetInfo(f, FriendListType.ApplyList));

    private void RebuildRecommendRows(IReadOnlyList<Friend> records) =>
        Rebuild(recommendListView, recommendList, friendItem, records, static (row, f) => row.SetInfo(f, FriendListType.RecommendList));

    /// <summary>
    /// Call after the rows or the tab change. The count label shows the friend rows built, not
    /// friends online and not the size of the data list: 12 rows give "12" even if the data already
    /// holds 13.
    /// </summary>
    public void UpdateGoodFriendRemind()
    {
        onLineNumText.Content = FriendItemList.Count.ToString(CultureInfo.InvariantCulture);
        if (curTog == 2) ShowReminder(ApplyItemList.Count == 0, noApplyWords);
        else ShowReminder(FriendItemList.Count == 0, noFriendWords);
        KeepPick();
    }

    /// <summary>
    /// Rows come back from the list's pool with another friend: only the row of the friend picked for deleting is
    /// marked; a picked friend no longer listed is no longer picked.
    /// </summary>
    private void KeepPick()
    {
        // Example: with "b" picked and rows "a", "b", the marks become off, on and the pick stays.
        // If "b" has gone, no row matches and the pick is emptied.
        bool listed = false;
        foreach (var row in FriendItemList)
        {
            // The length check stops a row whose id is an empty string from matching the empty
            // pick.
            bool picked = curSelectFriendId.Length > 0 && row.Friend?.OnlyId == curSelectFriendId;
            row.ShowMask(picked);
            listed |= picked;
        }
        if (!listed) curSelectFriendId = string.Empty;
    }

    /// <summary>
    /// The words change just when the reminder is shown, so while it is hidden ReminderWords still
    /// returns the previous text.
    /// </summary>
    private void ShowReminder(bool show, string words)
    {
        reminder.SetActive(show);
        if (show) reminderText.Content = words;
    }

    private void ShowCeiling() => totleNum.Content = goodfriendData.friendCountCeiling.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the selection mark of one friend row and makes it the one delete targets.</summary>
    public void SelectFriend(GoodFriendItem selected)
    {
        // Comparing ids as well as references also marks another row that shows the same friend.
        // The loop unmarks the rest, and a row without a friend leaves the pick empty.
        foreach (var row in FriendItemList) row.ShowMask(row == selected || row.Friend?.OnlyId == selected.Friend?.OnlyId);
        curSelectFriendId = selected.Friend?.OnlyId ?? string.Empty;
    }
}
