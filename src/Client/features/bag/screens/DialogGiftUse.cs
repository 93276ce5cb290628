/*
 * Lets the player pick one reward from a gift pack and a number of packs, then sends both to the
 * server. UpdateGiftInfo fills the rows and the count for one stack but does not show the dialog
 * on success; that is left to the caller. A row's toggle reports to OnRowToggle, which keeps at
 * most one row chosen, and the count buttons rewrite the input field within the stack size taken
 * at fill time. OnSureBtnClick checks the choice and the count again before sending, then hides
 * the dialog.
 */
namespace Client;

/// <summary>
/// Opens gift packs whose player picks the contents: the rewards of the pack's item group as rows,
/// one of them chosen, and a count of packs. It sends a count from 1 to what the stack holds now,
/// with the chosen reward. A fill that finds no stack, gift row or item group hides the dialog, so a
/// choice from an earlier pack is never sent.
/// </summary>
public sealed class DialogGiftUse : ZRUIDialogBase, ZRUIObserver
{
    public const uint HaveTextId = 10785;

    private string onlyItemId = string.Empty;
    private ItemData? itemData;
    private GiftTableData? giftTableData;
    private ItemGroupTableData? itemGroupTableData;
    /// <summary>
    /// The stack size when the dialog was filled. It bounds the plus buttons and is not updated
    /// while the dialog is open, because OnDataChange does nothing.
    /// </summary>
    private uint objItemCount;
    private readonly List<ListViewItem> rewardListViewList = new();
    /// <summary>
    /// Null means that nothing is chosen, and the sure button then sends nothing.
    /// </summary>
    private ListViewItem? currentItemListView;

    private InputField useInputField = null!;
    private Text allNumTxt = null!;
    private Button sureBtn = null!;
    private ZRUIListView rewardListView = null!;
    private GameObject rowTemplate = null!;
    private readonly ReplyShield shield = new();

    public IReadOnlyList<ListViewItem> Rows => rewardListViewList;

    public ListViewItem? Chosen => currentItemListView;

    public uint ObjItemCount => objItemCount;

    /// <summary>
    /// Raw access to the field's text: setting it applies no bounds.
    /// </summary>
    public string Count { get => useInputField.Text; set => useInputField.Text = value; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        useInputField = Ctrl<ZRUIInputField>("UseInputField").inputField;
        allNumTxt = Ctrl<ZRUIText>("AllNumTxt").text;
        sureBtn = Clicks("SureBtn", OnSureBtnClick);
        Clicks("CloseBtn", OnCloseBtnClick);
        Clicks("MinusBtn", OnMinusBtnClick);
        Clicks("PlusBtn", OnPlusBtnClick);
        Clicks("MinuNumberBtn", OnMinuNumberBtnClick);
        Clicks("MaxNumberBtn", OnMaxNumberBtnClick);
        _ = Ctrl<ZRUIText>("MinuNumberBtnText");
        _ = Ctrl<ZRUIText>("MaxNumberBtnText");
        rewardListView = Ctrl<ZRUIListView>("RewardListView");
        rowTemplate = Child(rewardListView, "Item").GameObject;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
        else PanelTweenManager.Instance.RecycleBigPanel(this);
    }

