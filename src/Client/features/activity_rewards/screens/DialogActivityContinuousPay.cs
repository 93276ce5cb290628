/*
 * Runs the continuous-pay panel from two sources: the configuration text, read into
 * continuousPayInfo, says which days exist and what they give, while the state in
 * dialogActivityData says which are reached and claimed. Init must run first, since it finds the
 * controls that everything else writes to. Once the text is read, the panel uploads the
 * configuration, and it draws its days on an UPDATE_CONTINUOUS_PAY notice or a Refresh. Drawing
 * binds days to the five reusable slots and selects the first one, which makes it currentPay. The
 * reward button then acts on currentPay, and a claim's answer comes back through OnActivityData.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The continuous-pay panel: up to five day slots a page (days 1–5, then 6–10), the chosen day's
/// amount to pay and amount paid, its rewards, and a button that claims a reached day or opens the pay screen.
/// </summary>
public sealed partial class DialogActivityContinuousPay : ActivityWatchingPage
{
    public const uint DayTextId = 11472, NeedTextId = 11473, PaidTextId = 11474, NotReachedTipId = 11654, ClaimedTipId = 11653;
    public const string ReadFailedSuffix = ",类型：连续充值,读取Json失败";
    public const string OpenSprite = "button_Universal_red_button_5", ClaimedSprite = "button_Universal_red_button_7";
    public const int SlotCount = 5, CellSound = 30002;

    /// <summary>
    /// Prefixes of the control names, in slot order: "One" gives "OnePay", "OneDayTxt" and so on.
    /// Init indexes this up to SlotCount, so the two must grow together.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<string> s_slotNames = ["One", "Two", "Three", "Four", "Five"];

    /// <summary>One day slot with its controls and, once bound, its day.</summary>
    public sealed class Pay
    {
        public GameObject slot = null!;
        public Image rewardImg = null!, notRewardImg = null!, selectImg = null!, upgradeImg = null!;
        public Text dayTxt = null!;
        public Button onClickBtn = null!;
        /// <summary>
        /// Null until Bind first gives the slot a configured day; OnDayClick ignores a slot in that
        /// condition.
        /// </summary>
        public ContinuousPayRewardInfo? RewardInfo;
        public ContinuousPayData? ContinuousPay;
    }

    public readonly ContinuousPayInfo continuousPayInfo = new();
    public readonly Pay[] slots = new Pay[SlotCount];
    /// <summary>
    /// The slots showing a configured day on the present page, in day order. It is rebuilt on each
    /// draw, its first entry is selected by default, and only its members have their highlight
    /// cleared.
    /// </summary>
    public readonly List<Pay> bound = new();
    public readonly List<Item> rewardRows = new();
    /// <summary>
    /// The slot last selected, not a day number: the same object stands for day 1 on the first page
    /// and day 6 on the second, so read the day from its RewardInfo.
    /// </summary>
    public Pay? currentPay;
    public ZRUIListView rewardList = null!;
    public GameObject itemObj = null!;
    public Button rightBtn = null!, leftBtn = null!, rewardBtn = null!;
    public Text timeTxt = null!, rewardBtnTxt = null!, describeOneNumberTxt = null!, describeTwoNumberTxt = null!;
    public Image rewardBtnImg = null!, rewardUpgradeImg = null!, describeTwoNumberBg = null!;
    /// <summary>
    /// The resting position of the paid amount's background, taken once in Init so that later
    /// shifts start from it and do not add up.
    /// </summary>
    private Vector2 _bgAt;
    private DialogReward? dialogReward;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        rewardList = Ctrl<ZRUIListView>("RewardList");
        itemObj = Child(rewardList, "Item").GameObject;
        for (int i = 0; i < SlotCount; i++)
        {
            string n = s_slotNames[i];
            var pay = new Pay
            {
                slot = Ctrl<ZRUIImage>(n + "Pay").GameObject,
                rewardImg = Ctrl<ZRUIImage>(n + "RewardImg").image,
                notRewardImg = Ctrl<ZRUIImage>(n + "NotRewardImg").image,
                selectImg = Ctrl<ZRUIImage>(n + "SelectImg").image,
                upgradeImg = Ctrl<ZRUIImage>(n + "UpgradeImg").image,
                dayTxt = Ctrl<ZRUIText>(n + "DayTxt").text,
            };
            // The variable is declared inside the loop, so each handler captures its own slot; one
            // shared variable would make the five buttons act on the last slot.
            pay.onClickBtn = Clicks(n + "OnClickBtn", () => OnDayClick(pay));
            slots[i] = pay;
        }
        timeTxt = Ctrl<ZRUIText>("TimeTxt").text;
        Ctrl<ZRUIText>("DescribeOneTxt").text.Content = LanguageTableManager.Instance.GetContent(NeedTextId);
        Ctrl<ZRUIText>("DescribeTwoTxt").text.Content = LanguageTableManager.Instance.GetContent(PaidTextId);
        describeOneNumberTxt = Ctrl<ZRUIText>("DescribeOneNumberTxt").text;
        describeTwoNumberTxt = Ctrl<ZRUIText>("DescribeTwoNumberTxt").text;
        describeTwoNumberBg = Ctrl<ZRUIImage>("DescribeTwoNumberBg").image;
        _bgAt = describeTwoNumberBg.Transform.AnchoredPosition;
        rewardBtnTxt = Ctrl<ZRUIText>("RewardBtnTxt").text;
        rewardUpgradeImg = Ctrl<ZRUIImage>("RewardUpgradeImg").image;
        rightBtn = Clicks("RightBtn", () => Page(1));
        leftBtn = Clicks("LeftBtn", () => Page(0));
        rewardBtn = Clicks("RewardBtn", OnRewardClick);
        rewardBtnImg = rewardBtn.GameObject.GetComponent<Image>()!;
    }

    public override void ShowDlg(bool bShow)
    {
        // Music starts only on showing; hiding goes straight to the base.
        if (bShow) PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_ACTIVITYLEVELREWARD, true);
        base.ShowDlg(bShow);
    }

    /// <summary>A text that does not read is logged; what was read before stays, and nothing is started or sent.</summary>
    public override void GetHttpActivityInfoList(string? info)
    {
        GameDebugLog.Log(info ?? "");
        // Reading must succeed before the next steps, because both the countdown and the upload
        // take their values from continuousPayInfo.
        if (!TryRead(() =>
            {
                var json = ActivityJson.Read<ContinuousPayJsonInfo>(info);
                TimeReader(continuousPayInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
                RewardReaders.FillContinuousPay(json, continuousPayInfo);
            }, ReadFailedSuffix)) return;
        TimeStart(continuousPayInfo, timeTxt);
        ClientContext.Send(UpdateContinuousPayWriter.Writer(ActivityId, continuousPayInfo));
    }

    protected override void OnActivityData(DialogActivityDataType code, object? obj)
    {
        // The state notice carries nothing that is used here, since the redraw looks the state up
        // in dialogActivityData; a claim's answer is handled only when the object has the expected
        // type.
        if (code == DialogActivityDataType.UPDATE_CONTINUOUS_PAY) UpdateContinuousPayList();
        else if (code == DialogActivityDataType.GET_CONTINUOUS_PAY_REWARD && obj is GetContinuousPayRewardData data) GetRewardBack(data);
    }

    protected override void Refresh() => UpdateContinuousPayList();

    /// <summary>Page one's days with their red dots; the page button when there are six days or more.</summary>
    public void UpdateContinuousPayList()
    {
        // Slots are hidden and unbound before the lookup, so an activity without state shows no
        // days rather than those of an earlier draw.
        foreach (var s in slots) s.slot.SetActive(false);
        bound.Clear();
        if (!dialogActivityData.ContinuousPay.TryGetValue(ActivityId, out var state)) return;
        for (int d = 1; d <= SlotCount; d++)
        {
            var slot = slots[d - 1];
            // Cleared before binding, so a slot whose day is not configured does not keep an old
            // red dot.
            slot.upgradeImg.GameObject.SetActive(false);
            if (!Bind(slot, (uint)d, state)) continue;
            // Bind returned true, so ContinuousPay is set. The dot means reached and not yet
            // claimed.
            slot.upgradeImg.GameObject.SetActive(slot.ContinuousPay!.Finish && !slot.ContinuousPay.GetReward);
        }
        // With 5 configured days the button stays hidden; with 6 it appears, because day 6 needs
        // the second page.
        rightBtn.GameObject.SetActive(continuousPayInfo.DicContinuousPayRewardInfo.Count >= SlotCount + 1);
        if (bound.Count > 0) OnDayClick(bound[0]);
    }

    /// <summary>Binds and shows the slot when the day is configured; a day the state lacks reads not reached, unclaimed, paid 0.</summary>
    private bool Bind(Pay slot, uint day, UpdateContinuousPayData state)
    {
        // Relies on days being numbered from 1 without gaps: with 7 configured days, the second
        // page binds 6 and 7 and hides the slots for 8 to 10.
        if (day > continuousPayInfo.DicContinuousPayRewardInfo.Count || !continuousPayInfo.DicContinuousPayRewardInfo.TryGetValue(day, out var info))
        {
            slot.slot.SetActive(false);
            return false;
        }
        slot.RewardInfo = info;
        // The empty record belongs to the slot alone and is not added to the state.
        slot.ContinuousPay = state.DicContinuousPay.GetValueOrDefault(day) ?? new ContinuousPayData();
        slot.selectImg.GameObject.SetActive(false);
        slot.dayTxt.Content = LanguageTableManager.Instance.ReplaceWord(LanguageTableManager.Instance.GetContent(DayTextId), day.ToString(CultureInfo.InvariantCulture));
        slot.rewardImg.GameObject.SetActive(slot.ContinuousPay.Finish);
        slot.notRewardImg.GameObject.SetActive(!slot.ContinuousPay.Finish);
        slot.slot.SetActive(true);
        bound.Add(slot);
        return true;
    }

    /// <summary>Page 0 shows days 1–5, page 1 days 6–10; the slot red dots stay as the last state set them.</summary>
    public void Page(int page)
    {
        bound.Clear();
        if (dialogActivityData.ContinuousPay.TryGetValue(ActivityId, out var state))
        {
            // Slot s of page p shows day s + 5p: slot 1 of page 1 is day 6, and slot 5 is day 10.
            for (int s = 1; s <= SlotCount; s++) Bind(slots[s - 1], (uint)(s + page * SlotCount), state);
            if (bound.Count > 0) OnDayClick(bound[0]);
        }
        // The two buttons are exclusive, which limits the player to pages 0 and 1.
        rightBtn.GameObject.SetActive(page == 0);
        leftBtn.GameObject.SetActive(page == 1);
    }

    /// <summary>
    /// Serves both a press and the default selection after a draw: it makes the slot current, then
    /// fills the amounts, the button and the reward list from the slot's two records.
    /// </summary>
    public void OnDayClick(Pay slot)
    {
        if (slot.RewardInfo == null || slot.ContinuousPay == null) return;
        currentPay = slot;
        describeOneNumberTxt.Content = slot.RewardInfo.NeedPay.ToString(CultureInfo.InvariantCulture);
        describeTwoNumberTxt.Content = slot.ContinuousPay.Pay.ToString(CultureInfo.InvariantCulture);
        // Must follow the text assignment, as the shift is the width of the new number: a text 40
        // wide puts the background 40 to the right of its resting place.
        describeTwoNumberBg.Transform.AnchoredPosition = _bgAt + new Vector2(describeTwoNumberTxt.PreferredWidth, 0);
        foreach (var b in bound) b.selectImg.GameObject.SetActive(false);
        slot.selectImg.GameObject.SetActive(true);
        var day = slot.ContinuousPay;
        // Finish is tested first, so the claimed flag counts only on a reached day: not reached
        // gives the pay label, reached and claimed the claimed label, reached and unclaimed the
        // claim label.
        uint text = !day.Finish ? PayTierButton.PayTextId : day.GetReward ? PayTierButton.ClaimedTextId : PayTierButton.ClaimTextId;
        ImageExtend.SetRes(rewardBtnImg, CommonVariable.BundlePath("Texture/Public/Common"), "Common", day.Finish && day.GetReward ? ClaimedSprite : OpenSprite, true);
        rewardBtnTxt.Content = LanguageTableManager.Instance.GetContent(text);
        rewardUpgradeImg.GameObject.SetActive(day.Finish && !day.GetReward);
        rewardList.RemoveAll();
        // Emptied together with the list view, so it holds just the rows of the selected day.
        rewardRows.Clear();
        var ids = slot.RewardInfo.RewardItemIdList;
        for (int i = 0; i < ids.Count; i++)
        {
            var row = rewardList.AddItemForUnReUse<Item>(itemObj);
            // Items and numbers pair by index; with 3 ids and 2 numbers, the third item shows 0.
            row.UpdateInfo(ids[i], i < slot.RewardInfo.RewardItemNumberList.Count ? slot.RewardInfo.RewardItemNumberList[i] : 0);
            rewardRows.Add(row);
        }
        // Called once after the last row is added, so the layout covers the whole list.
        rewardList.RePostionForUnReUse();
    }

    /// <summary>A day not reached opens the pay screen; any other day sends the claim, the server's code decides.</summary>
    public void OnRewardClick()
    {
        // Nothing is selected until a first day has been drawn, and a press before that does
        // nothing.
        if (currentPay?.RewardInfo == null || currentPay.ContinuousPay == null) return;
        if (!currentPay.ContinuousPay.Finish)
        {
            ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.AfterRecharge, PayTierRow.PayExecuteId);
            return;
        }
        // The day comes from the reward record, because a slot's position repeats on both pages. A
        // claimed day is sent too, and the server answers it with code 2.
        ClientContext.Send(GetContinuousPayRewardWriter.Instance.Writer(ActivityId, currentPay.RewardInfo.Day));
    }

    /// <summary>
    /// Code 0 opens the reward dialog with the granted items, and 1 and 2 show a tip; any other
    /// code is ignored. The slots are not redrawn here, so a claimed day changes its look only with
    /// the next state notice or refresh.
    /// </summary>
    public void GetRewardBack(GetContinuousPayRewardData data)
    {
        switch (data.Back)
        {
            case 0:
                // The field goes by reference so that the helper can fill it and a later claim can
                // use the same dialog.
                ZRUIHelper.Instance.Cached(ref dialogReward).UpdateRewardList(data.ItemIdList, data.ItemNumberList, null, false, true, false, 0);
                break;
            case 1:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NotReachedTipId));
                break;
            case 2:
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(ClaimedTipId));
                break;
        }
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityContinuousPay>();
        base.OnDestory();
    }

    /// <summary>One reward item of the chosen day; a press shows its tip.</summary>
    public sealed class Item : ZRUIListViewItem
    {
        public Button onClickBtn = null!;
        public Image frameImg = null!, iconImg = null!, pieceImg = null!, frameEffectImg = null!, numberImg = null!;
        public Text numberTxt = null!;
        public ItemTableData? TableData;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            onClickBtn = Child<Button>("OnClickBtn");
            frameImg = Child<Image>("FrameImg");
            iconImg = Child<Image>("FrameImg/IconImg");
            pieceImg = Child<Image>("FrameImg/PieceImg");
            frameEffectImg = Child<Image>("FrameImg/FrameEffectImg");
            numberImg = Child<Image>("FrameImg/NumberImg");
            numberTxt = Child<Text>("FrameImg/NumberImg/NumberTxt");
            onClickBtn.OnClick.AddListener(OnClick);
        }

        public void UpdateInfo(uint id, int number)
        {
            // An id missing from the item table leaves this null; the number is still written, and
            // OnClick then plays its sound without showing a tip.
            TableData = ItemTableManager.Instance.TryGetValue(id, out var row) ? row : null;
            CommonVariable.SetItemIconBg(frameImg, TableData, false, false, 1f);
            CommonVariable.SetItemIconBg(frameEffectImg, TableData, true, true, 0.75f);
            CommonVariable.SetItemIcon(iconImg, TableData, true, 1.5f);
            CommonVariable.SetItemPieceFlag(pieceImg, TableData, false);
            pieceImg.Transform.SizeDelta = new Vector2(30, 30);
            pieceImg.Transform.AnchoredPosition = new Vector2(20, -20);
            numberTxt.Content = number.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(numberImg, numberTxt, TableData, true);
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(CellSound);
            if (TableData != null) ItemTips.Show(TableData.Id, false);
        }
    }
}
