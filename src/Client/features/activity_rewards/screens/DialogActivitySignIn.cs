/*
 * Drives the daily sign-in page from the server's records. Showing the page sends a list request;
 * the answer comes in through OnActivityData and UpdateSignInList redraws the slots, texts, bar
 * and boxes from it, as Refresh does with the record already held. Sign-in and make-up taps check
 * the last known state and then send a message, and their answers show rewards or a tip without
 * touching the calendar. Init must run first, since it fills the slot and box lists that drawing
 * and taps index by position.
 */
using System.Collections.Immutable;
using System.Numerics;
using System.Globalization;

namespace Client;

/// <summary>
/// The daily sign-in page: one week of the month's calendar in seven slots, the month's name, the
/// counter and its bar, sign-in, make-up for gold and the four boxes. It draws only what the server's
/// list brings; claims show their rewards and the next list redraws.
/// </summary>
public sealed partial class DialogActivitySignIn : ActivityWatchingPage
{
    public const uint NotRemedyNumberTextId = 10818, NeedRemedyGoldTextId = 10819, NotGoldTextId = 10821, SignInNotClickTextId = 10822;
    public const uint SignInClickTextId = 10823, NotRemedyTextId = 10824, RemedyTitleTextId = 10825, RemedyNumberTextId = 10826;
    /// <summary>
    /// JanuaryTextId is the first of twelve consecutive ids, one per month, so December is 10838.
    /// </summary>
    public const uint SureTextId = 10225, CancelTextId = 10226, JanuaryTextId = 10827, VipPrefixTextId = 10345, VipSuffixTextId = 10903;
    public const int WeekDays = 7;
    /// <summary>
    /// A float, so that dividing the whole number of sign-ins by it keeps the fraction.
    /// </summary>
    public const float ProgressDays = 28f;

    public static readonly ImmutableArray<string> SlotNames = ["One", "Two", "Three", "Four", "Five", "Six", "Seven"];

    private static readonly Color s_signedColor = new(89 / 255f, 91 / 255f, 136 / 255f, 1f);
    private static readonly Color s_notSignedColor = new(189 / 255f, 89 / 255f, 0f, 1f);

    /// <summary>One calendar slot's controls.</summary>
    public sealed record Slot(GameObject Root, Image Grid, Image Frame, Image FrameEffect, Image Icon, Image Vip, Image Selecte, Image Stamp,
        Button ItemBtn, Image NumberImg, Text Number, Image Piece, Text VipTxt);

    /// <summary>
    /// Taken from the list record's IsSignIn, not from the sign-in answer; SignIn reads it to
    /// decide whether to send.
    /// </summary>
    public bool isSignin;
    /// <summary>
    /// The rows now in the slots: entry i is drawn in slot i, and OnItemClick uses the same index
    /// to find the tapped reward.
    /// </summary>
    public List<SignInDayTableData> sevenDayList = new();
    public readonly List<ListViewSignInList> listViewSignInList = new();
    /// <summary>
    /// Passed by reference to the helper's cache in ShowRewards, so all three kinds of claim share
    /// one reward dialog.
    /// </summary>
    private DialogReward? dialogReward;

    public ZRUIListView signInListView = null!;
    public GameObject signInObj = null!;
    public Text signInBtnTxt = null!, signInTxt = null!, remedySignInBtnTxt = null!, remedySignInTxt = null!, signInNumberTxt = null!;
    public Image expImg = null!;
    public Button remedySignInBtn = null!, signInBtn = null!, closeBtn = null!;
    public readonly List<Slot> slots = new();
    private GameObject standAloneMask = null!;

    /// <summary>
    /// These texts are read from the language table once, in Init; the VIP prefix and suffix are
    /// read at each draw instead.
    /// </summary>
    private string notRemedySignInNumberWords = "", needRemedySignInGoldWords = "", notGold = "", signInNotClickWords = "", signInClickWords = "";
    private string notRemedySignInWords = "", remedySignInWords = "", remedySignInNumberWords = "", sureWords = "", cancelWords = "";
    private readonly string[] monthWords = new string[12];