    /// <summary>Fills the dialog for a gift stack: its rewards (the first chosen), a count of 1 and the stack's count as the bound.</summary>
    public void UpdateGiftInfo(string onlyId)
    {
        // A null id is stored as empty text, so later calls never see null.
        onlyItemId = onlyId ?? string.Empty;
        var model = ZRDataSubjectManager.Instance.GetData<DialogItemData>();
        // The lookups form a chain: the stack gives the item id, the gift row gives the group id,
        // and the group gives the rewards. Evaluation stops at the first miss, so the later
        // lookups never touch a missing result.
        if (!model.GetItem(onlyItemId, out itemData)
            || !GiftTableManager.Instance.TryGetValue(itemData!.Id, out giftTableData)
            || !ItemGroupTableManager.Instance.TryGetValue(giftTableData.ItemGroupId, out itemGroupTableData))
        {
            // Dropping the choice keeps the sure button from sending a row of the previous pack.
            currentItemListView = null;
            ShowDlg(false);
            return;
        }
        rewardListView.RemoveAll();
        rewardListViewList.Clear();
        currentItemListView = null;
        objItemCount = itemData.Count;
        // Rewards and amounts are separate lists matched by index. The shorter one sets the row
        // count, so four rewards with three amounts give three rows.
        int n = Math.Min(itemGroupTableData.ListReward.Count, itemGroupTableData.ListNum.Count);
        for (int i = 0; i < n; i++)
        {
            var row = rewardListView.AddItemForUnReUse<ListViewItem>(rowTemplate);
            // Without the owner a row's toggle would change its own picture but never reach
            // OnRowToggle, and no choice would be recorded.
            row.Owner = this;
            rewardListViewList.Add(row);
            row.UpdateInfo((uint)itemGroupTableData.ListReward[i], itemGroupTableData.ListNum[i]);
        }
        rewardListView.GetContent().AnchoredPosition = System.Numerics.Vector2.Zero;
        rewardListView.RePostionForUnReUse();
        // UpdateInfo left the toggle off, so switching it on counts as a change and sets
        // currentItemListView by way of OnToggle and OnRowToggle. An empty group leaves nothing
        // chosen.
        if (rewardListViewList.Count > 0) rewardListViewList[0].SetOn(true);
        useInputField.Text = "1";
        allNumTxt.Content = "/" + ItemCount.Text(objItemCount);
    }

    /// <summary>A row's toggle changed: switched on it becomes the choice (the others go off); the choice switched off leaves none.</summary>
    internal void OnRowToggle(ListViewItem row, bool on)
    {
        if (on)
        {
            // Set before the others are switched off. Each of those calls this method again with
            // on false, finds that the choice has already moved to another row, and changes
            // nothing.
            currentItemListView = row;
            foreach (var other in rewardListViewList)
                if (other != row) other.SetOn(false);
        }
        else if (currentItemListView == row)
        {
            currentItemListView = null;
        }
    }

    private uint Read() => ItemCount.Read(useInputField.Text);

    public void OnMinusBtnClick()
    {
        uint n = Read();
        // Stops at 1. The check also guards the unsigned subtraction, where 0 - 1 would wrap to
        // 4294967295.
        if (n >= 2) useInputField.Text = ItemCount.Text(n - 1);
    }

    public void OnPlusBtnClick()
    {
        uint n = Read();
        // Works only on text that is a number, and stops at the stack size: with 7 packs, 6
        // becomes 7 and 7 stays.
        if (ItemCount.IsNumber(useInputField.Text) && n < objItemCount) useInputField.Text = ItemCount.Text(n + 1);
    }

    public void OnMinuNumberBtnClick()
    {
        uint n = Read();
        // Takes off ten but never goes below 1: 25 becomes 15, while 11 and 5 both become 1.
        // Testing before subtracting avoids unsigned wrap-around.
        useInputField.Text = ItemCount.Text(n < 11 ? 1 : n - 10);
    }

    public void OnMaxNumberBtnClick()
    {
        // Held as ulong so that adding ten cannot wrap: 4294967290 + 10 would come out as 4 in 32
        // bits and pass as a small count. The result is at most the stack size, so the cast back
        // loses nothing; with 25 packs, 20 becomes 25.
        ulong n = Read();
        useInputField.Text = ItemCount.Text((uint)Math.Min(n + 10, objItemCount));
    }

