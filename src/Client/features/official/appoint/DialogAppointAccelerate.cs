/*
 * Lets the player pick a speed-up item and a count for one task, then spends no more items than
 * the task still needs. ShowDlg and OnSureAcce both ask the server for the remaining time, and the
 * answer reaches RemainingTime through OnDataChange. There isEstimateTime decides its use: true
 * stores it for the maximum button, false computes the spend and sends the request. The count
 * lives only in the text field, read through Value and limited by Held, the count of the selected
 * row. Row order matters, because the row index selects the seconds per item.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// The speed-up popup of one running task: the three speed-up items (102000 to 102002) with the counts held, a count with
/// plus, minus, minimum and maximum; confirming asks the task's remaining time again, trims the count to what that time needs
/// and sends the use request.
/// </summary>
public sealed class DialogAppointAccelerate : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>
    /// FirstItem and FirstSecondsConstant each start a run of ids addressed by row: row 2 is item
    /// 102002 and constant 11008.
    /// </summary>
    public const uint FirstItem = 102000, FirstSecondsConstant = 11006, NothingHeldTip = 10144, FinishedTip = 11002;

    /// <summary>The maximum button's fixed seconds per item of rows 0, 1 and 2 (0 for any other row).</summary>
    public static uint MaxUnit(int row) => row switch { 0 => 600, 1 => 1800, 2 => 3600, _ => 0 };

    public ListViewAppointTaskForShow? appointTask;
    /// <summary>The number of the task sped up, taken from its row when shown: a list rebuild hands the row another task.</summary>
    public uint? taskNum;
    /// <summary>
    /// Tells RemainingTime how to treat the next answer: true stores it, false spends items against
    /// it. OnSureAcce sets it to false just before asking again.
    /// </summary>
    public bool isEstimateTime = true;
    /// <summary>
    /// Remaining seconds from the last stored answer. OnMax calculates with it, while the final
    /// spend uses the newer answer given to RemainingTime.
    /// </summary>
    public uint timeNeedToAccelerate;
    public int itemLimitCount;
    public readonly List<ListViewAccelerateItem> listViewAccelerateItems = new();
    public ListViewAccelerateItem? currentSelectedItem;
    private DialogItemData itemData = null!;
    private DialogUISkeletonAnim? skeletonAnim;
    private ZRUIListView listViewItem = null!;
    private GameObject rowTemplate = null!, panel = null!;
    private RectTransform bgImg = null!;
    private InputField countField = null!;
    private Button closeBtn = null!, minusBtn = null!, plusBtn = null!, minBtn = null!, maxBtn = null!, sureBtn = null!;

    public string CountText { get => countField.Text; set => countField.Text = value; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        // The number of rows built. MaxUnit and the seconds lookup in RemainingTime also know only
        // rows 0 to 2, so a fourth row would need both extended.
        itemLimitCount = 3;
        panel = Ctrl<ZRUIPanel>("Panel").GameObject;
        bgImg = Ctrl<ZRUIImage>("BgImg").Transform;
        Ctrl<ZRUIImage>("BgItemImg");
        listViewItem = Ctrl<ZRUIListView>("ListViewItem");
        rowTemplate = Child(listViewItem, "BtnAccelerateItem").GameObject;
        rowTemplate.SetActive(false);
        closeBtn = Clicks("CloseBtn", OnCloseUI);
        Ctrl<ZRUIPanel>("Middle-Right-Down");
        minusBtn = Clicks("MinusButton", OnItemReduce);
        plusBtn = Clicks("PlusButton", OnItemIncrease);
        countField = Ctrl<ZRUIInputField>("PictureInputField").inputField;
        minBtn = Clicks("MinimumBtn", OnMin);
        maxBtn = Clicks("MaximumBtn", OnMax);
        sureBtn = Clicks("SureBtn", OnSureAcce);
        Clicks("CancelBtn", OnCloseUI);
        itemData = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
        // Two subscriptions because the dialog reacts to two sources: ROLE for the remaining time
        // answer, ITEM for changed item counts. OnDestory removes both.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            skeletonAnim?.Clear(GameObject);
            // Takes back the navigation record that opening adds, so the two stay paired.
            ZRNavigationSystem.Instance.RemoveRecord(this);
            return;
        }
        taskNum = appointTask?.serialNum;
        if (taskNum is { } num) ClientContext.Send(GetCurrentTaskListRemainTimeWriter.Instance.Writer(num));
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.ITEMGET, ResearchType.None, 5, false, TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        // Rows are rebuilt before one is selected, because the rebuild discards the old row
        // objects and a selection made earlier would point to a row no longer listed.
        UpdateAccelerateItemNum();
        foreach (var row in listViewAccelerateItems) row.selectImg.SetActive(false);
        if (listViewAccelerateItems.Count > 0)
        {
            listViewAccelerateItems[0].selectImg.SetActive(true);
            currentSelectedItem = listViewAccelerateItems[0];
        }
        // Goes with the selection of row 0 above, whose item is FirstItem: the count starts at 1
        // if at least one is held, otherwise at 0.
        CountText = itemData.GetItemCount(FirstItem) > 0 ? "1" : "0";
        Transform.SetAsLastSibling();
        UpdateUISkeletonAnim();
        GuideSystem.Instance.ResetDialog(this);
        PanelTweenManager.Instance.PlayOpenPopUp(panel);
    }

    /// <summary>
    /// Builds one row per item id from FirstItem upwards, in id order. That order is what lets
    /// IndexOf on this list stand for the item kind in OnMax and RemainingTime.
    /// </summary>
    public void UpdateAccelerateItemNum()
    {
        listViewItem.RemoveAll();
        listViewAccelerateItems.Clear();
        for (int i = 0; i < itemLimitCount; i++)
        {
            uint id = FirstItem + (uint)i;
            ItemTableManager.Instance.TryGetValue(id, out var table);
            var row = listViewItem.AddItemForUnReUse<ListViewAccelerateItem>(rowTemplate);
            // The held count is capped at int.MaxValue before the cast, so a larger stock cannot
            // turn negative.
            row.SetInfo(id, table, (int)Math.Min(int.MaxValue, itemData.GetItemCount(id)));
            listViewAccelerateItems.Add(row);
        }
    }

    public void UpdateUISkeletonAnim()
    {
        ZRUIHelper.Instance.Cached(ref skeletonAnim).AddSmallWindowCurtains(bgImg, GameObject);
        // Moved to the end after the curtains are added, so that they do not cover the close
        // button.
        closeBtn.Transform.SetAsLastSibling();
    }

    /// <summary>The count field as a whole number: digits only (anything else is 0), 64-bit.</summary>
    public ulong Value => ulong.TryParse(countField.Text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong v) ? v : 0;

    /// <summary>
    /// 0 when no row is selected, which makes the plus, minus, minimum and maximum buttons leave
    /// the count alone.
    /// </summary>
    private long Held => currentSelectedItem?.itemCount ?? 0;

    private void CountButton(Button button)
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_OnAppointed);
        ShieldSelectableTools.ShieldSelectable(button, 0.5f, ShieldSelectableType.ENABLE);
    }

    public void OnItemIncrease()
    {
        CountButton(plusBtn);
        // Stops at the held count. Unreadable text counts as 0, so with items held the first press
        // gives 1.
        if (Held > 0 && Value < (ulong)Held) CountText = (Value + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void OnItemReduce()
    {
        CountButton(minusBtn);
        // A typed count above the stock is first brought down to it: 50 typed with 3 held becomes
        // 2. The check for at least 1 keeps the unsigned subtraction from wrapping below zero.
        if (Held >= 1 && Value >= 1) CountText = (Math.Min(Value, (ulong)Held) - 1).ToString(CultureInfo.InvariantCulture);
    }

    public void OnMin()
    {
        CountButton(minBtn);
        if (Held > 1) CountText = "1";
    }

    public void OnMax()
    {
        CountButton(maxBtn);
        int row = currentSelectedItem == null ? -1 : listViewAccelerateItems.IndexOf(currentSelectedItem);
        uint unit = MaxUnit(row);
        // A unit of 0 means no known row is selected; returning here also keeps MaxCount from
        // dividing by zero. With fewer than two items held the count is left as it is.
        if (Held < 2 || unit == 0) return;
        // With 4000 seconds left and a unit of 1800, (4000 + 1799) / 1800 gives 3 items; if only 2
        // are held the field shows 2.
        CountText = MaxCount(timeNeedToAccelerate, unit, (ulong)Held).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The maximum button's count: the items the remaining time needs (rounded up), at most those held.</summary>
    public static ulong MaxCount(ulong remaining, ulong unit, ulong held) => Math.Min((remaining + unit - 1) / unit, held);

    /// <summary>The items spent: all <paramref name="count"/> while their seconds do not exceed the remaining time, else only whole items the time needs less.</summary>
    public static ulong Spend(ulong remaining, ulong perItem, ulong count)
    {
        // With 4000 seconds left and 5 items of 1800, the items give 9000, which is 5000 too many;
        // 5000 / 1800 is 2 whole items, so 3 are spent. The last item may overshoot, since 2 would
        // not cover the time. A perItem of 0 returns the full count and avoids the division.
        ulong gives = count * perItem;
        if (perItem == 0 || remaining >= gives) return count;
        return count - (gives - remaining) / perItem;
    }

    public void OnSureAcce()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Appoint_OnAppointed);
        ShieldSelectableTools.ShieldSelectable(sureBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        CommonVariable.StartClickScaleTween(sureBtn, () =>
        {
            // a count above the held ones is taken as all of them
            if (Value > (ulong)Math.Max(0, Held)) CountText = Math.Max(0, Held).ToString(CultureInfo.InvariantCulture);
            // Nothing is spent yet: the flag is switched and the time asked again, because it has
            // run on since the dialog opened. RemainingTime sends the use request when the answer
            // comes.
            if (Value != 0)
            {
                isEstimateTime = false;
                if (taskNum is { } num) ClientContext.Send(GetCurrentTaskListRemainTimeWriter.Instance.Writer(num));
                return;
            }
            // Reached with a count of 0, whether nothing is held, 0 was entered or the text is not
            // a number. The selected item is then passed to QuickBuy.
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NothingHeldTip));
            if (currentSelectedItem != null) ShopScreens.QuickBuy(currentSelectedItem.itemId);
        });
    }

    /// <summary>
    /// Makes the given row the only highlighted one and restarts the count, since a number entered
    /// for another item may exceed this one's stock.
    /// </summary>
    public void Select(ListViewAccelerateItem row)
    {
        foreach (var r in listViewAccelerateItems) r.selectImg.SetActive(false);
        row.selectImg.SetActive(true);
        currentSelectedItem = row;
        CountText = row.itemCount > 0 ? "1" : "0";
    }

    public void OnCloseUI()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
        ShowDlg(false);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (GameObject.IsDestroyed) return;
        // The answer counts only when its payload is a uint. Item changes are followed only while
        // the dialog is visible; a hidden one catches up when ShowDlg rebuilds the rows.
        if (eventData is DialogCompanionData && type == (int)CompanionNPCMessageType.ACCELERATE && obj is uint remaining) RemainingTime(remaining);
        else if (eventData.dataType == ZRDataType.ITEM && type == (int)DialogBagDataType.BAGLIST && ZRUIHelper.Instance.DialogVisible<DialogAppointAccelerate>()) ItemsChanged(obj);
    }

    private void RemainingTime(uint d)
    {
        if (isEstimateTime)
        {
            timeNeedToAccelerate = d;
            return;
        }
        // The answer arrives some time after confirming, so the dialog may have been hidden in
        // between; nothing is spent then, nor without a task number or a selected row.
        if (!ZRUIHelper.Instance.DialogVisible<DialogAppointAccelerate>() || taskNum is not { } num || currentSelectedItem == null) return;
        // The task has no time left, so no item is used; the tip is shown and the dialog stays
        // open.
        if (d == 0)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(FinishedTip));
            return;
        }
        int row = listViewAccelerateItems.IndexOf(currentSelectedItem);
        // Seconds per item come from the constant table here, not from MaxUnit. An unknown row
        // gives 0, for which Spend returns the whole count.
        uint c = row is >= 0 and < 3 ? ConstTableManager.Instance.GetUintValue(FirstSecondsConstant + (uint)row) : 0;
        ulong spend = Spend(d, c, Value);
        ClientContext.Send(UseAccelerateitemWriter.Instance.Writer(currentSelectedItem.itemId, (uint)Math.Min(spend, uint.MaxValue), num));
        ShowDlg(false);
    }

    /// <summary>Refills only the rows whose item is among the changed records.</summary>
    private void ItemsChanged(object? changed)
    {
        // Changed records may arrive as either of two types, both reduced to a set of ids. Any
        // other payload gives an empty set, so no row is touched.
        var ids = changed switch
        {
            IEnumerable<ItemBaseData> records => records.Select(r => r.Id).ToHashSet(),
            IEnumerable<ItemData> records => records.Select(r => r.Id).ToHashSet(),
            _ => [],
        };
        foreach (var row in listViewAccelerateItems)
        {
            if (!ids.Contains(row.itemId)) continue;
            row.SetInfo(row.itemId, row.itemTableData, (int)Math.Min(int.MaxValue, itemData.GetItemCount(row.itemId)));
            // The selected item's stock has changed, so its count restarts at 1 or 0, replacing
            // what was entered; changes to other rows leave the field alone.
            if (row == currentSelectedItem) CountText = row.itemCount > 0 ? "1" : "0";
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        ZRUIHelper.Instance.RemoveInstance<DialogAppointAccelerate>();
        GameObject.Destroy(GameObject);
    }
}