    /// <summary>
    /// The order matters: InitListener loops over the slots and boxes that InitCtrl adds, and would
    /// wire nothing if it ran first.
    /// </summary>
    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCtrl();
        InitLanguage();
        InitListener();
    }

    /// <summary>
    /// Appends to the slot and box lists without clearing them, so it has to run once per page.
    /// </summary>
    private void InitCtrl()
    {
        signInListView = Ctrl<ZRUIListView>("SignInList");
        signInObj = Child(signInListView, "SignIn").GameObject;
        signInBtnTxt = Ctrl<ZRUIText>("SignInBtnTxt").text;
        signInTxt = Ctrl<ZRUIText>("SignInTxt").text;
        remedySignInBtnTxt = Ctrl<ZRUIText>("RemedySignInBtnTxt").text;
        remedySignInTxt = Ctrl<ZRUIText>("RemedySignInTxt").text;
        signInNumberTxt = Ctrl<ZRUIText>("SignInNumberTxt").text;
        expImg = Ctrl<ZRUIImage>("ExpImg").image;
        standAloneMask = Transform.Find("StandAloneMask")!.GameObject;
        foreach (string n in SlotNames)
        {
            // Builds the control names, so "One" gives "SignInOneGridImg" and, with no suffix, the
            // slot's root "SignInOne".
            string k = "SignIn" + n;
            slots.Add(new Slot(Ctrl<ZRUIImage>(k).image.GameObject, Img(k + "GridImg"), Img(k + "FrameImg"), Img(k + "FrameEffectImg"), Img(k + "IconImg"),
                Img(k + "VipImg"), Img(k + "SelecteImg"), Img(k + "Img"), Ctrl<ZRUIButton>(k + "ItemBtn").button, Img(k + "NumberImg"),
                Ctrl<ZRUIText>(k + "NumberTxt").text, Img(k + "PieceImg"), Ctrl<ZRUIText>(k + "VipTxt").text));
        }
        InitBoxCtrl();
    }

    private Image Img(string name) => Ctrl<ZRUIImage>(name).image;

    private static string W(uint id) => LanguageTableManager.Instance.GetContent(id);

    private void InitLanguage()
    {
        notRemedySignInNumberWords = W(NotRemedyNumberTextId);
        needRemedySignInGoldWords = W(NeedRemedyGoldTextId);
        notGold = W(NotGoldTextId);
        signInNotClickWords = W(SignInNotClickTextId);
        signInClickWords = W(SignInClickTextId);
        notRemedySignInWords = W(NotRemedyTextId);
        remedySignInWords = W(RemedyTitleTextId);
        remedySignInNumberWords = W(RemedyNumberTextId);
        sureWords = W(SureTextId);
        cancelWords = W(CancelTextId);
        // Index 0 is January, so readers subtract 1 from the calendar month.
        for (int i = 0; i < 12; i++) monthWords[i] = W(JanuaryTextId + (uint)i);
    }

    private void InitListener()
    {
        signInBtn = Clicks("SignInBtn", SignIn);
        remedySignInBtn = Clicks("RemedySignInBtn", OnRemedySignClick);
        closeBtn = Clicks("CloseBtn", OnCloseBtnClick);
        for (int i = 0; i < slots.Count; i++)
        {
            // A copy per pass, so that each listener keeps its own slot index rather than the
            // loop's final value.
            int at = i;
            slots[i].ItemBtn.OnClick.AddListener(() => OnItemClick(at));
        }
        InitBoxListener();
    }

    public override void ShowActivity(uint activity, bool show) => ShowRow(activity, show);

    /// <summary>
    /// The setup needs both a show and a chosen activity, while the base call below runs for
    /// showing and hiding alike.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (bShow && activityTableData != null)
        {
            // shown on the dialog layer rather than in a hub's panel area, the page holds back the screens behind it
            // and closes by its own button; in a hub the hub's return closes both
            bool standAlone = Transform.Parent == UITools.Instance.UIDialog;
            standAloneMask.SetActive(standAlone);
            closeBtn.GameObject.SetActive(standAlone);
            Transform.SetAsLastSibling();
            signInListView.SetViewPosition(0);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYSIGNIN, true);
            // Asks for a fresh list on each show; the page is redrawn when the answer reaches
            // OnActivityData.
            ClientContext.Send(UpdateSignInListWriter.Instance.Writer(activityTableData.Id));
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.Sign, 0, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        }
        base.ShowDlg(bShow);
    }

    /// <summary>Draws the held list record: a day begun while the page was hidden shows (and signs) before the list's answer.</summary>
    protected override void Refresh()
    {
        if (activityTableData != null && dialogActivityData.SignIn.TryGetValue(activityTableData.Id, out var record)) UpdateSignInList(record);
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        // Each case also checks the payload's type, so a null or unexpected object is ignored, as
        // are codes not listed here.
        switch (code)
        {
            case DialogActivityDataType.UPDATE_SIGNIN_LIST when obj is SignInListData list:
                UpdateSignInList(list);
                break;
            case DialogActivityDataType.SIGNIN when obj is SignInData signIn:
                SignInBack(signIn);
                break;
            case DialogActivityDataType.REMEDY_SIGNIN when obj is RemedySignInData remedy:
                RemedySignInBack(remedy);
                break;
            case DialogActivityDataType.SIGNIN_TREASURE_BOX when obj is SignInTreasureBoxData box:
                SignInTreasureBoxBack(box);
                break;
        }
    }

    /// <summary>The local date of the server's clock.</summary>
    public static DateTime ServerToday()
    {
        // SpecifyKind relabels the time as UTC without shifting it; ConvertTimeFromUtc throws for
        // a value marked as local.
        var utc = DateTime.SpecifyKind(CommonVariable.GetNowServerTimeByStopWatch(), DateTimeKind.Utc);
        return TimeZoneInfo.ConvertTimeFromUtc(utc, ClientContext.Current.Clock.Zone);
    }

    /// <summary>Draws a list record of the shown activity; another activity's record changes nothing.</summary>
    public void UpdateSignInList(SignInListData record)
    {
        if (activityTableData == null || record.ActivityId != activityTableData.Id) return;
        ResetListView();
        // When the table has no rows for this type, the slots and sevenDayList are left as they
        // were and the texts, bar and boxes below are still drawn.
        if (SignInTableManager.Instance.TryGetSignInMonth(activityTableData.Id, record.SignInType, SignInRewardType.EVERY_DAY, out var month))
        {
            // Sorting comes before Take, so the cut keeps the first record.Day rows by Sort; with
            // Day 30, a 31-row table loses its last row.
            var cycle = month.Values.OrderBy(static r => r.Sort).Take(record.Day).ToList();
            sevenDayList = GetSevenList(cycle, CurrentDay(record));
            // The dictionary's values, not its keys, are compared with the rows' Day to decide
            // which slots are stamped.
            var signed = record.DicSignIn.Values.ToHashSet();
            // Both bounds are needed: the month's last block can hold fewer rows than there are
            // slots.
            for (int i = 0; i < sevenDayList.Count && i < slots.Count; i++) DrawSlot(slots[i], sevenDayList[i], signed.Contains(sevenDayList[i].Day));
        }
        var lang = LanguageTableManager.Instance;
        remedySignInTxt.Content = lang.ReplaceWord(remedySignInNumberWords, record.RemedySignInCount.ToString(CultureInfo.InvariantCulture));
        // Reads as counted days over the record's Day, for example ":12 /30" after the words.
        signInNumberTxt.Content = signInClickWords + ":" + record.TreasureBoxSignInDay.ToString(CultureInfo.InvariantCulture) + " /" + record.Day.ToString(CultureInfo.InvariantCulture);
        signInTxt.Content = monthWords[ServerToday().Month - 1];
        // 14 sign-ins fill half the bar, 14 / 28 = 0.5; the length of the month does not enter
        // into it.
        expImg.FillAmount = record.DicSignIn.Count / ProgressDays;
        // Set before the button's text and colour, which both depend on it.
        isSignin = record.IsSignIn;
        signInBtnTxt.Content = isSignin ? signInClickWords : signInNotClickWords;
        signInBtnTxt.Color = isSignin ? s_signedColor : s_notSignedColor;
        UpdateTreasureBox(record);
    }

    /// <summary>The never-filled row list is emptied: one row from its template, then every row removed.</summary>
    private void ResetListView()
    {
        signInListView.AddItemForUnReUse<ListViewSignInList>(signInObj);
        signInListView.RemoveAll();
        listViewSignInList.Clear();
    }

    /// <summary>The box days, plus one after a completed week while today is not signed.</summary>
    public static int CurrentDay(SignInListData record)
    {
        int day = record.TreasureBoxSignInDay;
        // With 7 counted and today unsigned this gives 8, so GetSevenList turns to the second
        // week; once today is signed, 7 stays 7 and the finished week remains in view. Other
        // counts, such as 10, pass through unchanged.
        return day is 7 or 14 or 21 or 28 && !record.IsSignIn ? day + 1 : day;
    }

    /// <summary>
    /// The week shown: day 0, the first seven rows; otherwise the block of seven (by place) holding the
    /// current day's row, or the rows after the last dropped block when none matched.
    /// </summary>
    public static List<SignInDayTableData> GetSevenList(IReadOnlyList<SignInDayTableData> cycle, int currentDay)
    {
        // No row would match day 0, and the search below would end on the leftover rows instead of
        // the first week.
        if (currentDay == 0) return cycle.Take(WeekDays).ToList();
        var block = new List<SignInDayTableData>();
        foreach (var row in cycle)
        {
            block.Add(row);
            if (block.Count < WeekDays) continue;
            // Only full blocks are tested. With 30 rows and day 10, rows 1 to 7 are dropped and 8
            // to 14 returned.
            if (block.Any(r => r.Day == currentDay)) return block;
            // A new list rather than a cleared one; the rows left after the final full block end
            // up in it, so day 30 of 30 rows returns rows 29 and 30.
            block = new List<SignInDayTableData>();
        }
        return block;
    }

    private static void DrawSlot(Slot slot, SignInDayTableData row, bool signed)
    {
        // A slot pictures just the first reward of its row; an empty id list gives id 0, and an
        // empty number list shows 0 below.
        ItemTableManager.Instance.TryGetValue(row.RewardItemIdList.FirstOrDefault(), out var item);
        CommonVariable.SetItemIconBg(slot.Frame, item, true, false, 1f);
        slot.Frame.Transform.LocalScale = new Vector3(0.75f, 0.75f, 0.75f);
        CommonVariable.SetItemIconBg(slot.FrameEffect, item, true, true, 1f);
        CommonVariable.SetItemIcon(slot.Icon, item, true, 1.8f);
        slot.Number.Content = row.RewardItemNumberList.FirstOrDefault().ToString(CultureInfo.InvariantCulture);
        CommonVariable.SetItemNumBg(slot.NumberImg, slot.Number, item, true);
        CommonVariable.SetItemPieceFlag(slot.Piece, item, true);
        slot.Selecte.GameObject.SetActive(signed);
        slot.Stamp.GameObject.SetActive(signed);
        slot.Vip.GameObject.SetActive(row.NeedVip != 0);
        // Written only when a VIP level is needed; otherwise the VIP image is hidden and the text
        // stays as it was.
        if (row.NeedVip != 0) slot.VipTxt.Content = W(VipPrefixTextId) + row.NeedVip.ToString(CultureInfo.InvariantCulture) + W(VipSuffixTextId);
    }

    public void SignIn()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Wel_SigninMonthly);
        // The sound plays on any tap, but a request goes out only while the last list says today
        // is unsigned.
        if (!isSignin && activityTableData != null) ClientContext.Send(SignInWriter.Instance.Writer(activityTableData.Id));
    }

    /// <summary>The make-up index: make-ups used so far, the last cost past the list's end; no cost list gives 0.</summary>
    public static uint RemedyCost(ActivitySignInTableData month, SignInListData record)
    {
        if (month.NeedGoldList.Count == 0) return 0;
        // Widened to long before subtracting, so a remaining count above the maximum gives a
        // negative number that the clamp turns into 0.
        long used = (long)record.RemedySignInMax - record.RemedySignInCount;
        // With a maximum of 5 and 3 left, 2 are used and index 2, the third cost, applies; a list
        // of two costs stops at index 1.
        int at = (int)Math.Clamp(used, 0, month.NeedGoldList.Count - 1);
        return month.NeedGoldList[at];
    }

    public void OnRemedySignClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Wel_Remedy);
        if (activityTableData == null || !dialogActivityData.SignIn.TryGetValue(activityTableData.Id, out var record)) return;
        var today = ServerToday();
        int entries = record.DicSignIn.Count;
        // Tells whether any day so far is missing. On the 10th, 10 entries with today signed, or 9
        // with today unsigned, mean there is nothing to make up.
        if (record.IsSignIn ? entries == today.Day : entries + 1 == today.Day)
        {
            TipManager.Instance.ShowTip(notRemedySignInWords);
            return;
        }
        // no month row: nothing to price, told as no make-up left
        if (record.RemedySignInCount == 0 || !ActivitySignInTableManager.Instance.TryGetSignInValue((uint)today.Month, out var month))
        {
            TipManager.Instance.ShowTip(notRemedySignInNumberWords);
            return;
        }
        // The price is for display in the question; the request sent on confirming carries just
        // the activity id.
        string cost = RemedyCost(month, record).ToString(CultureInfo.InvariantCulture);
        MsgDlg.Show(remedySignInWords, LanguageTableManager.Instance.ReplaceWord(needRemedySignInGoldWords, cost), OnClickRemedySignSure, null, null, sureWords, cancelWords);
    }

    /// <summary>
    /// Runs from the question's confirm button and checks the activity again, since the page may
    /// have changed while the question was open.
    /// </summary>
    public void OnClickRemedySignSure()
    {
        if (activityTableData != null) ClientContext.Send(RemedySignInWriter.Instance.Writer(activityTableData.Id));
    }

    public void OnItemClick(int at)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ser_BreListview);
        // Ignores a tap on a slot beyond the rows shown, for example the third slot when the last
        // block holds two rows.
        if (at < sevenDayList.Count) ItemTips.Show(sevenDayList[at].RewardItemIdList.FirstOrDefault(), false);
    }

    public void OnCloseBtnClick() => ZRNavigationSystem.Instance.Back(this);

    private void ShowRewards(List<uint> ids, List<uint> counts) =>
        ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(ids, counts, null, false, true, false, 0);

    public void SignInBack(SignInData record)
    {
        // A refused sign-in shows nothing; a successful one shows its rewards, and the calendar
        // waits for the next list record.
        if (record.Back) ShowRewards(record.ItemIdList, record.ItemNumberList);
    }

    public void RemedySignInBack(RemedySignInData record)
    {
        // 0 is success; 1 and 3 reuse the tips that OnRemedySignClick gives before sending, for no
        // make-ups left and no day missed. Other codes show nothing.
        switch (record.Back)
        {
            case 0: ShowRewards(record.ItemIdList, record.ItemNumberList); break;
            case 1: TipManager.Instance.ShowTip(notRemedySignInNumberWords); break;
            case 2: TipManager.Instance.ShowTip(notGold); break;
            case 3: TipManager.Instance.ShowTip(notRemedySignInWords); break;
        }
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivitySignIn>();
        // The slot listeners capture this page, so they are removed before the base's own
        // teardown.
        foreach (var slot in slots) slot.ItemBtn.OnClick.RemoveAllListeners();
        base.OnDestory();
    }
}
