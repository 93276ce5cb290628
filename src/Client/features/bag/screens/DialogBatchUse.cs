namespace Client;

/// <summary>
/// Chooses how many of one stack to use at once (the whole stack preselected) and sends the use. It
/// sends only a count from 1 to what the stack holds now; when the stack has gone meanwhile the
/// dialog closes, with a count out of range it stays open.
/// </summary>
public sealed class DialogBatchUse : ZRUIDialogBase
{
    public const float LongPressInterval = 0.4f;
    public const string NameLabel = "名称：", HeldLabel = "拥有：";

    private Button sureBtn = null!, minusBtn = null!, plusBtn = null!;
    private InputField useInputField = null!;
    private Text nameTxt = null!, haveTxt = null!;
    private Image iconImg = null!, frameImg = null!, pieceImg = null!;
    private Operation plusOperation = null!, minusOperation = null!;
    private string itemOnlyId = string.Empty;
    private uint numberMax;
    private readonly ReplyShield shield = new();

    public string ItemOnlyId => itemOnlyId;

    public uint NumberMax => numberMax;

    public string Count => useInputField.Text;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Clicks("CloseBtn", OnCloseBtnClick);
        Clicks("CancelBtn", OnCloseBtnClick);
        sureBtn = Clicks("SureBtn", OnSureBtnClick);
        Clicks("MaximumBtn", OnMaximumBtnClick);
        minusBtn = Ctrl<ZRUIButton>("MinusBtn").button;
        plusBtn = Ctrl<ZRUIButton>("PlusBtn").button;
        useInputField = Ctrl<ZRUIInputField>("UseInputField").inputField;
        nameTxt = Ctrl<ZRUIText>("NameTxt").text;
        haveTxt = Ctrl<ZRUIText>("HaveTxt").text;
        iconImg = Ctrl<ZRUIImage>("IconImg").image;
        frameImg = Ctrl<ZRUIImage>("FrameImg").image;
        pieceImg = Ctrl<ZRUIImage>("PieceImg").image;
        _ = Ctrl<ZRUIText>("TitleTxt");
        _ = Ctrl<ZRUIText>("SureBtnTxt");
        _ = Ctrl<ZRUIButton>("OnClickBtn");

        plusOperation = plusBtn.GameObject.GetOrAddComponent<Operation>();
        minusOperation = minusBtn.GameObject.GetOrAddComponent<Operation>();
        plusOperation.RegisterLongPressEvent(OnPlusBtnClick, LongPressInterval);
        minusOperation.RegisterLongPressEvent(OnMinusBtnClick, LongPressInterval);
        useInputField.OnEndEdit.AddListener(InputFieldEnd);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }

    /// <summary>Fills the dialog for a stack of the item data and its item-table row; a stack the data does not hold shows a count of 0.</summary>
    public void UpdateInfo(string onlyId, ItemTableData itemTableData)
    {
        itemOnlyId = onlyId ?? string.Empty;
        numberMax = ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItem(itemOnlyId, out var stack) ? stack!.Count : 0;
        useInputField.Text = ItemCount.Text(numberMax);
        nameTxt.Content = NameLabel + itemTableData.Name;
        haveTxt.Content = HeldLabel + ItemCount.Text(numberMax);
        CommonVariable.SetItemIconBg(frameImg, itemTableData, true, false, 1.0f);
        CommonVariable.SetItemIcon(iconImg, itemTableData, true, 1.8f, nameShown: true);
        CommonVariable.SetItemPieceFlag(pieceImg, itemTableData, true);
    }

    private uint Read() => ItemCount.Read(useInputField.Text);

    public void OnMinusBtnClick(PointerEventData? eventData)
    {
        uint n = Read();
        if (n >= 2) useInputField.Text = ItemCount.Text(n - 1);
    }

    public void OnPlusBtnClick(PointerEventData? eventData)
    {
        uint n = Read();
        if (n < numberMax) useInputField.Text = ItemCount.Text(n + 1);
    }

    public void OnMaximumBtnClick() => useInputField.Text = ItemCount.Text(numberMax);

    /// <summary>End of typing: a count above the stack goes back to the stack's count.</summary>
    public void InputFieldEnd(string count)
    {
        if (ItemCount.Read(count) > numberMax) useInputField.Text = ItemCount.Text(numberMax);
    }

    public void OnSureBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_SureToUse);
        uint n = Read();
        if (!ItemCount.Sendable(itemOnlyId, n, out bool gone))
        {
            if (gone) ShowDlg(false);
            return;
        }
        shield.Hold(sureBtn);
        ClientContext.Send(UseItemWriter.Instance.Writer(itemOnlyId, n));
        ShowDlg(false);
    }

    public void OnCloseBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_CancleToUse);
        ShowDlg(false);
    }

    public override void OnDestory()
    {
        shield.Release();
        ZRUIHelper.Instance.RemoveInstance<DialogBatchUse>();
        if (plusOperation != null && !plusOperation.IsDestroyed) plusOperation.UnRegisterLongPressEvent(OnPlusBtnClick);
        if (minusOperation != null && !minusOperation.IsDestroyed) minusOperation.UnRegisterLongPressEvent(OnMinusBtnClick);
        GameObject.Destroy(GameObject);
    }
}