    public void OnSureBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_SureToUse);
        // With no choice the dialog stays open, so the player can still pick a reward.
        if (currentItemListView == null) return;
        uint n = Read();
        if (!ItemCount.Sendable(onlyItemId, n, out bool gone))
        {
            // A refused count hides the dialog only when gone is set; otherwise it stays open and
            // the count can be changed.
            if (gone) ShowDlg(false);
            return;
        }
        shield.Hold(sureBtn);
        ClientContext.Send(UseGiftWriter.Instance.Writer(onlyItemId, n, currentItemListView.itemId));
        // Hides at once after sending, without waiting for an answer.
        ShowDlg(false);
    }

    public void OnCloseBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_CancleToUse);
        ShowDlg(false);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    public override void OnDestory()
    {
        shield.Release();
        ZRUIHelper.Instance.RemoveInstance<DialogGiftUse>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>One reward of the pack: name, frame, icon, count, how many the player holds, and its toggle.</summary>
    public sealed class ListViewItem : ZRUIListViewItem
    {
        /// <summary>
        /// Zero while the row is blank; UpdateInfo sets it only after the item has been found.
        /// </summary>
        public uint itemId;
        public ItemTableData? TableData;
        public string havetip = string.Empty;
        internal DialogGiftUse? Owner;

        private Button slecteBtn = null!, onClickBtn = null!;
        private Image slecteImg = null!, frameImg = null!, frameEffectImg = null!, iconImg = null!, pieceImg = null!, numberImg = null!;
        private Text nameTxt = null!, numberTxt = null!, haveTxt = null!;
        private Toggle slecteTgl = null!;

        public bool IsOn => slecteTgl.IsOn;

        public string Have => haveTxt.Content;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            slecteBtn = Child<Button>("SlecteBtn");
            slecteImg = Child<Image>(slecteBtn, "SlecteImg");
            nameTxt = Child<Text>(slecteBtn, "NameTxt");
            frameImg = Child<Image>("FrameImg");
            frameEffectImg = Child<Image>(frameImg, "FrameEffectImg");
            iconImg = Child<Image>(frameImg, "IconImg");
            pieceImg = Child<Image>(frameImg, "PieceImg");
            numberImg = Child<Image>(frameImg, "NumberImg");
            numberTxt = Child<Text>(numberImg, "NumberTxt");
            onClickBtn = Child<Button>("OnClickBtn");
            haveTxt = Child<Text>("HaveTxt");
            slecteTgl = Child<Toggle>("SlecteTgl");
            slecteImg.GameObject.SetActive(false);
            slecteTgl.OnValueChanged.AddListener(OnToggle);
            // Only ever switches on, so clicking a chosen row again does not undo the choice.
            slecteBtn.OnClick.AddListener(() => slecteTgl.IsOn = true);
            onClickBtn.OnClick.AddListener(OnClick);
        }

        /// <summary>Shows one reward; an id the item table does not know leaves the row blank.</summary>
        public void UpdateInfo(uint id, uint number)
        {
            // Resets the toggle without raising OnToggle, so the owner's choice is untouched. The
            // selection picture is normally switched by OnToggle and therefore has to be hidden
            // separately.
            slecteTgl.SetIsOnWithoutNotify(false);
            slecteImg.GameObject.SetActive(false);
            itemId = 0;
            TableData = null;
            // Cleared before the lookup, so an unknown id cannot leave an earlier reward's texts
            // behind.
            nameTxt.Content = numberTxt.Content = haveTxt.Content = string.Empty;
            if (!ItemTableManager.Instance.TryGetValue(id, out var row)) return;
            LanguageTableManager.Instance.TryGetContent(HaveTextId, out havetip);
            TableData = row;
            nameTxt.Content = row.Name;
            numberTxt.Content = ItemCount.Text(number);
            CommonVariable.SetItemNumBg(numberImg, numberTxt, row, true);
            CommonVariable.SetItemIconBg(frameImg, row, true, false, 1.0f);
            CommonVariable.SetItemIcon(iconImg, row, true, 1.8f, nameShown: true);
            CommonVariable.SetItemPieceFlag(pieceImg, row, true);
            CommonVariable.SetItemIcon(frameEffectImg, row, true, 1.8f, nameShown: true);
            itemId = id;
            haveTxt.Content = havetip + ":" + ItemCount.Text(ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(id));
            // a piece offered here is used as the bag would use it
            if (row.Type == ItemType.PIECE) row.ChildUseType = DialogBag.PieceUseTarget(id);
        }

        /// <summary>
        /// Goes through IsOn, so a change raises OnToggle and reaches the owner, unlike the silent
        /// reset in UpdateInfo.
        /// </summary>
        public void SetOn(bool on) => slecteTgl.IsOn = on;

        private void OnToggle(bool on)
        {
            slecteImg.GameObject.SetActive(on);
            Owner?.OnRowToggle(this, on);
        }

        public void OnClick()
        {
            // False keeps the where-to-get button off the tip.
            ZRUIHelper.Instance.GetInstance<DialogItemTip>().Show(itemId, false, null);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
        }
    }
}
